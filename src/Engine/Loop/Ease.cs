/*
 * Reshapes progress t along a chosen curve, without clamping t; the in-out eases join two
 * half-size curves at t = 0.5.
 */
namespace Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutSine,
    InOutSine,
    OutBack,
    InOutBack,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps 0 to 0 and 1 to 1; the back eases leave that range on the way.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.OutBack => 1 - Back(1 - t, Overshoot),
            Ease.InOutBack => t < 0.5f
                ? Back(2 * t, Overshoot * 1.525f) / 2
                : 1 - Back(2 - 2 * t, Overshoot * 1.525f) / 2,
            _ => t,
        };

    /// <summary>
    /// Dips below zero before rising to 1. With Overshoot, t = 0.5 gives about -0.088, so OutBack
    /// stands at about 1.088 halfway through.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * (t + overshoot * (t - 1));
}
