/*
 * Requests review information as soon as it starts, so that RateAndReview can usually launch the
 * flow without waiting for it. The custom dialog is a second way to a rating. Both report through
 * onCompleted, where a handler attached in OnStart stores that the player was asked.
 */
using OrvaneKit.Services;

namespace OrvaneKit;

/// <summary>Asks for a store rating once for each installation, falling back on the store's web listing.</summary>
public sealed class AppRating : Component
{
    private const string AskedKey = "IsAlreadyAskedForRating";
    private const int HighestPoorRating = 3;

    internal CustomRateUs customRateUs = null!;

    /// <summary>
    /// Null until a request succeeds, and again after a launch, which uses the information up.
    /// </summary>
    private ReviewOperation? _information;
    private Routine? _request;

    /// <summary>True when a review flow was started or a rating was given.</summary>
    public event Action<bool>? onCompleted;

    private static IReviewService Service => Kit.Services.Review;

    /// <summary>Raises <see cref="onCompleted"/> before it returns.</summary>
    public void RateAndReview()
    {
        Log.Info("RateAndReview called");
        bool isFirstTime = Preferences.GetInt(AskedKey) != 1;
        if (isFirstTime)
            StartRoutine(LaunchReview());
        onCompleted?.Invoke(isFirstTime);
    }

    protected override void OnStart()
    {
        _request = StartRoutine(InitReview(force: false));
        customRateUs.onRate += rating =>
        {
            // A rating of 4 opens the store listing; 3 or fewer stars are only reported as
            // completed.
            if (rating > HighestPoorRating)
                DirectlyOpen();
            onCompleted?.Invoke(true);
        };
        customRateUs.onLater += () => onCompleted?.Invoke(false);
        onCompleted += wasAsked =>
        {
            if (wasAsked)
                Preferences.SetInt(AskedKey, 1);
        };
    }

    private static void DirectlyOpen() =>
        Application.OpenAddress($"{Service.ListingHost}/store/apps/details?id={Application.Identifier}");

    /// <summary>
    /// With force, a failed request opens the web listing; the early request from OnStart fails
    /// silently instead.
    /// </summary>
    private IEnumerator<Wait> InitReview(bool force)
    {
        ReviewOperation request = Service.RequestFlow();
        yield return Wait.Until(() => request.IsDone);
        if (!request.HasError)
            _information = request;
        else if (force)
            DirectlyOpen();
    }

    private IEnumerator<Wait> LaunchReview()
    {
        if (_information is null)
        {
            // The early request may still be running; stopping it leaves the forced one alone to
            // set _information.
            _request?.Stop();
            yield return Wait.For(StartRoutine(InitReview(force: true)));
            if (_information is null)
                yield break;
        }

        ReviewOperation launch = Service.LaunchFlow(_information);
        yield return Wait.Until(() => launch.IsDone);
        _information = null;
        if (launch.HasError)
            DirectlyOpen();
    }
}
