namespace Engine;

/// <summary>
/// Clicked by a press and a release on it. It shades the image on its object to show what it is doing.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private const float Resting = 0.88f;
    private const float Hovered = 1;
    private const float Pressed = 0.68f;
    private const float Unavailable = 0.45f;

    private bool _isPressed;

    public bool IsInteractable { get; set; } = true;

    public event Action? Clicked;

    void IPointerHandler.OnPointerDown(PointerRecord pointer) => _isPressed = IsInteractable;

    void IPointerHandler.OnPointerUp(PointerRecord pointer)
    {
        bool isClick = _isPressed && IsInteractable && IsRunning && pointer.Hovered.Contains(SceneObject);
        _isPressed = false;
        if (isClick)
            Clicked?.Invoke();
    }

    protected override void OnLateFrame()
    {
        bool isHovered = PointerInputModule.Current?.IsHovering(SceneObject) == true;
        float shade =
            !IsInteractable ? Unavailable
            : _isPressed ? Pressed
            : isHovered ? Hovered
            : Resting;
        SceneObject.Find<Image>()?.Color = Color.White.Shaded(shade);
    }
}
