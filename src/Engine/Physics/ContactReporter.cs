using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// Turns the solver's contacts between shapes into one report for each pair of colliders that begins to touch.
/// </summary>
internal sealed class ContactReporter
{
    // The solver marks the contacts it used in bits 4 to 7.
    private const int FirstUsedBit = 4;
    private const int MostContacts = 4;

    // Two for each pair, one for either side; reused from step to step.
    private readonly List<Collision> _reports = [];
    private readonly Dictionary<long, int> _reportOfPair = [];
    private readonly List<(Arbiter Arbiter, long Pair, Collider First, Collider Second)> _beginning = [];

    public void Collect(RigidBody body, Solver solver)
    {
        if (body.Simulated is not { } simulated || !body.IsMoving)
            return;

        (List<ShapeTouch> before, List<ShapeTouch> now) = body.BeginTouchList();
        foreach (Arbiter arbiter in simulated.Contacts)
        {
            // Two free bodies both list the arbiter; the older one speaks for it.
            SolverBody other = arbiter.Body1 == simulated ? arbiter.Body2 : arbiter.Body1;
            if (other.Tag is RigidBody && other.RigidBodyId < simulated.RigidBodyId)
                continue;

            // Most touches go on from the last step, and their shapes alone tell them.
            ref ContactData data = ref arbiter.Handle.Data;
            int known = before.BinarySearch(new ShapeTouch(data.Key.Key1, data.Key.Key2, 0));
            if (known >= 0)
            {
                now.Add(before[known]);
                continue;
            }

            (Collider first, Collider second) = solver.CollidersOf(arbiter);
            var touch = new ShapeTouch(
                data.Key.Key1,
                data.Key.Key2,
                (long)Math.Min(first.Id, second.Id) << 32 | (uint)Math.Max(first.Id, second.Id)
            );
            if (Lists(before, touch.Pair))
            {
                now.Add(touch);
            }
            else if (data.UsageMask >> FirstUsedBit != 0)
            {
                now.Add(touch);
                _beginning.Add((arbiter, touch.Pair, first, second));
            }
        }

        now.Sort();
    }

    public void Deliver()
    {
        // The solver lists a body's contacts in an order that changes from launch to launch.
        _beginning.Sort(static (a, b) => KeyOf(a.Arbiter).CompareTo(KeyOf(b.Arbiter)));
        foreach ((Arbiter arbiter, long pair, Collider first, Collider second) in _beginning)
            Record(arbiter, pair, first, second);
        _beginning.Clear();

        int count = _reportOfPair.Count * 2;
        _reportOfPair.Clear();
        for (int i = 0; i < count; i++)
            _reports[i].Deliver();
    }

    /// <summary>
    /// Whether the pair was in touch through any two of its shapes: a body may slide from box to box of the terrain.
    /// </summary>
    private static bool Lists(List<ShapeTouch> touches, long pair)
    {
        foreach (ShapeTouch touch in touches)
        {
            if (touch.Pair == pair)
                return true;
        }

        return false;
    }

    private static (ulong, ulong) KeyOf(Arbiter arbiter) =>
        (arbiter.Handle.Data.Key.Key1, arbiter.Handle.Data.Key.Key2);

    private static Vector3 PointOn(SolverBody body, Vector3 offset) =>
        body.Tag is RigidBody free ? free.WhereItIsNow(offset) : (Vector3)body.Position + offset;

    private void Record(Arbiter arbiter, long pair, Collider first, Collider second)
    {
        if (!_reportOfPair.TryGetValue(pair, out int index))
        {
            _reportOfPair[pair] = index = _reportOfPair.Count * 2;
            while (_reports.Count < index + 2)
                _reports.Add(new Collision());
            _reports[index].Begin(first, second);
            _reports[index + 1].Begin(second, first);
        }

        int firstSide = _reports[index].OwnCollider == first ? 0 : 1;
        ref ContactData data = ref arbiter.Handle.Data;
        for (int i = 0; i < MostContacts; i++)
        {
            if ((data.UsageMask >> FirstUsedBit + i & 1) == 0)
                continue;

            ContactData.Contact contact = i switch
            {
                0 => data.Contact0,
                1 => data.Contact1,
                2 => data.Contact2,
                _ => data.Contact3,
            };
            Vector3 normal = contact.Normal;
            Vector3 onSecond =
                contact.Normal * contact.Impulse
                + contact.Tangent1 * contact.TangentImpulse1
                + contact.Tangent2 * contact.TangentImpulse2;
            _reports[index + firstSide]
                .Add(new ContactPoint(PointOn(arbiter.Body1, contact.RelativePosition1), -normal, -onSecond));
            _reports[index + 1 - firstSide]
                .Add(new ContactPoint(PointOn(arbiter.Body2, contact.RelativePosition2), normal, onSecond));
        }
    }
}

/// <summary>
/// Two shapes in touch, by their ids in the solver, and the pair of colliders that they belong to. A pair is listed
/// once for each two of its shapes that touch.
/// </summary>
internal readonly record struct ShapeTouch(ulong Key1, ulong Key2, long Pair) : IComparable<ShapeTouch>
{
    public int CompareTo(ShapeTouch other) => (Key1, Key2).CompareTo((other.Key1, other.Key2));
}
