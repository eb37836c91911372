namespace Game.Scripts.AI.Units.Hostile.Zombie;

/// <summary>Digging: picks a block roughly toward the target, and strikes it one cooldown later.</summary>
internal sealed class ZombieAttackingNearBlocks(Zombie context) : UnitState<Zombie>(context)
{
    private const float RandomWeight = 2, TargetWeight = 3;

    private float _t = context.AttackCooldown;
    private Vector3 _targetBlockDirection;
    private (World World, Int3 Position, RayHit Hit)? _block;

    public override void Update()
    {
        if (Elapses(ref _t, _context.AttackCooldown))
        {
            if (_block is var (world, position, hit))
                Dig(world, position, hit);
            else
                ChooseBlock();
        }

        _context.TurnTowards(_targetBlockDirection, 360);
        if (_context.HasTarget && IsTargetInRange)
            _context.SetState(new ZombieAttackingState(_context));
        else if (_context.RemainingPathDistance > ZombieFollowingState.PathEnd)
            _context.SetState(new ZombieFollowingState(_context));
    }

    private void Dig(World world, Int3 position, RayHit hit)
    {
        _block = null;
        if (!hit.Collider.Exists())
            return;

        SoundsManager.Instance.Play(_context.BlockDestroySound, hit.Point);
        _context.Trigger("Attack");
        world.DamageBlock(position, World.ToBlockDamage(_context.AttackDamage));
    }

    private void ChooseBlock()
    {
        Vector3 lean = _context.HasTarget ? _context.DirectionToTarget * TargetWeight : Vector3.Zero;
        _targetBlockDirection = (Rng.InsideUnitSphere().Normalized * RandomWeight + lean).Normalized;
        if (Physics.Raycast(new Ray(_context.Eye, _targetBlockDirection), _context.AttackRange, Layers.BlocksMask, out RayHit hit)
            && hit.Collider.SceneObject.TryGet(out Chunk? chunk)
            && Int3.Truncate(hit.Point - hit.Normal / 2) is var position && chunk.world.GetBlock(position) != 0)
            _block = (chunk.world, position, hit);

        if (!_context.IsPathfindingInProgress)
            _context.Approach();
    }
}
