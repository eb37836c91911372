/*
 * Each call of Process turns the mouse, on desktop, and every touch into a Follow call, which
 * refreshes that pointer's record and reports presses, drags and releases to a widget. Records are
 * kept by pointer number between calls, because the handler chosen on the press gets the later
 * drags and the release wherever the pointer has gone. All pointers share one hit list, so they
 * are followed one after another.
 */
namespace Engine;

/// <summary>Delivers the mouse and the fingers to widgets. A scene with an interface holds one.</summary>
public class PointerInputModule : Component
{
    /// <summary>Fingers have their own numbers, from 0.</summary>
    public const int MouseId = -1;

    private readonly Dictionary<int, PointerRecord> _records = [];
    private readonly List<SceneObject> _hits = [];

    internal static PointerInputModule? Current { get; private set; }

    internal bool IsHovering(SceneObject target) => GetRecord(MouseId).Hovered.Contains(target);

    internal void Process()
    {
        InputState devices = Input.Devices;
        if (Application.Platform == RuntimePlatform.Desktop)
        {
            // A locked cursor hovers over nothing unless input is captured, but a press begun
            // earlier can still be dragged and released.
            bool isFree = !Cursor.IsLocked || Input.IsCaptured;
            Follow(
                GetRecord(MouseId),
                devices.MousePosition,
                isFree,
                devices.WasPressed(Key.MouseLeft),
                devices.IsHeld(Key.MouseLeft)
            );
        }

        foreach (Touch touch in devices.Touches)
        {
            Follow(
                GetRecord(touch.Finger),
                touch.Position,
                touch.Phase != TouchPhase.Canceled,
                touch.Phase == TouchPhase.Began,
                !touch.IsLifted
            );
        }
    }

    protected PointerRecord GetRecord(int pointerId)
    {
        if (!_records.TryGetValue(pointerId, out PointerRecord? record))
            _records[pointerId] = record = new PointerRecord();
        return record;
    }

    protected override void OnEnabled() => Current = this;

    /// <summary>
    /// Lets go only if it is still the current module, so that a module enabled later stays in
    /// place.
    /// </summary>
    protected override void OnDisabled() => Current = Current == this ? null : Current;

    /// <summary>
    /// One group that is not interactive, anywhere up the chain, mutes the press; otherwise the
    /// search for a handler climbs from the topmost object.
    /// </summary>
    private static IPointerHandler? HandlerUnder(PointerRecord pointer) =>
        pointer.Hovered.Exists(node => node.Find<WidgetGroup>() is { IsInteractive: false })
            ? null
            : pointer.Hovered.FirstOrDefault()?.FindInParents<IPointerHandler>();

    private void Follow(PointerRecord pointer, Vector2 position, bool canPoint, bool wentDown, bool isDown)
    {
        pointer.Position = position;
        pointer.Hovered.Clear();
        if (canPoint)
            Canvas.Raycast(position, _hits);
        for (Transform? node = _hits.Count > 0 ? _hits[0].Transform : null; node is not null; node = node.Parent)
            pointer.Hovered.Add(node.SceneObject);
        _hits.Clear();

        if (wentDown)
        {
            pointer.Pressed = HandlerUnder(pointer);
            pointer.Pressed?.OnPointerDown(pointer);
        }
        else if (isDown)
        {
            pointer.Pressed?.OnPointerDrag(pointer);
        }
        else if (pointer.Pressed is { } pressed)
        {
            // Cleared before the call, so that the press is already over if the handler throws.
            pointer.Pressed = null;
            pressed.OnPointerUp(pointer);
        }
    }
}
