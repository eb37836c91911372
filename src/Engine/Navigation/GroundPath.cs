namespace Engine;

/// <summary>A way over the ground.</summary>
/// <param name="Points">The start, every turn and the end; none when the search failed.</param>
/// <param name="Goal">What was asked for.</param>
/// <param name="IsPartial">The goal is out of reach, and the path ends as near to it as one can get.</param>
public sealed record GroundPath(Vector3[] Points, Vector3 Goal, bool IsPartial)
{
    public bool HasError => Points.Length == 0;

    public float Length => LengthFrom(0);

    /// <summary>The state of the graph that it was found in.</summary>
    internal int GraphVersion { get; init; }

    internal float LengthFrom(int point)
    {
        float length = 0;
        for (int i = point + 1; i < Points.Length; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);
        return length;
    }
}
