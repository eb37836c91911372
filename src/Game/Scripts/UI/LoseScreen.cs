/*
 * Fills and fades in the panel shown when a run is lost, and handles its three buttons. OnStart
 * must come first, as it wires the buttons and fetches the widget group that SetVisibility drives.
 * Init then sets texts and icons, shows the panel and takes the player's controls. From there
 * Restart and GoToMenu load another scene, while Revive brings the player back, at once or through
 * a rewarded advertisement, and hides the panel. The count of revivals is kept from one loss to
 * the next and limits the offer.
 */
using Game.Scripts.Waves;
using OrvaneKit;
using OrvaneKit.Advertisement;

namespace Game.Scripts.UI;

/// <summary>Says why the run ended, and offers a revive, a restart and the menu.</summary>
public sealed class LoseScreen : Component
{
    private const float FadeTime = 0.25f;

    /// <summary>
    /// Earned holds a sprite tag that is shown as it is; the others are translation keys. Show
    /// looks the type up here before it writes anything, so a new type without an entry throws.
    /// </summary>
    private static readonly Dictionary<StatsType, string> _postfixes = new()
    {
        [StatsType.Earned] = "<sprite index=CoinNew>",
        [StatsType.KilledMobs] = "mobs",
        [StatsType.WavesPassed] = "waves",
        [StatsType.TimePlayed] = "seconds",
    };

    internal Button _continueButton = null!;
    internal Button _reviveButton = null!;
    internal Button _toMenuButton = null!;
    internal SceneObject _adIcon = null!;
    internal SceneObject _freeReviveGlow = null!;
    internal int _maxRevives = 3;
    internal Label _header = null!;
    internal Label? _earnedText;
    internal Label? _killedMobsText;
    internal Label? _wavesPassedText;
    internal Label? _timePlayedText;

    private WidgetGroup _widgetGroup = null!;
    private bool _isReviveFree;
    private int _timesRevived;
    private Tween? _fade;

    public enum LoseReason
    {
        BaseCenterDestroyed,
        PlayerDied,
    }

    /// <summary>
    /// The value names are translation keys, as are those of LoseReason, so renaming one changes
    /// the text that is looked up.
    /// </summary>
    public enum StatsType
    {
        Earned,
        KilledMobs,
        WavesPassed,
        TimePlayed,
    }

    public void Init(Dictionary<StatsType, int> stats, LoseReason loseReason, bool isReviveFree)
    {
        // With a limit of 3, a player who revives each time gets the offer at the first three
        // losses and not at the fourth.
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
        Player.Instance.IsControlsActive = false;
        Player.Instance.IsLost = true;
        if (loseReason == LoseReason.BaseCenterDestroyed)
        {
            Analytics.ReportEvent(
                "level_fail",
                new()
                {
                    ["run_number"] = SaveController.RunNumber,
                    ["wave_number"] = MobsSpawner.Instance.CurrentWave,
                    ["total_playtime"] = Playtime.TotalPlaytime,
                }
            );
        }

        MoneySpentManager.SendAnalyticsEvent();
    }

    public void SetVisibility(bool value)
    {
        // Two running fades would both write the opacity. The new one starts from the present
        // opacity, so a turn halfway does not jump.
        _fade?.Stop();
        _fade = Tween.Value(
            this,
            _widgetGroup.Opacity,
            value ? 1 : 0,
            FadeTime,
            opacity => _widgetGroup.Opacity = opacity
        );
        // Clicks are allowed or blocked at once, not when the fade ends, so a panel on its way out
        // takes none.
        _widgetGroup.IsInteractive = _widgetGroup.BlocksPointer = value;
        CursorLockController.Instance.SetUnlocked(this, value);
    }

    public void Revive()
    {
        if (_isReviveFree)
        {
            BringBack();
            return;
        }

        // Nothing is revived or counted until the callback runs.
        AdController.ShowReward(
            () =>
            {
                BringBack();
                Time.Scale = 1;
                Advertisements.ReportReward("revive");
            },
            "revive"
        );
    }

    public static void Restart() => Leave(SceneIndex.Level);

    public static void GoToMenu() => Leave(SceneIndex.LevelSelection);

    protected override void OnStart()
    {
        _continueButton.Clicked += Restart;
        _reviveButton.Clicked += Revive;
        _toMenuButton.Clicked += GoToMenu;
        _widgetGroup = SceneObject.Get<WidgetGroup>();
        _widgetGroup.IsInteractive = _widgetGroup.BlocksPointer = false;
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
        Label? line = type switch
        {
            StatsType.Earned => _earnedText,
            StatsType.KilledMobs => _killedMobsText,
            StatsType.WavesPassed => _wavesPassedText,
            _ => _timePlayedText,
        };
        // One killed mob looks up mobs.one, while 0 or 5 look up mobs.
        string postfix =
            type == StatsType.Earned ? _postfixes[type] : Translations.Get(Counted(_postfixes[type], value));
        if (line is null)
        {
            Log.Error($"No textmesh for {type}");
            return;
        }

        // A row without a value leaves the panel, so that the others close up.
        line.SceneObject.SetActive(value >= 0);
        line.Text = value < 0 ? "" : $"{Translations.Get($"{type}")}: {value} {postfix}";
    }

    /// <summary>The key of the word for one of a thing, or for any other number of them.</summary>
    private static string Counted(string key, int count) => count == 1 ? $"{key}.one" : key;
}
