/*
 * Stands for a group of terrain blocks, whose count serves as its health. WatchBlocks looks at the
 * box every few seconds and TakeDamage does so around each hit; both call Die once no block is
 * left. Die then either destroys the object or starts WaitForBlocks, which keeps the collider off
 * until blocks are back.
 */
namespace Game.Scripts.AI.Units;

/// <summary>A target whose body is the terrain's blocks inside its box. Hits wear them down from the top.</summary>
public sealed class BlockDestructionTarget : FriendlyUnit
{
    private const float CheckInterval = 3;

    internal World _world = null!;

    /// <summary>Without it the target waits, unseen, for its box to be filled again.</summary>
    internal bool _destroyWhenNoBlocks;

    private List<Int3> _blocks = [];
    private Routine? _routine;

    public override TargetType TargetType => TargetType.Block;

    /// <summary>
    /// The count from the last check, not a live one.
    /// </summary>
    public float health => _blocks.Count;

    public override void TakeDamage(DamageData data)
    {
        // Refreshed before the hit, since the terrain may have changed since the last check and
        // ChooseBlock needs blocks that are still there.
        UpdateBlocksDamageInRange();
        if (data.Amount == 0)
            return;

        if (_blocks.Count > 0)
            _world.DamageBlock(ChooseBlock(), World.ToBlockDamage(data.Amount));
        if (!UpdateBlocksDamageInRange())
            Die(Vector3.Zero);
    }

    public override void Die(Vector3 impulse)
    {
        _routine?.Stop();
        if (_destroyWhenNoBlocks)
            SceneObject.Destroy();
        else
            _routine = StartRoutine(WaitForBlocks());
    }

    protected override void OnStart()
    {
        base.OnStart();
        Routine watch = StartRoutine(WatchBlocks());
        // If the first check finds no blocks, Die has already stored the waiting routine here, and
        // a plain assignment would lose it.
        _routine ??= watch;
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.Box(Collider.Bounds, Color.Green.WithAlpha(0.4f));
        if (Gizmos.Selected == SceneObject)
            _blocks.ForEach(block => Gizmos.WireBox(new Bounds(_world.CenterOf(block), Vector3.One), Color.Red));
    }

    private bool UpdateBlocksDamageInRange()
    {
        _blocks = DamageableWorldInteraction.GetCollidingBlocks(Collider.Bounds, _world, out _, out _);
        return _blocks.Count > 0;
    }

    /// <summary>
    /// Needs at least one block. Of two random picks the higher is taken, so picks at heights 4 and
    /// 7 give the one at 7; with one or two blocks no chance is involved.
    /// </summary>
    private Int3 ChooseBlock()
    {
        (Int3 first, Int3 second) =
            _blocks.Count <= 2
                ? (_blocks[0], _blocks[^1])
                : (_blocks[Rng.Range(0, _blocks.Count)], _blocks[Rng.Range(0, _blocks.Count)]);
        return first.Y > second.Y ? first : second;
    }

    private IEnumerator<Wait> WatchBlocks()
    {
        while (UpdateBlocksDamageInRange())
            yield return Wait.Seconds(CheckInterval);
        Die(Vector3.Zero);
    }

    private IEnumerator<Wait> WaitForBlocks()
    {
        Collider.Enabled = false;
        do yield return Wait.Seconds(CheckInterval);
        while (!UpdateBlocksDamageInRange());
        Collider.Enabled = true;
    }
}
