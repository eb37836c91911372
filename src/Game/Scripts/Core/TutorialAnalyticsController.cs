using OrvaneKit;

namespace Game.Scripts;

/// <summary>
/// Reports each step of a run's first minutes once, and none on a day that the video tutorial was shown.
/// </summary>
public static class TutorialAnalyticsController
{
    private static readonly HashSet<Step> _alreadySentEvents = [];
    private static bool _enabled = true;

    static TutorialAnalyticsController() =>
        GameLoop.OnExit(() =>
        {
            _alreadySentEvents.Clear();
            _enabled = true;
            IsTutorialWindowHasBeenClosed = false;
            IsNewUnitOpened = false;
        });

    public enum Step
    {
        Start,
        KillZombies,
        StartWave1,
        StartWave2,
        StartWave3,
        CloseTutorialWindow,
        PlaceUnitAfterTutorial,
        StartWave4,
        StartWave5,
        StartWave6,
        UnitHasBeenUsed,
    }

    public static bool IsTutorialWindowHasBeenClosed { get; set; }

    public static bool IsNewUnitOpened { get; set; }

    /// <summary>Once reporting is off, it stays off until the process ends.</summary>
    public static void Reset()
    {
        _enabled &= SaveController.Today != SaveController.TutorialEventsDaystamp;
        _alreadySentEvents.Clear();
    }

    public static void SendEvent(Step step)
    {
        if (!_enabled || !_alreadySentEvents.Add(step))
            return;

        IsNewUnitOpened |= step == Step.StartWave5;
        IsTutorialWindowHasBeenClosed |= step == Step.CloseTutorialWindow;
        Analytics.ReportEvent($"tutorial:{step}");
    }
}
