using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// One move of a character controller. Against walls (terrain and other fixed, unturned boxes) the walker is a
/// cylinder, so it stands firmly on an edge, and walls are never entered. Everything else only nudges it, through the
/// same wall-respecting moves, so no crowd or falling piece can press it through a wall.
/// </summary>
internal sealed class Walk
{
    /// <summary>Overlap up to this is touch, not being inside.</summary>
    private const float Skin = 0.002f;

    /// <summary>How much of an old overlap with a walker or a loose body one move undoes.</summary>
    private const float Give = 0.04f;

    /// <summary>How far one move scrambles up the side of a loose body that is low enough to step on.</summary>
    private const float Scramble = 0.15f;

    /// <summary>The upward part of the normal of the steepest slope that can be stood on.</summary>
    private const float SteepestGround = 0.6f;

    private readonly List<(Bounds Box, Collider Owner)> _walls = [];
    private readonly List<Collider> _others = [];
    private CharacterController _walker = null!;
    private List<Collider> _touched = null!;
    private Solid _shape;
    private Solid _self;
    private Bounds _selfBounds;
    private bool _isSelfMeasured;
    private Vector3 _feet;
    private float _radius;
    private float _height;
    private float _climbLimit;
    private bool _isGrounded;

    private ReadOnlySpan<(Bounds Box, Collider Owner)> Walls => CollectionsMarshal.AsSpan(_walls);

    /// <summary>Sideways steps stay below the radius, so the walker's axis never gets into a wall.</summary>
    private float LongestStep => Math.Clamp(_radius * 0.9f, 0.01f, 0.4f);

    public (Vector3 Moved, bool IsGrounded) Take(
        CharacterController walker,
        Vector3 displacement,
        List<Collider> touched
    )
    {
        Bounds body = walker.Bounds;
        Vector3 start = body.Center with { Y = body.Min.Y };
        _walker = walker;
        _touched = touched;
        _feet = start;
        _shape = walker.Solid;
        _isSelfMeasured = false;
        _radius = body.Extents.X;
        _height = body.Size.Y;
        _isGrounded = false;

        Survey(displacement.Length());
        if (!IsFree(_feet))
        {
            Escape();
            Survey(displacement.Length());
        }

        _climbLimit = _feet.Y + (walker.IsGrounded ? walker.StepOffset : 0);
        int steps = Math.Max(1, (int)MathF.Ceiling(displacement.Length() / Math.Max(LongestStep, 0.2f)));
        for (int i = 0; i < steps; i++)
        {
            _isGrounded = false;
            Slide(displacement / steps);
            foreach (Collider other in _others)
                KeepOutOf(other, displacement / steps);
        }

        _walls.Clear();
        _others.Clear();
        return (_feet - start, _isGrounded);
    }

    private void Survey(float distance)
    {
        const float Margin = 0.25f;
        Bounds area = Bounds
            .FromCorners(
                _feet - new Vector3(_radius, 0, _radius),
                _feet + new Vector3(_radius, _height + _walker.StepOffset, _radius)
            )
            .Grown(distance + Margin);
        _walls.Clear();
        _others.Clear();
        foreach (
            Collider collider in Physics.Grid.Find(area, Physics.LayersMetBy(_walker.Layer), includesTriggers: false)
        )
        {
            if (collider.SceneObject == _walker.SceneObject || !_walker.CanMeet(collider))
                continue;

            if (collider is BoxSetCollider terrain)
            {
                foreach (ref readonly Bounds box in terrain.Boxes)
                {
                    if (box.Intersects(area))
                        _walls.Add((box, terrain));
                }
            }
            else if (collider is BoxCollider { IsSimulated: false } && IsSquareOn(collider))
            {
                _walls.Add((collider.Bounds, collider));
            }
            else if (collider is not CharacterController { IsSolidToOthers: false })
            {
                _others.Add(collider);
            }
        }
    }

    /// <summary>Unturned, or turned by right angles.</summary>
    private static bool IsSquareOn(Collider box) => Vector3.Sum(box.Bounds.Extents - box.Solid.Half) < Skin;

    private void Slide(Vector3 move)
    {
        int steps = (int)MathF.Ceiling(move.Horizontal.Length() / LongestStep);
        for (int i = 0; i < steps; i++)
            StepSideways(move.Horizontal / steps);
        MoveVertically(move.Y);
    }

    private void StepSideways(Vector3 move)
    {
        const int MostPasses = 4;
        Vector3 feet = _feet + move;
        for (int pass = 0; pass < MostPasses; pass++)
        {
            bool isClear = true;
            foreach ((Bounds box, Collider owner) in Walls)
            {
                if (!IsInside(box, feet))
                    continue;

                isClear = false;
                Touch(owner);
                Vector3 onTop = feet with { Y = box.Max.Y };
                feet = box.Max.Y <= _climbLimit && HasHeadRoom(onTop) ? onTop : feet + SidewaysOutOf(box, feet);
            }

            if (isClear)
            {
                _feet = feet;
                return;
            }
        }
    }

    private void MoveVertically(float distance)
    {
        float goal = _feet.Y + distance;
        Collider? stop = null;
        foreach ((Bounds box, Collider owner) in Walls)
        {
            if (!IsInColumn(box, _feet))
                continue;

            if (distance <= 0 && box.Max.Y <= _feet.Y + Skin && box.Max.Y >= goal - Skin)
            {
                goal = Math.Max(goal, box.Max.Y);
                stop = owner;
            }
            else if (distance > 0 && box.Min.Y >= _feet.Y + _height - Skin && box.Min.Y - _height < goal)
            {
                goal = box.Min.Y - _height;
                stop = owner;
            }
        }

        _feet.Y = goal;
        if (stop is null)
            return;

        Touch(stop);
        _isGrounded |= distance <= 0;
    }

    private void KeepOutOf(Collider other, Vector3 move)
    {
        MeasureSelf();
        if (!_selfBounds.Intersects(other.Bounds))
            return;

        Vector3 wayOut = _self.WayOutOf(other.Solid);
        float depth = wayOut.Length();
        if (depth < Vectors.Tiny)
            return;

        Touch(other);
        Vector3 normal = wayOut / depth;
        float push = Math.Min(depth, move.Length() + Give);
        if (other is CharacterController)
        {
            // Walkers slip off each other; none stands on another's head.
            Vector3 aside = normal.Horizontal.Normalized;
            Slide((aside == Vector3.Zero ? Vector3.UnitX : aside) * push);
        }
        else if (normal.Y >= SteepestGround)
        {
            Slide(Vector3.Up * (push / normal.Y));
            _isGrounded = true;
        }
        else
        {
            bool climbs = other.Bounds.Max.Y <= _climbLimit && Vector3.Dot(move.Horizontal, normal) < 0;
            Slide(normal * push + (climbs ? Vector3.Up * Scramble : Vector3.Zero));
            _isGrounded |= climbs;
        }
    }

    /// <summary>Places the walker's own shape at its feet; most neighbours are tested where the last one was.</summary>
    private void MeasureSelf()
    {
        Vector3 center = _feet + new Vector3(0, _height / 2, 0);
        if (_isSelfMeasured && IsSame(center, _self.Center))
            return;

        _self = _shape with { Center = center };
        _selfBounds = _self.Bounds;
        _isSelfMeasured = true;
    }

    // Bit for bit, so that a zero's sign is kept as it would be by measuring again.
    private static bool IsSame(Vector3 a, Vector3 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y)
        && BitConverter.SingleToUInt32Bits(a.Z) == BitConverter.SingleToUInt32Bits(b.Z);

    /// <summary>Moves the walker out of the walls that it finds itself in.</summary>
    private void Escape()
    {
        const float Near = 3;
        const float Pace = 0.25f;
        const float Highest = 256;
        const int Directions = 8;

        // Usually it has only grown, or been set down a little low.
        Vector3 stuck = _feet;
        _climbLimit = stuck.Y + Pace;
        StepSideways(Vector3.Zero);
        if (IsFree(_feet))
            return;

        Survey(Near);
        for (float distance = Pace; distance <= Near; distance += Pace)
        {
            _feet = stuck + Vector3.Up * distance;
            if (IsFree(_feet))
                return;
            for (int i = 0; i < Directions; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Directions);
                _feet = stuck + new Vector3(sin, 0, cos) * distance;
                if (IsFree(_feet))
                    return;
            }
        }

        for (_feet = stuck; !IsFree(_feet) && _feet.Y < stuck.Y + Highest; Survey(0))
            _feet.Y += Pace;
    }

    private bool IsFree(Vector3 feet)
    {
        foreach ((Bounds box, _) in Walls)
        {
            if (IsInside(box, feet))
                return false;
        }

        return true;
    }

    /// <summary>Whether rising to <paramref name="feet"/> meets nothing but ledges that can be climbed too.</summary>
    private bool HasHeadRoom(Vector3 feet)
    {
        foreach ((Bounds box, _) in Walls)
        {
            if (box.Max.Y > _climbLimit && IsInside(box, feet))
                return false;
        }

        return true;
    }

    private bool IsInside(in Bounds box, Vector3 feet) =>
        box.Max.Y > feet.Y + Skin && box.Min.Y < feet.Y + _height - Skin && IsInColumn(box, feet);

    private bool IsInColumn(in Bounds box, Vector3 feet) =>
        (feet - box.ClosestPoint(feet)).Horizontal.LengthSquared() < (_radius - Skin) * (_radius - Skin);

    /// <summary>Zero when the walker's axis is in the box, which then leaves it no way out sideways.</summary>
    private Vector3 SidewaysOutOf(in Bounds box, Vector3 feet)
    {
        Vector3 away = (feet - box.ClosestPoint(feet)).Horizontal;
        return away.Normalized * (_radius - away.Length());
    }

    // By reference, not through the general equality, which costs a virtual call for each collider touched before.
    private void Touch(Collider collider)
    {
        foreach (Collider touched in CollectionsMarshal.AsSpan(_touched))
        {
            if (touched == collider)
                return;
        }

        _touched.Add(collider);
    }
}
