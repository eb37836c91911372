namespace Engine;

/// <summary>
/// A rectangle of the interface. Its pivot sits at the object's position, so moving, turning and scaling the
/// transform does the same to the widget. Under a screen canvas world space is screen pixels, y up.
/// </summary>
public sealed class Widget : Component
{
    private Vector2 _anchorPoint;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that the widget is tied to, from 0 to 1.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The size, less the room between the anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.AsVector2() - _anchorPoint;
        set
        {
            _anchorPoint = FindAnchorPoint();
            Transform.LocalPosition = new Vector3(_anchorPoint + value, 0);
        }
    }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : SizeDelta + ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>In the widget's own space, around its pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>In screen pixels, for a widget that is not turned.</summary>
    public Rect ScreenRect => Rect.FromCorners(ToScreen(Rect.Min), ToScreen(Rect.Max));

    private Rect ParentRect => Transform.Parent?.SceneObject.Find<Widget>()?.Rect ?? default;

    public Vector2 ScreenToLocal(Vector2 pixel) => Transform.InverseTransformPoint(new Vector3(pixel, 0)).AsVector2();

    public bool Contains(Vector2 pixel) => Transform.Scale.X != 0 && Rect.Contains(ScreenToLocal(pixel));

    /// <summary>Lays this widget and all below it out now; screen canvases do so by themselves every frame.</summary>
    public void RebuildLayout()
    {
        if (FindAnchorPoint() != _anchorPoint)
            AnchoredPosition = AnchoredPosition;
        SceneObject.Find<GridLayout>()?.Arrange();
        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject.IsActive)
                child.SceneObject.Find<Widget>()?.RebuildLayout();
        }
    }

    private Vector2 ToScreen(Vector2 local) => Transform.TransformPoint(new Vector3(local, 0)).AsVector2();

    private Vector2 FindAnchorPoint()
    {
        Rect parent = ParentRect;
        return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }
}
