/*
 * Keeps an idle flyer busy: Update turns to a target first, then to paths already queued, and
 * starts a new circle when there is neither a path nor a search running.
 */
namespace Game.Scripts.AI.Units.Hybrid;

/// <summary>Flies one circle after another, drifting back toward the middle of the world from its edges.</summary>
internal sealed class FlyingAroundState : UnitState<FlyingHybrid>
{
    private const int Attempts = 5;

    public FlyingAroundState(FlyingHybrid context)
        : base(context) => StartCircle();

    public override void Update()
    {
        if (_context.HasTarget)
            _context.SetState(new FlyingFollowingState(_context));
        else if (_context.Queue.Count > 0)
            _context.TakeNextPath();
        else if (_context is { CurrentPath: null, IsPathFindingInProcess: false })
            StartCircle();
    }

    private void StartCircle()
    {
        // If every attempt lands in a block nothing is started, and Update tries again on a later
        // frame.
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            Int3 center = World.MainWorld.ClampCoordsToWorldSize(
                Int3.Round(DrawCenter() with { Y = _context.flyHeight })
            );
            if (World.MainWorld.GetBlock(center) != 0)
                continue;

            _context.CircleAround((Vector3)center).Forget();
            return;
        }
    }

    private Vector3 DrawCenter()
    {
        Vector3 here = _context.Transform.Position;
        float range = _context.flyingAroundMaxDistance;
        Vector3 nearby = here + Rng.InsideUnitSphere() * 2 * range;
        Int3 column = Int3.Round(nearby.Horizontal);
        // A column that clamping leaves unchanged lies inside the world. Outside it, the unit pull
        // toward the middle is at least as strong as the random part, so with a range of 5 the
        // shift averages 15 inward.
        return World.MainWorld.ClampCoordsToWorldSize(column) == column
            ? nearby
            : here + ((World.MainWorld.GetBoundsCenter() - nearby).Normalized + Rng.InsideUnitSphere()) * 3 * range;
    }
}
