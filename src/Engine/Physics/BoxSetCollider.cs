/*
 * Keeps a list of local boxes in world space twice: as bounds for its own overlap and ray tests,
 * and as shapes on one static solver body. SetBoxes, enabling and a move noticed by Measure all
 * lead to Rebuild, which touches only the boxes that differ. _boxes and _shapes run in parallel,
 * so an index must mean the same box in both. Changed tells NavGraph which area to read again
 * through All and Boxes.
 */
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Terrain: many boxes that act as one collider and never move. They are offset by the object's position but are not
/// turned or scaled with it, and triggers do not report them.
/// </summary>
public sealed class BoxSetCollider : Collider
{
    private static readonly RunningSet<BoxSetCollider> Running = new();
    /// <summary>
    /// Scratch for Rebuild, shared by all colliders and filled afresh each time. Being a set, it
    /// merges equal boxes into one.
    /// </summary>
    private static readonly HashSet<Bounds> Wanted = [];

    private readonly List<Bounds> _localBoxes = [];
    private readonly List<Bounds> _boxes = [];
    private readonly List<SolidShape> _shapes = [];
    private Jitter2.Dynamics.RigidBody? _solverBody;
    private Vector3 _origin;

    /// <summary>
    /// A static event would otherwise hold on to its subscribers after the game loop has ended.
    /// </summary>
    static BoxSetCollider() => GameLoop.OnExit(() => Changed = null);

    /// <summary>Raised with the part of the world in which terrain came or went.</summary>
    public static event Action<Bounds>? Changed;

    public static ReadOnlySpan<BoxSetCollider> All => CollectionsMarshal.AsSpan(Running.Members());

    /// <summary>In world space; none while the collider is disabled.</summary>
    public ReadOnlySpan<Bounds> Boxes => CollectionsMarshal.AsSpan(_boxes);

    internal override bool IsSimulated => true;

    /// <summary>
    /// Replaces the boxes. Those that stay the same keep their contacts, and bodies on the others wake.
    /// </summary>
    public void SetBoxes(ReadOnlySpan<Bounds> localBoxes)
    {
        // The boxes are copied and kept while the collider is disabled, so OnEnabled can build
        // from them.
        _localBoxes.Clear();
        _localBoxes.AddRange(localBoxes);
        if (IsRunning)
            Rebuild();
    }

    internal override bool Overlaps(in Solid solid)
    {
        Bounds reach = solid.Bounds;
        foreach (ref readonly Bounds box in Boxes)
        {
            if (box.Intersects(reach) && new Solid(box).Overlaps(solid))
                return true;
        }

        return false;
    }

    internal override bool Cast(in Ray ray, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        // Each hit shortens the distance, so a later box counts only if it is nearer. A normal
        // still zero at the end means that nothing was hit.
        distance = maxDistance;
        normal = Vector3.Zero;
        Vector3 end = ray.At(maxDistance);
        Bounds reach = Bounds.FromCorners(Vector3.Min(ray.Origin, end), Vector3.Max(ray.Origin, end)).Grown(radius);
        Vector3 inverseDirection = Vector3.One / ray.Direction;
        foreach (ref readonly Bounds box in Boxes)
        {
            if (
                box.Intersects(reach)
                && Solid.Crosses(box.Grown(radius), ray.Origin, inverseDirection, distance, out _)
                && new Solid(box).Cast(ray, radius, distance, out float nearer, out Vector3 face)
            )
            {
                distance = nearer;
                normal = face;
            }
        }

        return normal != Vector3.Zero;
    }

    private protected override Solid Measure()
    {
        // A move is noticed only here, by comparing with the position of the last rebuild.
        if (IsRunning && Transform.Position != _origin)
            Rebuild();

        Bounds all = _boxes.Count > 0 ? _boxes[0] : new Bounds(Transform.Position, Vector3.Zero);
        foreach (ref readonly Bounds box in Boxes)
            all = all.Enclosing(box);
        return new Solid(all);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Running.Add(this);
        Rebuild();
    }

    protected override void OnDisabled()
    {
        Running.NoteLeaver();
        if (_solverBody is not null)
            Physics.Solver.Remove(_solverBody);
        _solverBody = null;
        _shapes.Clear();

        // Taken before the boxes are cleared, as the bounds are measured from them. The event
        // waits until the end, so that listeners no longer find the boxes.
        Bounds? gone = _boxes.Count > 0 ? Bounds : null;
        _boxes.Clear();
        base.OnDisabled();
        if (gone is { } area)
            Changed?.Invoke(area);
    }

    private void Rebuild()
    {
        _origin = Transform.Position;
        Wanted.Clear();
        foreach (Bounds box in _localBoxes)
            Wanted.Add(box.Shifted(_origin));

        Bounds? changed = null;
        int kept = 0;
        for (int i = 0; i < _boxes.Count; i++)
        {
            // Boxes that stay are moved down over the gaps, and what remains in Wanted is new.
            // Going from A, B, C to A, C, D keeps A at 0, removes B, moves C to 1 and adds D at 2.
            if (Wanted.Remove(_boxes[i]))
            {
                _boxes[kept] = _boxes[i];
                _shapes[kept] = _shapes[i];
                kept++;
                continue;
            }

            changed = _boxes[i].Enclosing(changed ?? _boxes[i]);
            Physics.Solver.RemoveShape(_shapes[i]);
        }

        CollectionsMarshal.SetCount(_boxes, kept);
        CollectionsMarshal.SetCount(_shapes, kept);
        foreach (Bounds box in Wanted)
        {
            changed = box.Enclosing(changed ?? box);
            _solverBody ??= Physics.Solver.CreateBody(MotionType.Static);
            _boxes.Add(box);
            _shapes.Add(Physics.Solver.AddShape(_solverBody, this, new Solid(box)));
        }

        // With the same boxes as before, no event is raised and the graph has nothing to read
        // again.
        if (changed is not { } area)
            return;

        Invalidate();
        Changed?.Invoke(area);
    }
}
