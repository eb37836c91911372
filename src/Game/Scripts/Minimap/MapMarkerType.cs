namespace Game.Scripts;

/// <summary>How something looks on the minimap.</summary>
public sealed record MapMarkerType(Sprite Sprite, Color Color, float Scale = 1);
