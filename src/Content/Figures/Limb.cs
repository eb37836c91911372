namespace Content.Figures;

/// <summary>
/// One rigid part of a figure, modelled from boxes. Places and sizes are hundredths of a unit, measured from the
/// figure's feet; turns are pitch, yaw and roll in degrees.
/// </summary>
internal sealed class Limb(string name, Triple joint)
{
    private const float Unit = 0.01f;

    /// <summary>World units that the grain texture covers before it repeats.</summary>
    private const float GrainSpan = 1.6f;

    private readonly List<Piece> _pieces = [];
    private Triple _pose;
    private Mesh? _mesh;

    public string Name => name;

    public Vector3 Joint => Vector(joint) * Unit;

    public Quaternion Pose => Quaternion.Euler(Vector(_pose));

    /// <summary>About the joint, before the pose. Boxes added after the first read are not in it.</summary>
    public Mesh Mesh => _mesh ??= BuildMesh();

    public Limb Box(Color color, Triple at, Triple size, Triple turn = default)
    {
        _pieces.Add(new Piece(color, at, size, turn));
        return this;
    }

    /// <summary>A box and its mirror image on the figure's other side.</summary>
    public Limb Pair(Color color, Triple at, Triple size, Triple turn = default) =>
        Box(color, at, size, turn).Box(color, MirroredPlace(at), size, MirroredTurn(turn));

    public Limb Row(int count, Triple step, Color color, Triple first, Triple size, Triple turn = default)
    {
        for (int i = 0; i < count; i++)
            Box(color, (first.X + step.X * i, first.Y + step.Y * i, first.Z + step.Z * i), size, turn);
        return this;
    }

    /// <summary>An upright eight-sided prism.</summary>
    public Limb Drum(Color color, Triple at, float width, float height) =>
        Prism(width, height, (side, length, angle) => Box(color, at, (side, length, width), (0, angle, 0)));

    /// <summary>An eight-sided prism that faces forward.</summary>
    public Limb Disc(Color color, Triple at, float width, float depth) =>
        Prism(width, depth, (side, length, angle) => Box(color, at, (side, width, length), (0, 0, angle)));

    /// <summary>Two eyes on a surface that faces forward, given by the right one.</summary>
    public Limb Eyes(Triple at, float size, Color? white = null, Color? pupil = null) =>
        Pair(white ?? Color.White, at, (size, size, 2))
            .Pair(
                pupil ?? Palette.Ink,
                (at.X - size * 0.12f, at.Y - size * 0.08f, at.Z + 1),
                (size / 2, size * 0.6f, 2)
            );

    /// <summary>Turns the whole limb about its joint: the pose that clips start from.</summary>
    public Limb Posed(float pitch, float yaw = 0, float roll = 0)
    {
        _pose = (pitch, yaw, roll);
        return this;
    }

    /// <summary>The left twin of this right limb, as modelled so far.</summary>
    public Limb Mirrored()
    {
        var twin = new Limb(name.Replace(Bones.Right, Bones.Left), MirroredPlace(joint))
        {
            _pose = MirroredTurn(_pose),
        };
        foreach (Piece piece in _pieces)
            twin.Box(piece.Color, MirroredPlace(piece.At), piece.Size, MirroredTurn(piece.Turn));
        return twin;
    }

    public Limb[] AndTwin() => [this, Mirrored()];

    private static Vector3 Vector(Triple triple) => new(triple.X, triple.Y, triple.Z);

    private static Triple MirroredPlace(Triple at) => (-at.X, at.Y, at.Z);

    private static Triple MirroredTurn(Triple turn) => (turn.X, -turn.Y, -turn.Z);

    private Limb Prism(float width, float length, Action<float, float, float> addSlab)
    {
        // Each slab is a little longer than the last, or their end faces would flicker through each other.
        const float Stagger = 0.25f;
        for (int slab = 0; slab < 4; slab++)
            addSlab(width * MathF.Tan(MathF.PI / 8), length + slab * Stagger, slab * 45);
        return this;
    }

    private Mesh BuildMesh()
    {
        SolidBox[] boxes = [.. _pieces.Select(BoxOf)];
        return new MeshBuilder().Solid(boxes).Build();
    }

    private SolidBox BoxOf(Piece piece)
    {
        Vector3 center = Vector(piece.At) * Unit - Joint;
        Vector3 size = Vector(piece.Size) * Unit;
        Vector2 corner = new Vector2(center.X + center.Z, center.Y) / GrainSpan;
        Vector3 span = size / GrainSpan;
        Rect top = new(corner, new(span.X, span.Z));
        Rect side = new(corner, new(span.Z, span.Y));
        Rect front = new(corner, new(span.X, span.Y));
        return new SolidBox(
            center,
            size,
            piece.Color,
            Quaternion.Euler(Vector(piece.Turn)),
            [top, top, side, side, front, front]
        );
    }

    private readonly record struct Piece(Color Color, Triple At, Triple Size, Triple Turn);
}
