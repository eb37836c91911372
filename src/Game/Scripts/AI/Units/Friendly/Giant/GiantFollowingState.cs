/*
 * Walks after the target until it is in range or lost. The timer starts at 0, so the first path is
 * requested about a second after entering.
 */
namespace Game.Scripts.AI.Units.Friendly.Giant;

internal sealed class GiantFollowingState : UnitState<Giant>
{
    private float _t;

    public GiantFollowingState(Giant context)
        : base(context) => context.Trigger("Walk");

    public override void Update()
    {
        Repath(ref _t, 1, gap: 0.5f);
        _t += Time.Delta;
        if (!_context.HasTarget)
            _context.SetState(new GiantWalkingAroundState(_context));
        else if (IsTargetInRange)
            _context.SetState(new GiantAttackingState(_context));
    }
}
