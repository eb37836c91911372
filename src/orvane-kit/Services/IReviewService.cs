namespace OrvaneKit.Services;

public interface IReviewService
{
    /// <summary>The scheme and host of the store's web listings.</summary>
    string ListingHost { get; }

    /// <summary>Once done without an error, the operation is the information that launches one flow.</summary>
    ReviewOperation RequestFlow();

    ReviewOperation LaunchFlow(ReviewOperation information);
}

public sealed class ReviewOperation
{
    public bool IsDone { get; set; }

    public bool HasError { get; set; }
}

internal sealed class LocalReview : IReviewService
{
    private readonly RecordFile _file = new("review");

    // A name reserved for never resolving: the game is in no store, and this provider never fails over to it.
    public string ListingHost => "https://store.invalid";

    public ReviewOperation RequestFlow() => new() { IsDone = true };

    public ReviewOperation LaunchFlow(ReviewOperation information)
    {
        _file.AppendJson("review_requested", null);
        return new ReviewOperation { IsDone = true };
    }
}
