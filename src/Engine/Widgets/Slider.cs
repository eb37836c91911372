/*
 * Turns a pointer's place along the widget into a value, and the value into the fill and the
 * handle's place. Press and drag both go through Follow to the Value setter, which clamps, shows
 * and announces the change.
 */
namespace Engine;

/// <summary>A value along the widget's width. It can be dragged if its graphic blocks the pointer.</summary>
public sealed class Slider : Component, IPointerHandler
{
    public float Min { get; init; }

    public float Max { get; init; } = 1;

    /// <summary>Dragging moves the value in steps of this size; 0 for none.</summary>
    public float Step { get; init; }

    public Image? Fill { get; init; }

    public Widget? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Min, Max);
            // Compared after clamping, so dragging on past an end raises no more events.
            if (field == value)
                return;

            field = value;
            Show();
            Changed?.Invoke(value);
        }
    }

    public event Action<float>? Changed;

    void IPointerHandler.OnPointerDown(PointerRecord pointer) => Follow(pointer);

    void IPointerHandler.OnPointerDrag(PointerRecord pointer) => Follow(pointer);

    protected override void OnEnabled() => Show();

    private void Follow(PointerRecord pointer)
    {
        var track = SceneObject.Get<Widget>();
        float value = float.Lerp(Min, Max, (track.ScreenToLocal(pointer.Position).X - track.Rect.Min.X) / track.Size.X);
        // Steps are counted from 0: with a step of 0.25, 0.6 gives 2.4, rounds to 2 and becomes
        // 0.5.
        Value = Step > 0 ? MathF.Round(value / Step) * Step : value;
    }

    private void Show()
    {
        float share = Scalars.Clamp01((Value - Min) / (Max - Min));
        Fill?.FillAmount = share;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
