/*
 * Lets a blocked zombie dig its way out by alternating two steps, one per cooldown: ChooseBlock
 * casts a ray and remembers the block, Dig damages it. Every frame it also checks whether the
 * target is in range or the path is long enough again, and leaves if so.
 */
namespace Game.Scripts.AI.Units.Hostile.Zombie;

/// <summary>Digging: picks a block roughly toward the target, and strikes it one cooldown later.</summary>
internal sealed class ZombieAttackingNearBlocks(Zombie context) : UnitState<Zombie>(context)
{
    private const float RandomWeight = 2;
    private const float TargetWeight = 3;

    /// <summary>
    /// Starts full, so the first block is chosen without waiting out a cooldown.
    /// </summary>
    private float _t = context.AttackCooldown;
    private Vector3 _targetBlockDirection;
    private bool _isBlockChoosen;
    private Int3 _blockPosition;
    private RayHit _hitInfo;
    private World? _world;

    public override void Update()
    {
        if (Elapses(ref _t, _context.AttackCooldown))
        {
            if (_isBlockChoosen)
                Dig();
            else
                ChooseBlock();
        }

        _context.TurnTowards(_targetBlockDirection, 360);
        if (_context.HasTarget && IsTargetInRange)
            _context.SetState(new ZombieAttackingState(_context));
        else if (_context.RemainingPathDistance > ZombieFollowingState.PathEnd)
            _context.SetState(new ZombieFollowingState(_context));
    }

    private void Dig()
    {
        // Cleared even if the blow is called off, so the next turn chooses afresh.
        _isBlockChoosen = false;
        if (!_hitInfo.Collider.Exists())
            return;

        SoundsManager.Instance.Play(_context.BlockDestroySound, _hitInfo.Point);
        _context.Trigger("Attack");
        _world?.DamageBlock(_blockPosition, World.ToBlockDamage(_context.AttackDamage));
    }

    private void ChooseBlock()
    {
        // Given a unit direction, a lean of 3 outweighs the random 2, so the ray strays at most
        // about 42 degrees from the target.
        Vector3 lean = _context.HasTarget ? _context.DirectionToTarget * TargetWeight : Vector3.Zero;
        _targetBlockDirection = (Rng.InsideUnitSphere().Normalized * RandomWeight + lean).Normalized;
        var ray = new Ray(_context.Eye, _targetBlockDirection);
        if (
            Physics.Raycast(ray, _context.AttackRange, Layers.BlocksMask, out _hitInfo)
            && _hitInfo.Collider.SceneObject.TryGet(out Chunk? chunk)
        )
        {
            _world = chunk.world;
            // Half a block inward from the face: a hit at x = 5 with normal +1 gives 4.5, so block
            // 4.
            _blockPosition = Int3.Truncate(_hitInfo.Point - _hitInfo.Normal / 2);
            _isBlockChoosen = _world.GetBlock(_blockPosition) != 0;
        }

        // A fresh path is what can show that the way has opened.
        if (!_context.IsPathfindingInProgress)
            _context.Approach();
    }
}
