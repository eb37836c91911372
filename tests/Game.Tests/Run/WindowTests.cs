/*
 * Replays short scripts of key presses, deaths, revives and videos, and after each step checks
 * both the windows and the cursor. A script must keep at least one window open until its final
 * step, which closes the last one, because the expected state is worked out from the step's
 * position alone.
 */
namespace Game.Tests.Run;

/// <summary>Windows opened over one another, and the cursor that they share.</summary>
public class WindowTests
{
    /// <summary>
    /// A lost player counts as an open window, alongside whatever the Pilot reports.
    /// </summary>
    private static bool IsAnyOpen => Pilot.IsSomethingOpen || Player.Instance.IsLost;

    /// <summary>
    /// A letter is a key that opens its window or closes it again, so "E I E I" closes the first
    /// window from underneath the second. In "E die revive" no second E follows, so the store must
    /// be shut by the time the revive is done.
    /// </summary>
    [Theory]
    [InlineData("E I I E")]
    [InlineData("I E E I")]
    [InlineData("E I E I")]
    [InlineData("I E I E")]
    [InlineData("E die revive")]
    [InlineData("die I I revive")]
    [InlineData("video E E close")]
    [InlineData("video I I close")]
    public void TheCursorStaysFreeWhileAnyWindowIsOpenAndLocksWhenTheLastCloses(string steps)
    {
        using TestRun run = Open();
        var pilot = new Pilot(run);
        VideoTutorialWindow video = Scenes.Find<VideoTutorialWindow>()!;
        pilot.LockCursor();

        foreach ((int index, string step) in steps.Split(' ').Index())
        {
            switch (step)
            {
                case "die":
                    Hurt(Player.Instance, 999);
                    run.Frames(2);
                    break;
                case "revive":
                    pilot.Click(Scenes.Find<LoseScreen>()!._reviveButton);
                    pilot.WatchCard();
                    break;
                case "video":
                    var observer = Scenes.Find<VideoTutorialObserver>()!;
                    // Matching the trigger to the current wave and calling the handler directly
                    // opens the video without a wave being fought.
                    observer._triggerWaveIndex = MobsSpawner.Instance.CurrentWave;
                    observer.OnAllUnitsDead();
                    run.Until(() => video.IsOpen, 3);
                    break;
                case "close":
                    // The button does not take clicks straight away, and a click made too early
                    // would leave the window open.
                    run.Until(() => video._closeButton.IsInteractable, 3);
                    pilot.Click(video._closeButton);
                    break;
                default:
                    run.Press(Enum.Parse<Key>(step));
                    break;
            }

            // The number of spaces is the index of the last step: "E die revive" has two, and
            // revive is step 2.
            bool isLast = index == steps.Count(letter => letter == ' ');
            Assert.True(IsAnyOpen != isLast, $"After {step} a window should {(isLast ? "not " : "")}be open");
            Assert.True(
                (Cursor.IsLocked, Cursor.IsVisible) == (isLast, !isLast),
                $"After {step} the cursor should be {(isLast ? "locked" : "free")}"
            );
        }
    }
}
