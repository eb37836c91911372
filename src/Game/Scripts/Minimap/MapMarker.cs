namespace Game.Scripts;

/// <summary>How something looks on the minimap.</summary>
public sealed record MapMarkerType(Sprite Sprite, Color Color, float Scale = 1);

public sealed class MapMarker : Component, IPoolable
{
    private Image _image = null!;
    private Vector2 _originalSizeDelta;

    public Widget Widget => _image.Widget;

    public Transform? Target { get; private set; }

    public bool IsMaskable
    {
        get => _image.IsMaskable;
        set => _image.IsMaskable = value;
    }

    public void Init(Transform target, MapMarkerType markerType)
    {
        Target = target;
        Lerp(markerType, markerType, 0);
    }

    public void Lerp(MapMarkerType a, MapMarkerType b, float t)
    {
        (_image.Sprite, _image.Color) = (t > 0.5f ? b.Sprite : a.Sprite, Color.Lerp(a.Color, b.Color, t));
        Widget.SizeDelta = _originalSizeDelta * float.Lerp(a.Scale, b.Scale, Scalars.Clamp01(t));
    }

    public void Activate() => SceneObject.SetActive(true);

    public void Reset() => SceneObject.SetActive(false);

    protected override void OnCreated() => _originalSizeDelta = (_image = SceneObject.Get<Image>()).Widget.SizeDelta;
}

public sealed class MinimapMarkersPool : Pool<MapMarker>;

/// <summary>Gives its object a marker on the minimap.</summary>
public sealed class MinimapTrackable : Component
{
    public MapMarker? marker;

    internal MapMarkerType? _markerType;

    public MapMarkerType? MarkerType => _markerType;

    /// <summary>For an object that leaves play without being destroyed.</summary>
    public void RemoveMarker()
    {
        if (marker is not null && !IsDestroyed)
            Minimap.Instance.RemoveMarker(marker);
        marker = null;
    }

    protected override void OnStart() =>
        marker = _markerType is null ? null : Minimap.Instance.AddMarker(Transform, _markerType);
}
