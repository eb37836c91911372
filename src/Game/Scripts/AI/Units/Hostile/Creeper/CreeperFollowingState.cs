namespace Game.Scripts.AI.Units.Hostile.Creeper;

internal sealed class CreeperFollowingState : UnitState<Units.Creeper.Creeper>
{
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
        if (!_context.HasTarget)
            return;

        Repath(ref _t, 1);
        _t += Time.Delta;
        _stuckTime = _context.Transform.Position == _previousPosition ? _stuckTime + Time.Delta : 0;
        _previousPosition = _context.Transform.Position;

        if (_stuckTime >= _context.StuckTimeToExplode)
            _context.Explode();
        else if (_context.RemainingPathDistance < 1)
            _context.SetState(new CreeperBlowingNearToTargetState(_context));
        else if (_context.SquaredDistanceToTarget < _context.ExplosionRadius)
            _context.SetState(new CreeperBlowingState(_context));
    }
}
