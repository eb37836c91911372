namespace Game.Scripts;

/// <summary>A weapon's crosshair. The distances of its lines are interface units from the centre.</summary>
public sealed record Crosshair(Sprite? dot, Sprite? line, float minLineDistance = 50, float maxLineDistance = 300);
