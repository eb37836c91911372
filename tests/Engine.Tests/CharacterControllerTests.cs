/*
 * Walks controllers over simple terrain and checks where they end up. The tests call Move
 * themselves and run no frames, so a position is the result of those calls alone. Slabs begin at x
 * = 2, and a walker that is held back by one comes to rest at 1.65.
 */
using static Engine.Tests.Stage;

namespace Engine.Tests;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// The small drop in each stride keeps the walker pressed to the ground as it advances.
    /// </summary>
    private static readonly Vector3 Stride = new(0.1f, -0.02f, 0);

    /// <summary>
    /// Forty strides of 0.1 carry a climber to x = 4. A ledge of 1 is too high to step onto, and a
    /// ceiling at 2 leaves only 1.5 above a ledge of 0.5, which is too little.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 9f, true)]
    [InlineData(1f, 9f, false)]
    [InlineData(0.5f, 2f, false)]
    public void It_steps_onto_a_low_ledge_with_head_room(float ledge, float ceiling, bool climbs)
    {
        using var run = TestRun.OfScene();
        BoxSetCollider terrain = Terrain(Ground, Slab(2, 9, ledge), Slab(2, 9, ceiling + 1, ceiling));
        CharacterController walker = Walker(Vector3.Zero);
        Probe probe = walker.SceneObject.Add(new Probe());

        for (int i = 0; i < 40; i++)
            walker.Move(Stride);
        AssertNear(climbs ? new Vector3(4, ledge, 0) : new Vector3(1.65f, 0, 0), walker.Transform.Position);
        Assert.True(walker.IsGrounded);
        Assert.Contains(terrain, probe.ControllerHits);
    }

    [Fact]
    public void One_long_move_slides_along_a_thin_wall_and_passes_neither_it_nor_the_ground()
    {
        using var run = TestRun.OfScene();
        Terrain(Ground, Slab(2, 0.25f, top: 9));
        CharacterController walker = Walker(new Vector3(0, 3, 0));

        // The wall is 0.25 thick and the move is 10 long, so testing the end position alone would
        // miss it. The sideways 5 must survive in full.
        walker.Move(new Vector3(10, -10, 5));
        AssertNear(new Vector3(1.65f, 0, 5), walker.Transform.Position);
    }

    /// <summary>
    /// The starts lie near the slab's front face, below the ground and deep inside the slab, 6 from
    /// its front.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0f)]
    [InlineData(2.2f, 0f)]
    [InlineData(0f, -0.6f)]
    [InlineData(8f, 0f)]
    public void It_frees_itself_from_inside_the_terrain(float x, float y)
    {
        using var run = TestRun.OfScene();
        Terrain(Ground, Slab(2, 12, top: 9));
        CharacterController walker = Walker(new Vector3(x, y, 0));

        walker.Move(Vector3.Zero);
        // A sphere at the walker's body may touch the walker and nothing else, which shows that it
        // is clear of the terrain.
        Assert.Equal(
            [walker],
            Physics.OverlapSphere(walker.Transform.Position + Vector3.Up * 0.4f, 0.33f, LayerMask.All)
        );
        // Escaping downward through the ground does not count.
        Assert.True(walker.Transform.Position.Y >= 0);
    }

    [Fact]
    public void A_crowd_spreads_out_and_presses_nobody_through_a_wall()
    {
        using var run = TestRun.OfScene();
        Terrain(Ground, Slab(2, 0.25f, top: 9));
        CharacterController[] crowd =
        [
            .. Enumerable.Range(0, 30).Select(_ => Walker(Rng.InsideUnitSphere().Horizontal)),
        ];

        // Unhindered, 200 strides would cover 20 along x, far past the wall.
        for (int step = 0; step < 200; step++)
            Array.ForEach(crowd, walker => walker.Move(Stride));
        Assert.All(
            crowd,
            walker => Assert.True(walker.Transform.Position is { X: < 1.66f, Y: > -0.001f and < 0.001f })
        );
        // With x blocked, the walkers must make room for each other along z.
        Assert.True(
            crowd.Max(walker => walker.Transform.Position.Z) - crowd.Min(walker => walker.Transform.Position.Z) > 5
        );
    }

    [Theory]
    [InlineData(0.55f, false)]
    [InlineData(1.1f, true)]
    public void A_loose_block_is_an_obstacle_or_a_step_by_the_step_offset(float stepOffset, bool crosses)
    {
        using var run = TestRun.OfScene();
        Terrain(Ground);
        Crate(new Vector3(2, 0.5f, 0));
        CharacterController walker = Walker(Vector3.Zero);
        walker.StepOffset = stepOffset;

        for (int i = 0; i < 60; i++)
            walker.Move(Stride);
        // Sixty strides offer 6 units, so passing 3 means that the walker got beyond the block at
        // 2.
        Assert.Equal(crosses, walker.Transform.Position.X > 3);
    }
}
