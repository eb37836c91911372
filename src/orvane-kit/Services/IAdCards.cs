namespace OrvaneKit.Services;

/// <summary>The look of the local advertisements, which the game supplies. The objects must outlive scenes.</summary>
public interface IAdCards
{
    AdCard CreateCard(bool isRewarded);

    SceneObject CreateBanner(BannerLayout layout);
}

/// <param name="Root">Destroyed when the card closes.</param>
/// <param name="CloseButton">Closes a rewarded card at any time.</param>
/// <param name="ShowSecondsLeft">Called every frame, with 0 once the wait is over.</param>
public sealed record AdCard(SceneObject Root, Button CloseButton, Action<float> ShowSecondsLeft);
