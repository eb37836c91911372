/*
 * Tests how AdController handles rewards, cooldowns, retries and frozen time, and how JsonHelper
 * writes event fields. The constructor starts a run with one empty scene and gives the kit a
 * ScriptedAds in place of its own ads. Nothing then happens by itself: a test calls AdController,
 * plays the ad network's part by calling FinishLoading, FailLoading, FailShowing or Close on a
 * ScriptedFormat, and checks what the controller did with the events. The test framework builds a
 * new instance per test, so load counts start afresh.
 */
using Json;
using OrvaneKit.Advertisement;
using OrvaneKit.Services;

namespace Game.Tests.Publishing;

public sealed class AdvertisingTests : IDisposable
{
    private readonly ScriptedAds _ads = new();
    private readonly TestRun _run;

    public AdvertisingTests()
    {
        _run = new TestRun(
            new GameDefinition("test", [new SceneDefinition("Test", () => { })])
            {
                // The ads are swapped before the kit receives its services, so it subscribes to
                // the scripted events from the start.
                BeforeFirstScene = () =>
                    OrvaneKit.Kit.BeforeFirstScene(KitServices.Local(cards: null!) with { Ads = _ads }),
                AfterFirstScene = OrvaneKit.Kit.AfterFirstScene,
            }
        );
        _run.Frames();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ARefusedRequestDoesNotTakeTheRewardOfTheCardOnScreen()
    {
        List<string> rewards = [];
        _ads.Reward.FinishLoading();

        Assert.True(AdController.ShowReward(() => rewards.Add("first"), ""));
        // The first card is still open. If this refused call stored its callback anyway, closing
        // the card would pay out "second".
        Assert.False(AdController.ShowReward(() => rewards.Add("second"), ""));
        Assert.Equal(0, Time.Scale);
        _ads.Reward.Close(isRewarded: true);

        Assert.Equal(["first"], rewards);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void InterstitialsKeepTheirCooldownAndARewardPostponesThem()
    {
        _ads.Inter.FinishLoading();
        // An interstitial is ready but five seconds of the starting cooldown remain, so it is
        // refused for the time alone.
        _run.Seconds(AdController.StartAdCooldown - 5);
        Assert.False(AdController.ShowInterstitial("early", null));

        _ads.Reward.FinishLoading();
        AdController.ShowReward(null, "");
        _ads.Reward.Close(isRewarded: true);
        // One second short of the pause that a reward brings. The two seconds that follow end one
        // second past it, when the interstitial is due.
        _run.Seconds(AdController.RewMinAdCooldown - 1);
        Assert.False(AdController.ShowInterstitial("postponed", null));

        _run.Seconds(2);
        Assert.True(AdController.ShowInterstitial("due", null));
        _ads.Inter.Close(isRewarded: false);
        // Closing it starts the full cooldown again, with hardly any of it used up yet.
        Assert.Equal(AdController.AdCooldown, AdController.CurrentAdCooldown, 0.1f);
    }

    [Fact]
    public void FailedLoadsAreRetriedEverMoreSlowly()
    {
        // The wait doubles with each failure and stays at 64 seconds once there. The limit of 70
        // below leaves room for the longest.
        foreach (int seconds in (int[])[2, 4, 8, 16, 32, 64, 64])
        {
            // Read before the failure is raised, so that even an immediate retry would be noticed.
            int loads = _ads.Reward.Loads;
            float start = Time.Now;
            _ads.Reward.FailLoading();
            _run.Until(() => _ads.Reward.Loads > loads, 70);
            Assert.Equal(seconds, Time.Now - start, 0.1f);
        }
    }

    [Fact]
    public void ACardThatFailsToShowLetsTheGameGoOn()
    {
        bool hasFailed = false;
        AdController.onRewardedFailed += () => hasFailed = true;
        _ads.Reward.FinishLoading();
        AdController.ShowReward(() => Assert.Fail("No reward is due"), "");

        _ads.Reward.FailShowing();

        // The second load is the replacement requested after the failure. Time must also run
        // again, as no Hidden event comes to release it.
        Assert.Equal((true, 1f, 2), (hasFailed, Time.Scale, _ads.Reward.Loads));
    }

    [Fact]
    public void EventFieldsAreAlwaysValidJson()
    {
        // These values break simple writers: a quote in a key, control characters, NaN, which JSON
        // cannot express, and halves of surrogate pairs with no partner.
        string json = JsonHelper.ToJson(
            new Dictionary<string, object?>
            {
                ["a\"b"] = "line\n\u0001",
                ["nan"] = float.NaN,
                ["half"] = 0.5f,
                ["halves"] = "\udc00\ud83d\ude00\ud800",
            }
        );

        // A strict encoder refuses a lone half of a surrogate pair.
        byte[] utf8 = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetBytes(json);
        System.Text.Json.JsonElement fields = System.Text.Json.JsonDocument.Parse(utf8).RootElement;

        // GetString decodes the text, while GetRawText shows it as written. Lone halves must be
        // escaped, but the complete pair between them stays as it is.
        Assert.Equal(
            ("line\n\u0001", "null", "0.5", "\"\\udc00\ud83d\ude00\\ud800\""),
            (
                fields.GetProperty("a\"b").GetString(),
                fields.GetProperty("nan").GetRawText(),
                fields.GetProperty("half").GetRawText(),
                fields.GetProperty("halves").GetRawText()
            )
        );
    }

    /// <summary>
    /// Reports itself as initialized from the start, so its Initialized event never needs to fire.
    /// </summary>
    private sealed class ScriptedAds : IAdMediation
    {
        public ScriptedFormat Inter { get; } = new();
        public ScriptedFormat Reward { get; } = new();
        public bool IsInitialized => true;
        public bool IsTablet => false;
        public string CountryCode => "ZZ";
        public IFullScreenAds Interstitials => Inter;
        public IFullScreenAds Rewarded => Reward;
        /// <summary>
        /// Throws so that a test that reaches for banners fails at once.
        /// </summary>
        public IBanners Banners => throw new NotSupportedException();

        /// <summary>
        /// The empty accessors accept subscribers and drop them, since nothing here raises these
        /// events.
        /// </summary>
        public event Action? Initialized
        {
            add { }
            remove { }
        }
        public event Action<AdImpression>? RevenuePaid
        {
            add { }
            remove { }
        }

        public void Initialize(string sdkKey) { }
    }

    /// <summary>
    /// Ready only between FinishLoading and the next Show. Load merely counts, so a request stays
    /// open until the test answers it.
    /// </summary>
    private sealed class ScriptedFormat : IFullScreenAds
    {
        private bool _isReady;

        public event Action? Loaded;
        public event Action? DisplayFailed;
        public event Action? RewardReceived;
        public event Action? Hidden;
        public event Action<string, int>? LoadFailed;

        public int Loads { get; private set; }

        public bool IsReady(string adUnit) => _isReady;

        public void Load(string adUnit) => Loads++;

        public void Show(string adUnit, string placement) => _isReady = false;

        public void FailLoading() => LoadFailed?.Invoke("No fill", 204);

        public void FailShowing() => DisplayFailed?.Invoke();

        public void FinishLoading()
        {
            _isReady = true;
            Loaded?.Invoke();
        }

        public void Close(bool isRewarded)
        {
            // The reward comes before Hidden, so a controller that clears its callback on Hidden
            // still pays out.
            if (isRewarded)
                RewardReceived?.Invoke();
            Hidden?.Invoke();
        }
    }
}
