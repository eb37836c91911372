/*
 * Holds the markers that Minimap spawns and returns for reuse.
 */
namespace Game.Scripts;

public sealed class MinimapMarkersPool : Pool<MapMarker>;
