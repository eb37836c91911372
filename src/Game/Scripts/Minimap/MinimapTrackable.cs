namespace Game.Scripts;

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
