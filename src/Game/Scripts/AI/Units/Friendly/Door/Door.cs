/*
 * Ties the door's animation, collider and navigation tag together, so that all three change in
 * SetOpen. The state is updated in each frame, not in the physics step, and calls Open or Close
 * every time. Once a second the door also checks for a block at its position and dies if there is
 * none.
 */
namespace Game.Scripts.AI.Units.Friendly.Door;

/// <summary>
/// Opens for the player alone, and tags its doorway in the navigation graph. It dies without its ground.
/// </summary>
public sealed class Door : FriendlyUnit
{
    internal float _openDistance = 1;
    internal int _openTag = 1;
    internal int _closedTag = 2;

    /// <summary>The doorway, relative to the door's position.</summary>
    internal Bounds _bounds;

    private float _checkBlockUnderTimer;

    public override TargetType TargetType => TargetType.Door;

    public float OpenDistance => _openDistance;

    public void Open() => SetOpen(true);

    public void Close() => SetOpen(false);

    public void SetTag(int tag) => NavGraph.Active?.SetTag(_bounds.Shifted(Transform.Position), tag);

    protected override void OnEnabled() => OnDeath += OnDoorDestroyed;

    protected override void OnDisabled() => OnDeath -= OnDoorDestroyed;

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new DoorIdlingState(this));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        State?.Update();
        _checkBlockUnderTimer += Time.Delta;
        if (_checkBlockUnderTimer < 1)
            return;

        _checkBlockUnderTimer = 0;
        if (!Physics.CheckBox(new Bounds(Transform.Position, new Vector3(0.2f)), Layers.BlocksMask))
            Die(Vector3.Zero);
    }

    /// <summary>
    /// A dead door blocks nothing, so its doorway is tagged as open and paths may lead through it.
    /// </summary>
    private void OnDoorDestroyed() => SetTag(_openTag);

    private void SetOpen(bool isOpen)
    {
        _animator?.SetBool("Open", isOpen);
        // The collider goes off while the door is open, so that the player can pass.
        Collider.Enabled = !isOpen;
        SetTag(isOpen ? _openTag : _closedTag);
    }
}
