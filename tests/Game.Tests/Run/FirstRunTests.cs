using static Game.Scripts.UI.LoseScreen;

namespace Game.Tests.Run;

/// <summary>What a player meets in the first minutes of a first run.</summary>
public class FirstRunTests
{
    [Theory]
    [InlineData(1, 1, 1, -30, "Survived: 1 wave|Defeated: 1 monster|Time: 1 second")]
    [InlineData(
        2,
        0,
        45,
        40,
        "Survived: 2 waves|Defeated: 0 monsters|Time: 45 seconds|Earned: 40 <sprite index=CoinNew>"
    )]
    public void TheLoseScreenCountsInGoodEnglishAndClosesUpOverARowWithoutAValue(
        int waves,
        int kills,
        int seconds,
        int earned,
        string rows
    )
    {
        using TestRun run = Open();
        var screen = Scenes.Find<LoseScreen>()!;

        screen.Init(
            new()
            {
                [StatsType.WavesPassed] = waves,
                [StatsType.KilledMobs] = kills,
                [StatsType.TimePlayed] = seconds,
                [StatsType.Earned] = earned,
            },
            LoseReason.PlayerDied,
            isReviveFree: false
        );
        run.Frames(2);

        Label[] shown =
        [
            .. new[] { screen._wavesPassedText, screen._killedMobsText, screen._timePlayedText, screen._earnedText }
                .OfType<Label>()
                .Where(line => line.IsRunning),
        ];
        Assert.Equal(rows, string.Join('|', shown.Select(line => line.Text)));
        Rect sheet = shown[0].Transform.Parent!.Parent!.SceneObject.Get<Widget>().ScreenRect;
        Assert.Equal(
            sheet.Max.Y - shown[0].Widget.ScreenRect.Max.Y,
            shown[^1].Widget.ScreenRect.Min.Y - sheet.Min.Y,
            0.5f
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryKindOfMonsterComesWithinTheFirstFiveWavesAfterAGentleFirst(int level)
    {
        Wave[] waves = AllLevels.List[level].Waves!();

        TargetType[] Kinds(Wave wave) => [.. wave.units.Select(entry => entry.unit.Prototype.TargetType).Distinct()];
        Assert.Equal([TargetType.Zombie], Kinds(waves[0]));
        Assert.Equal(Hostiles.Kinds.Order(), waves.Take(5).SelectMany(Kinds).Distinct().Order());
    }
}
