/*
 * Passes hits on this collider to the player, and gives the player's scene object as its own.
 */
namespace Game.Scripts;

/// <summary>A second collider of the player.</summary>
public sealed class PlayerHitbox : DamageablePart
{
    internal Player _player = null!;

    public Player Player => _player;

    public override TargetType TargetType => TargetType.Player;

    protected override IDamageable Whole => _player;

    protected override SceneObject? StandsFor => _player.SceneObject;
}
