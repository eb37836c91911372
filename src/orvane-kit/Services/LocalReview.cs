namespace OrvaneKit.Services;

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
