/*
 * Hands initialisation, loading and banner payment to DelayRunner with no delay, in keeping with
 * the rule that events come in later frames. Load marks a format as loaded; Show then starts a
 * routine that puts up a card, reports an impression without revenue, waits for the card to close
 * and raises the closing events. The two formats load separately but share the owner's card flag,
 * so neither is ready while a card is up. One banner is held, whatever the ad unit.
 */
using OrvaneKit.Advertisement.Internal;

namespace OrvaneKit.Services;

/// <summary>Shows the game's own cards where advertisements would be. They earn nothing.</summary>
internal sealed class LocalAdMediation : IAdMediation, IBanners
{
    private const float InterstitialSeconds = 1;
    private const float RewardedSeconds = 3;

    private readonly IAdCards _cards;
    private SceneObject? _banner;
    private bool _isCardUp;

    public LocalAdMediation(IAdCards cards)
    {
        _cards = cards;
        Interstitials = new Format(this, isRewarded: false);
        Rewarded = new Format(this, isRewarded: true);
    }

    public bool IsInitialized { get; private set; }

    public bool IsTablet => false;

    /// <summary>The code for an unknown region.</summary>
    public string CountryCode => "ZZ";

    public IFullScreenAds Interstitials { get; }

    public IFullScreenAds Rewarded { get; }

    public IBanners Banners => this;

    public event Action? Initialized;

    public event Action<AdImpression>? RevenuePaid;

    public void Initialize(string sdkKey) =>
        DelayRunner.Instance.DelayCall(
            () =>
            {
                IsInitialized = true;
                Initialized?.Invoke();
            },
            0
        );

    void IBanners.Create(string adUnit, BannerLayout layout)
    {
        _banner = _cards.CreateBanner(layout);
        _banner.SetActive(false);
    }

    void IBanners.Show(string adUnit)
    {
        _banner?.SetActive(true);
        // Each call reports an impression, even if the banner was already visible.
        DelayRunner.Instance.DelayCall(() => Pay(adUnit, "BANNER", ""), 0);
    }

    void IBanners.Hide(string adUnit) => _banner?.SetActive(false);

    void IBanners.Destroy(string adUnit) => _banner?.Destroy();

    private void Pay(string adUnit, string format, string placement) =>
        RevenuePaid?.Invoke(new AdImpression(adUnit, format, placement, "tips", "local", Revenue: 0));

    private sealed class Format(LocalAdMediation owner, bool isRewarded) : IFullScreenAds
    {
        private bool _isLoaded;

        public event Action? Loaded;
        public event Action? RewardReceived;
        public event Action? Hidden;

        // A card of our own always loads and shows.
        public event Action<string, int>? LoadFailed
        {
            add { }
            remove { }
        }

        public event Action? DisplayFailed
        {
            add { }
            remove { }
        }

        public bool IsReady(string adUnit) => _isLoaded && !owner._isCardUp;

        public void Load(string adUnit) =>
            DelayRunner.Instance.DelayCall(
                () =>
                {
                    _isLoaded = true;
                    Loaded?.Invoke();
                },
                0
            );

        public void Show(string adUnit, string placement) =>
            DelayRunner.Instance.StartRoutine(Present(adUnit, placement));

        private IEnumerator<Wait> Present(string adUnit, string placement)
        {
            // Showing uses up the load, so IsReady stays false until Load has run again.
            _isLoaded = false;
            owner._isCardUp = true;
            // Capture keeps presses meant for the card away from the game, which is why the
            // closing press below is read from Input.Devices.
            Input.IsCaptured = true;
            AdCard card = owner._cards.CreateCard(isRewarded);
            bool isClosed = false;
            // On an interstitial the click assigns false, so the button closes rewarded cards
            // only.
            card.CloseButton.Clicked += () => isClosed = isRewarded;
            float secondsLeft = isRewarded ? RewardedSeconds : InterstitialSeconds;
            card.ShowSecondsLeft(secondsLeft);
            yield return Wait.NextFrame;

            owner.Pay(adUnit, isRewarded ? "REWARDED" : "INTER", placement);
            while (!isClosed)
            {
                // Clamping makes the comparisons with 0 exact: 0.02 seconds left and a frame of
                // 0.05 give 0, not -0.03.
                secondsLeft = Math.Max(0, secondsLeft - Time.RealDelta);
                card.ShowSecondsLeft(secondsLeft);
                yield return Wait.NextFrame;
                // The |= keeps a button click that came during the yield. Otherwise a key or a new
                // first touch closes the card, but only once the wait is over.
                isClosed |=
                    secondsLeft == 0
                    && (Input.Devices.WasAnyKeyPressed || Input.Devices.Touches is [{ Phase: TouchPhase.Began }, ..]);
            }

            card.Root.Destroy();
            // The flag and the capture are released before the events, so a handler of Hidden
            // finds the way free for another card.
            owner._isCardUp = false;
            Input.IsCaptured = false;
            // A rewarded card closed by its button with 1.2 seconds left raises Hidden alone.
            if (isRewarded && secondsLeft == 0)
                RewardReceived?.Invoke();
            Hidden?.Invoke();
        }
    }
}
