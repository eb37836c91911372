/*
 * Lets a caller poll whether a review step has finished or failed.
 */
namespace OrvaneKit.Services;

public sealed class ReviewOperation
{
    public bool IsDone { get; set; }

    public bool HasError { get; set; }
}
