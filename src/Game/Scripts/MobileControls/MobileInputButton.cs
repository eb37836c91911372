namespace Game.Scripts.MobileControls;

/// <summary>An on-screen button that tells whether it is held.</summary>
public sealed class MobileInputButton : Component, IPointerHandler
{
    public Image rewardedAdImage = null!;

    internal Image _image = null!;
    internal Image _icon = null!;
    internal Color _activeImageColor = Color.White.WithAlpha(156 / 255f);
    internal Color _activeIconColor = Color.White;
    internal Color _inactiveImageColor = Color.White.WithAlpha(75 / 255f);
    internal Color _inactiveIconColor = Color.White.WithAlpha(45 / 255f);

    public bool IsDown { get; set; }

    /// <summary>From a release until the next physics step after a frame has seen it.</summary>
    public bool IsUp { get; private set; }

    public Image Icon => _icon;

    public Widget WidgetRect => _image.Widget;

    public bool IsActive
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    } = true;

    public void OnPointerDown(PointerRecord pointer) => IsDown |= IsActive;

    public void OnPointerUp(PointerRecord pointer)
    {
        if (!IsActive)
            return;

        // Pointer events come before the frame's physics steps, and weapons read the flag after them.
        IsDown = false;
        IsUp = true;
        OneShot.After(Wait.EndOfFrame, () => OneShot.After(Wait.NextPhysicsStep, () => IsUp = false));
    }

    protected override void OnCreated() => Paint();

    private void Paint() =>
        (_image.Color, _icon.Color) = IsActive
            ? (_activeImageColor, _activeIconColor)
            : (_inactiveImageColor, _inactiveIconColor);
}
