/*
 * Shows one target on the minimap as a reusable image: Init binds the target and its look, and
 * Activate and Reset switch the object on and off.
 */
namespace Game.Scripts;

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

    /// <summary>
    /// A sprite cannot be blended, so it switches past the middle: at t = 0.5 it is still a's. The
    /// size is worked out from the one saved at creation, so repeated calls do not compound.
    /// </summary>
    public void Lerp(MapMarkerType a, MapMarkerType b, float t)
    {
        _image.Sprite = t > 0.5f ? b.Sprite : a.Sprite;
        _image.Color = Color.Lerp(a.Color, b.Color, t);
        Widget.SizeDelta = _originalSizeDelta * float.Lerp(a.Scale, b.Scale, Scalars.Clamp01(t));
    }

    public void Activate() => SceneObject.SetActive(true);

    public void Reset() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        _image = SceneObject.Get<Image>();
        _originalSizeDelta = _image.Widget.SizeDelta;
    }
}
