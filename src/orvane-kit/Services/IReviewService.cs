namespace OrvaneKit.Services;

public interface IReviewService
{
    /// <summary>The scheme and host of the store's web listings.</summary>
    string ListingHost { get; }

    /// <summary>Once done without an error, the operation is the information that launches one flow.</summary>
    ReviewOperation RequestFlow();

    ReviewOperation LaunchFlow(ReviewOperation information);
}
