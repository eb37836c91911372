/*
 * Scales the map picture each frame and moves its pivot to the player's place on it, then places
 * each marker, or drops it once its target is gone. MinimapCamera turns world positions into
 * shares of the picture, which are then multiplied by its size. AddMarker takes markers from
 * MinimapMarkersPool and RemoveMarker gives them back, with _mapMarkers holding those in use.
 */
namespace Game.Scripts;

/// <summary>The top-down picture, centred on the player. Markers beyond its frame are pinned to the edge.</summary>
public sealed class Minimap : SceneSingleton<Minimap>
{
    internal Image _minimapImage = null!;
    internal Image _minimapGlow = null!;
    internal Image _minimapMask = null!;
    internal Widget _minimapBorder = null!;
    internal float _scale = 2.5f;
    internal Template<Widget> _playerIconTemplate = null!;

    private readonly List<MapMarker> _mapMarkers = [];
    private Widget _playerIcon = null!;

    public bool IsGlowActive
    {
        get => _minimapGlow.SceneObject.IsActive;
        set => _minimapGlow.SceneObject.SetActive(value);
    }

    public MapMarker AddMarker(Transform target, MapMarkerType markerType)
    {
        MapMarker marker = MinimapMarkersPool.Instance.Spawn(Vector3.Zero, Quaternion.Identity);
        marker.Transform.SetParent(_minimapImage.Transform, keepWorldPlacement: false);
        marker.Init(target, markerType);
        _mapMarkers.Add(marker);
        return marker;
    }

    public void RemoveMarker(MapMarker marker)
    {
        // Only a marker still listed goes back, so removing one that OnFrame has already dropped
        // does not return it twice.
        if (_mapMarkers.Remove(marker))
            MinimapMarkersPool.Instance.Return(marker);
    }

    public Vector3 GetPositionOnMinimapFromNormalized(float x, float y) =>
        new(new Vector2(x, y) * _minimapImage.Widget.Size, 0);

    // It stays hidden until the opening cutscene has ended.
    protected override void OnStart()
    {
        _playerIcon = _playerIconTemplate.Create(_minimapImage.Transform);
        _minimapMask.Color = MinimapCamera.Instance.emptyColor;
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        Widget picture = _minimapImage.Widget;
        picture.Transform.LocalScale = new Vector3(_scale);
        // With the pivot on the player's point and the position at zero, that point of the picture
        // stays on the anchor while the map slides beneath it.
        picture.Pivot = MinimapCamera.Instance.WorldToMinimapNormalized(Player.Instance.Transform.Position);
        picture.AnchoredPosition = Vector2.Zero;
        _playerIcon.AnchoredPosition = picture.Pivot * picture.Size;
        _playerIcon.Transform.LocalRotation = Quaternion.Euler(0, 0, 90 - Player.Instance.HeadRotationY);

        // Runs backwards because RemoveMarker takes entries out of the list during the loop.
        for (int i = _mapMarkers.Count - 1; i >= 0; i--)
        {
            if (_mapMarkers[i].Target is { IsDestroyed: false } target)
                Place(_mapMarkers[i], MinimapCamera.Instance.WorldToMinimapNormalized(target.Position), picture);
            else
                RemoveMarker(_mapMarkers[i]);
        }
    }

    private void Place(MapMarker marker, Vector2 onPicture, Widget picture)
    {
        // The marker's place as a share of the frame, with 0.5 at the player. For a picture 400
        // wide, a frame 200 wide, scale 2.5 and pivot 0.5, a marker at 0.55 gives 0.75 and is
        // inside, while one at 0.7 gives 1.5 and is pinned to 1.
        Vector2 inFrame = (onPicture - picture.Pivot) * picture.Size * _scale / _minimapBorder.Size + new Vector2(0.5f);
        Vector2 pinned = Vector2.Clamp(inFrame, Vector2.Zero, Vector2.One);
        bool isInside = pinned == inFrame;
        marker.Transform.SetParent(isInside ? picture.Transform : _minimapBorder.Transform, keepWorldPlacement: false);
        marker.Widget.AnchoredPosition = isInside ? onPicture * picture.Size : pinned * _minimapBorder.Size;
        // Inside, the marker inherits the picture's scale; on the border it needs its own, which
        // is 1.25 at a scale of 2.5.
        marker.Transform.LocalScale = new Vector3(isInside ? 1 : _scale / 2);
        marker.IsMaskable = isInside;
    }
}
