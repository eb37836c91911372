using Game.Scripts.Waves;
using OrvaneKit;
using OrvaneKit.Advertisement;

namespace Game.Scripts.UI;

/// <summary>Says why the run ended, and offers a revive, a restart and the menu.</summary>
public sealed class LoseScreen : Component
{
    private const float FadeTime = 0.25f;

    internal Button _continueButton = null!, _reviveButton = null!, _toMenuButton = null!;
    internal SceneObject _adIcon = null!, _freeReviveGlow = null!;
    internal int _maxRevives = 3;
    internal Label _header = null!;
    internal Label? _earnedText, _killedMobsText, _wavesPassedText, _timePlayedText;

    private bool _isReviveFree;
    private int _timesRevived;
    private Tween? _fade;

    public enum LoseReason
    {
        BaseCenterDestroyed,
        PlayerDied,
    }

    public enum StatsType
    {
        Earned,
        KilledMobs,
        WavesPassed,
        TimePlayed,
    }

    private WidgetGroup Group => SceneObject.Get<WidgetGroup>();

    public void Init(Dictionary<StatsType, int> stats, LoseReason loseReason, bool isReviveFree)
    {
        bool canRevive = _timesRevived < _maxRevives;
        _isReviveFree = isReviveFree;
        _reviveButton.SceneObject.SetActive(canRevive);
        _freeReviveGlow.SetActive(canRevive && isReviveFree);
        _adIcon.SetActive(!isReviveFree);
        _header.Text = Translations.Get($"{loseReason}");
        Advertisements.ShowInterstitial("death");
        foreach ((StatsType type, int value) in stats)
            Show(type, value);

        SetVisibility(true);
        (Player.Instance.IsControlsActive, Player.Instance.IsLost) = (false, true);
        if (loseReason == LoseReason.BaseCenterDestroyed)
        {
            Analytics.ReportEvent("level_fail", new()
            {
                ["run_number"] = SaveController.RunNumber,
                ["wave_number"] = MobsSpawner.Instance.CurrentWave,
                ["total_playtime"] = Playtime.TotalPlaytime,
            });
        }

        MoneySpentManager.SendAnalyticsEvent();
    }

    public void SetVisibility(bool value)
    {
        WidgetGroup group = Group;
        _fade?.Stop();
        _fade = Tween.Value(this, group.Opacity, value ? 1 : 0, FadeTime, opacity => group.Opacity = opacity);
        group.IsInteractive = group.BlocksPointer = CursorLockController.Instance.IsUnlocked = value;
    }

    public void Revive()
    {
        if (_isReviveFree)
        {
            BringBack();
            return;
        }

        AdController.ShowReward(() =>
        {
            BringBack();
            Time.Scale = 1;
            Advertisements.ReportReward("revive");
        }, "revive");
    }

    public static void Restart() => Leave(SceneIndex.Level);

    public static void GoToMenu() => Leave(SceneIndex.LevelSelection);

    protected override void OnStart()
    {
        _continueButton.Clicked += Restart;
        _reviveButton.Clicked += Revive;
        _toMenuButton.Clicked += GoToMenu;
        Group.IsInteractive = Group.BlocksPointer = false;
    }

    private static void Leave(int scene)
    {
        LimbsLimiterSingleton.Reset();
        Scenes.Load(scene);
    }

    private void BringBack()
    {
        _timesRevived++;
        Player.Instance.Revive();
        SetVisibility(false);
    }

    private void Show(StatsType type, int value)
    {
        (Label? line, string postfix) = type switch
        {
            StatsType.Earned => (_earnedText, "<sprite index=CoinNew>"),
            StatsType.KilledMobs => (_killedMobsText, Translations.Get("mobs")),
            StatsType.WavesPassed => (_wavesPassedText, Translations.Get("waves")),
            _ => (_timePlayedText, Translations.Get("seconds")),
        };
        if (line is null)
            Log.Error($"No textmesh for {type}");
        else
            line.Text = value < 0 ? "" : $"{Translations.Get($"{type}")}: {value} {postfix}";
    }
}
