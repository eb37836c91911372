/*
 * Walks back to the post, shooting on the way, and retreats again if threatened, keeping the same
 * post. FindPathBack runs beside Update and either sets the path or, if none will do, leaves the
 * archer idle where it stands.
 */
namespace Game.Scripts.AI.Units.Friendly.Archer;

internal sealed class ArcherReturningFromRetreat(Archer context, Vector3 post) : ArcherState(context)
{
    private readonly Vector3 _targetPosition = post;

    /// <summary>The search starts once the state is set, since a refusal leaves it again at once.</summary>
    public static void Enter(Archer archer, Vector3 post)
    {
        var state = new ArcherReturningFromRetreat(archer, post);
        archer.SetState(state);
        state.FindPathBack().Forget();
    }

    public override void Update()
    {
        if (!_context.HasTarget)
            return;

        if (IsThreatened)
            _context.SetState(new ArcherRetreatingState(_context, _targetPosition));
        else if (HasShot)
            Shoot(RunningTurnSpeed);
    }

    private async Task FindPathBack()
    {
        GroundPath? path = await _context.FindPath(_targetPosition);
        // The archer may have begun another retreat during the search; a late result must not
        // replace that state or its path.
        if (_context.State != this)
            return;

        string? fault = path switch
        {
            null => "Path back invalid: path is null",
            { HasError: true } => "Path back invalid: error finding path",
            { Points.Length: < 2 } => "Path back invalid: less than 2 points",
            _ => null,
        };
        if (fault is not null)
            Log.Info(fault);

        // The path must end within 1 unit of the post, since a search may stop short of it, and
        // must not be too long a detour.
        if (
            fault is null
            && Vector3.Distance(path!.Points[^1], _targetPosition) <= 1
            && path.Length <= _context.MaxDistanceToReturnBack
        )
        {
            _context.SetPath(path);
        }
        else
        {
            _context.SetState(new ArcherIdlingState(_context));
        }
    }
}
