/*
 * Chases the target and decides each frame, in a fixed order, whether to explode at once for being
 * stuck, or to hand over to the fuse state for a path that has run out or for a near target.
 */
namespace Game.Scripts.AI.Units.Hostile.Creeper;

internal sealed class CreeperFollowingState : UnitState<Units.Creeper.Creeper>
{
    /// <summary>
    /// The longest move in a step that still counts as standing: the radius pulse of the body shifts it by a millionth.
    /// </summary>
    private const float Stillness = 1e-3f;

    private float _t;
    private float _stuckTime;
    private Vector3 _previousPosition;

    public CreeperFollowingState(Units.Creeper.Creeper context)
        : base(context)
    {
        context.Trigger("Walk");
        _previousPosition = context.Transform.Position;
        context.Approach();
    }

    public override void Update()
    {
        // Without a target the stuck time is neither raised nor reset.
        if (!_context.HasTarget)
            return;

        Repath(ref _t, 1);
        _t += Time.Delta;
        bool isStill = Vector3.DistanceSquared(_context.Transform.Position, _previousPosition) < Stillness * Stillness;
        _stuckTime = isStill ? _stuckTime + Time.Delta : 0;
        _previousPosition = _context.Transform.Position;

        // ExplosionRadius is already squared by now, so a radius of 5 is compared as 25 with the
        // squared distance.
        if (_stuckTime >= _context.StuckTimeToExplode)
            _context.Explode();
        else if (_context.RemainingPathDistance < 1)
            _context.SetState(new CreeperBlowingNearToTargetState(_context));
        else if (_context.SquaredDistanceToTarget < _context.ExplosionRadius)
            _context.SetState(new CreeperBlowingState(_context));
    }
}
