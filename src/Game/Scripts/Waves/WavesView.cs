/*
 * Switches its labels between two phases, with _isWaveNotStarted as the mark. In the countdown
 * OnFrame rewrites the timer text; OnNewWave makes Announce swap it for the wave texts, and
 * OnAllUnitsDead makes ReturnToCountdown bring it back. In between, each spawn or death runs
 * Count. The tweens change only scale, from which OnLateFrame derives the opacity of the banner
 * and the enemy count.
 */
namespace Game.Scripts.Waves;

/// <summary>
/// The countdown, the wave's number and banner, and the enemies left, of whom it outlines the last few.
/// </summary>
public sealed class WavesView : Component
{
    private const float PopTime = 0.25f;
    private const float BannerTime = 2;
    private const int OutlinedEnemies = 5;

    /// <summary>Below this share of its size a popping text is not drawn, and at twice it is drawn whole.</summary>
    private const float ReadableScale = 0.35f;

    internal Label _currentWaveText = null!;
    internal Label _enemiesCountText = null!;
    internal Label _newWaveText = null!;
    internal Label _timerBeforeWaveText = null!;
    internal string _timerBeforeWaveTextKey = "Next wave in";
    internal string _currentWaveTextKey = "Wave";
    internal string _enemiesKey = "Enemies";

    private bool _isWaveNotStarted = true;
    private Tween? _countTween;

    private static MobsSpawner Spawner => MobsSpawner.Instance;

    protected override void OnStart()
    {
        Spawner.OnNewWave += Announce;
        Spawner.OnUnitsCountChanged += Count;
        Spawner.OnAllUnitsDead += ReturnToCountdown;
        ShowWaveTexts(false);
    }

    protected override void OnFrame()
    {
        if (!_isWaveNotStarted)
            return;

        // The spawner's timer can end a little below zero, hence the floor.
        _timerBeforeWaveText.Text =
            $"{Translations.Get(_timerBeforeWaveTextKey)}: {Math.Max(0, Spawner.CurrentDelayBeforeWave):F1}s";
        _timerBeforeWaveText.Opacity = Spawner.IsSpawningPaused ? 0 : 1;
    }

    // After the tweens: the pops' easing draws a text at a tenth of its size, or mirrored, at their ends. Unreadable,
    // so unseen.
    protected override void OnLateFrame()
    {
        Fade(_newWaveText);
        Fade(_enemiesCountText);
    }

    /// <summary>
    /// At scale 0.5 this gives (0.5 - 0.35) / 0.35, about 0.43; a mirrored, negative scale gives 0.
    /// </summary>
    private static void Fade(Label text) =>
        text.Opacity = Math.Clamp((text.Transform.LocalScale.X - ReadableScale) / ReadableScale, 0, 1);

    private static Tween Pop(Label text, float from, float to) =>
        Tween.Scale(text.Transform, from, to, PopTime).Eased(Ease.InOutBack);

    private void ShowWaveTexts(bool areShown) =>
        Array.ForEach(
            [_currentWaveText, _enemiesCountText, _newWaveText],
            text => text.SceneObject.SetActive(areShown)
        );

    private void Announce()
    {
        _isWaveNotStarted = false;
        ShowWaveTexts(true);
        Pop(_newWaveText, 0, 1);
        Pop(_newWaveText, 1, 0).After(BannerTime).Then(() => _newWaveText.SceneObject.SetActive(false));
        _countTween = Pop(_enemiesCountText, 0, 1);
        _currentWaveText.Text = $"{Translations.Get(_currentWaveTextKey)} {Spawner.CurrentWave + 1}";
        _timerBeforeWaveText.SceneObject.SetActive(false);
    }

    private void Count()
    {
        // A tween stopped halfway leaves its scale behind, so the size is reset before the next
        // punch starts from it.
        _countTween?.Stop();
        _enemiesCountText.Text = $"{Translations.Get(_enemiesKey)}: {Spawner.MobsRemaining}";
        _enemiesCountText.Transform.LocalScale = Vector3.One;
        _countTween = Tween.PunchScale(_enemiesCountText.Transform, 0.3f, PopTime, frequency: 10);
        // Checked only when the count changes, so a wave of three gets its outlines at the first
        // death after spawning ends, not at the moment it ends.
        if (Spawner is not { MobsRemaining: <= OutlinedEnemies, IsSpawnedAllUnits: true })
            return;

        foreach (HostileUnit unit in Spawner.SpawnedUnits)
            unit.unitOutline?.TurnOnOutline();
    }

    private void ReturnToCountdown()
    {
        // The last death may have just started a punch in Count, which would fight the shrinking
        // below.
        _countTween?.Stop();
        Pop(_enemiesCountText, 1, 0);
        // The flag is read when the pop ends: if a new wave has begun within that quarter second,
        // the timer stays hidden.
        Pop(_timerBeforeWaveText, 0, 1).Then(() => _timerBeforeWaveText.SceneObject.SetActive(_isWaveNotStarted));
        _isWaveNotStarted = true;
    }
}
