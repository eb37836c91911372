/*
 * Turns a slider position into a number of lit stars and reports that number when the player
 * confirms. The rate button stays disabled until the slider first changes. Either button hides the
 * dialog before raising its event, so a handler can show it again.
 */
namespace OrvaneKit;

/// <summary>A dialog that asks for a number of stars.</summary>
public sealed class CustomRateUs : Component
{
    private const float UnlitStarOpacity = 0.3f;

    internal Slider slider = null!;
    internal List<Image> stars = [];
    internal Button rateBtn = null!;
    internal Button closeBtn = null!;

    private int currentRate;

    public event Action<int>? onRate;

    public event Action? onLater;

    public void Show() => SceneObject.SetActive(true);

    protected override void OnStart()
    {
        rateBtn.IsInteractable = false;
        ShowStars(0);
        slider.Changed += value =>
        {
            rateBtn.IsInteractable = true;
            // Rounds up to whole stars: with a maximum of 1 and 5 stars, a value of 0.5 is 2.5
            // steps and lights 3.
            ShowStars((int)MathF.Ceiling(value / (slider.Max / stars.Count)));
        };
        rateBtn.Clicked += () =>
        {
            SceneObject.SetActive(false);
            onRate?.Invoke(currentRate);
        };
        closeBtn.Clicked += () =>
        {
            SceneObject.SetActive(false);
            onLater?.Invoke();
        };
    }

    private void ShowStars(int count)
    {
        currentRate = count;
        for (int i = 0; i < stars.Count; i++)
            stars[i].Color = Color.White.WithAlpha(i < count ? 1 : UnlitStarOpacity);
    }
}
