namespace Game.Scripts;

/// <summary>A development aid that draws the flyers' path between two cells in the designers' view.</summary>
public sealed class PathfinderTest : Component
{
    private const float ShownSeconds = 10;

    public Int3 start;
    public Int3 end;

    /// <summary>The length of each drawn stretch.</summary>
    public float peekDistance = 1;

    /// <summary>Without effect: the path is drawn unsmoothed.</summary>
    public int resolution = 10;

    public async Task Draw()
    {
        WorldPath path = await Pathfinding3D.FindPath(start, end, iterationsPerFrame: 500, maxIterations: 10000);
        Color color = Color.FromHsv(Rng.Value(), 0.9f, 0.9f);
        var toCenter = new Vector3(0.5f);
        for (float distance = 0; distance < path.length; distance += peekDistance)
        {
            Vector3 from = path.LerpDistance(distance) + toCenter;
            Vector3 to = path.LerpDistance(distance + peekDistance) + toCenter;
            Gizmos.Line(from, to, color, ShownSeconds);
        }
    }

    protected override void OnDrawGizmos()
    {
        Gizmos.WireSphere(World.MainWorld.CenterOf(start), 0.25f, Color.Green);
        Gizmos.WireSphere(World.MainWorld.CenterOf(end), 0.25f, Color.Red);
    }
}
