/*
 * Opens the door in each frame in which its target is the player, and closes it in all others.
 */
namespace Game.Scripts.AI.Units.Friendly.Door;

internal sealed class DoorIdlingState(Door context) : UnitState<Door>(context)
{
    public override void Update()
    {
        if (_context.HasTarget && _context.Target.TargetType == TargetType.Player)
            _context.Open();
        else
            _context.Close();
    }
}
