namespace Engine;

/// <summary>The scene's bodies and colliders: what meets what, and the step that moves them.</summary>
public static partial class Physics
{
    private static readonly LayerMask[] Matrix = new LayerMask[32];

    static Physics()
    {
        Array.Fill(Matrix, LayerMask.All);
        GameLoop.OnExit(() =>
        {
            Array.Fill(Matrix, LayerMask.All);
            Solver.Dispose();
            Solver = new Solver();
            Grid = new ColliderGrid();
            Triggers = new Triggers();
        });
    }

    /// <summary>
    /// Stronger than Earth's: at a metre a block, true gravity makes a falling tower look weightless.
    /// </summary>
    public static Vector3 Gravity => new(0, -14, 0);

    internal static Solver Solver { get; private set; } = new();

    internal static ColliderGrid Grid { get; private set; } = new();

    internal static Triggers Triggers { get; private set; } = new();

    public static LayerMask LayersMetBy(int layer) => Matrix[layer];

    /// <summary>From now on only the listed pairs of layers collide or trigger. A pair need be listed once.</summary>
    public static void SetLayerMatrix(params ReadOnlySpan<(int Layer, LayerMask Meets)> rows)
    {
        Array.Clear(Matrix);
        foreach ((int layer, LayerMask meets) in rows)
        {
            Matrix[layer] |= meets;
            for (int other = 0; other < Matrix.Length; other++)
                Matrix[other] |= meets.Contains(other) ? LayerMask.Of(layer) : LayerMask.None;
        }
    }

    /// <summary>Lets two colliders pass through each other until either is disabled.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        Note(a, b);
        Note(b, a);

        void Note(Collider own, Collider other)
        {
            own.Ignored?.Remove(other);
            if (ignore)
                (own.Ignored ??= []).Add(other);
            own.Body?.NoteChange();
        }
    }

    internal static void Step()
    {
        Solver.Step();
        Triggers.Report();
    }
}
