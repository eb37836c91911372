/*
 * Dresses the crosshair images in a weapon's sprites and moves the lines in and out with a
 * fraction from 0 to 1. SetCrosshair falls back on the default for null and remembers the
 * crosshair in use, whose limits SetDistanceFromCenter needs; before the first one is set, that
 * method does nothing.
 */
namespace Game.Scripts;

public sealed class CrosshairController : SceneSingleton<CrosshairController>
{
    internal Image _dot = null!;
    internal Image[] _lines = [];
    internal Crosshair? _defaultCrosshair;

    private Crosshair? _currentCrosshair;

    public void SetCrosshair(Crosshair? crosshair)
    {
        if (crosshair is null)
        {
            SetDefaultCrosshair();
            return;
        }

        Dress(_dot, crosshair.dot);
        Array.ForEach(_lines, line => Dress(line, crosshair.line));
        _currentCrosshair = crosshair;
        SetDistanceFromCenter(0);
    }

    public void SetDefaultCrosshair()
    {
        if (_defaultCrosshair is null)
            Log.Error("Default crosshair is null");
        else
            SetCrosshair(_defaultCrosshair);
    }

    /// <summary>0 is the lines' nearest distance and 1 their farthest.</summary>
    public void SetDistanceFromCenter(float t)
    {
        if (_currentCrosshair is not { } crosshair)
            return;

        foreach (Image line in _lines)
        {
            // The line's direction is held only in its own position, so it must not reach the
            // centre. With limits of 50 and 300, 0.5 puts it at 175.
            line.Widget.AnchoredPosition =
                line.Widget.AnchoredPosition.Normalized
                * float.Lerp(crosshair.minLineDistance, crosshair.maxLineDistance, Scalars.Clamp01(t));
        }
    }

    private static void Dress(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
        image.SetNativeSize();
    }
}
