/*
 * Checks rays, sphere casts and overlaps against colliders at known places, together with the
 * transform updates and trigger reports that go with them. Each test opens a scene, places props
 * from Stage and mostly queries at once, without running a frame, so a query has to see the
 * current positions. RaycastAll fills the caller's array and returns how many slots it used, so
 * only that many are read.
 */
using static Engine.Tests.Stage;

namespace Engine.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// Starts at the origin, so the distance of a ray's hit equals the x of the surface it met.
    /// </summary>
    private static readonly Ray AlongX = new(Vector3.Zero, Vector3.UnitX);

    /// <summary>
    /// The box begins at 20 - 0.5 = 19.5 and, turned by 45 degrees, at 20 - 0.707 = 19.293. The
    /// sphere lies 0.3 off the ray, which leaves sqrt(0.25 - 0.09) = 0.4 and gives 19.6. A cast
    /// radius of 0.2 comes off the distance, as in 19.293 - 0.2 = 19.093.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 19.5f)]
    [InlineData("turned box", 0f, 19.293f)]
    [InlineData("sphere", 0f, 19.6f)]
    [InlineData("capsule", 0f, 19.6f)]
    [InlineData("terrain", 0f, 19.5f)]
    [InlineData("turned box", 0.2f, 19.093f)]
    [InlineData("terrain", 0.2f, 19.3f)]
    public void Casts_and_overlaps_agree_on_where_a_shape_begins(string shape, float radius, float distance)
    {
        using var run = TestRun.OfScene();
        // The terrain is two slabs that meet at height 0, so the ray runs exactly along their
        // seam. Both box cases take the last arm, and the turn follows below.
        Collider collider = shape switch
        {
            "sphere" => At(new Vector3(20, 0, 0.3f), new SphereCollider()),
            "capsule" => At(new Vector3(20, 0.8f, 0), new CapsuleCollider()),
            "terrain" => Terrain(Slab(19.5f, 1, top: 0, bottom: -1), Slab(19.5f, 1, top: 1)),
            _ => At(new Vector3(20, 0, 0), new BoxCollider()),
        };
        if (shape == "turned box")
            collider.Transform.Rotation = Quaternion.Euler(0, 45, 0);

        Assert.True(Physics.SphereCast(AlongX, radius, 100, LayerMask.All, out RayHit hit));
        Assert.Equal(distance, hit.Distance, 0.005);
        // The limit just admits a face turned by 45 degrees, whose normal has an x of -0.7071.
        Assert.True(hit.Normal.X < -0.7f);
        Assert.False(Physics.SphereCast(AlongX, radius, distance - 0.01f, LayerMask.All, out _));
        // The probes lie 0.02 on either side of the surface, further than the 0.005 by which the
        // hit distance may differ.
        Assert.Empty(Physics.OverlapSphere(AlongX.At(distance - 0.02f), radius, LayerMask.All));
        Assert.Equal([collider], Physics.OverlapSphere(AlongX.At(distance + 0.02f), radius, LayerMask.All));
    }

    [Fact]
    public void A_ray_skips_what_it_starts_in_triggers_and_other_layers_and_sees_moves_at_once()
    {
        using var run = TestRun.OfScene();
        // The first two contain the ray's origin, the third is a trigger and the fourth is on
        // layer 5, outside the mask. The limb hangs 9 above the ray, so only the far box counts.
        At(Vector3.Zero, new BoxCollider());
        At(Vector3.Zero, new SphereCollider());
        At(new Vector3(2, 0, 0), new BoxCollider { IsTrigger = true });
        At(new Vector3(4, 0, 0), new BoxCollider()).SceneObject.Layer = 5;
        BoxCollider far = At(new Vector3(60, 0, 0), new BoxCollider());
        BoxCollider limb = new SceneObject("Unit").AddChild("Limb", new Vector3(0, 9, 0)).Add<BoxCollider>();
        var hits = new RayHit[8];
        Assert.Equal(1, Physics.RaycastAll(AlongX, 100, LayerMask.Of(0), hits));

        // Only the root moves: -9 and the limb's own 9 cancel out, which puts the limb at x 30 on
        // the ray, ahead of the box at 60.
        limb.Transform.Root.Position = new Vector3(30, -9, 0);
        int count = Physics.RaycastAll(AlongX, 100, LayerMask.Of(0), hits);
        Assert.Equal([limb, far], hits[..count].Select(hit => hit.Collider));
    }

    [Theory]
    [InlineData(8, 9f, false)]
    [InlineData(8, 14f, false)]
    [InlineData(2, 14f, false)]
    [InlineData(8, 9f, true)]
    [InlineData(8, 5f, true)]
    public void A_look_that_ends_at_a_collider_keeps_every_hit_up_to_it_in_order(int room, float end, bool isBackward)
    {
        // Looking back along the row, the grid offers the far boxes before the near ones.
        Ray look = isBackward ? new Ray(new Vector3(24, 0, 0), -Vector3.UnitX) : AlongX;
        using var run = TestRun.OfScene();
        BoxCollider[] row =
        [
            .. new[] { 14f, 3, 9, 5, 20, 11, 9 }.Select(x => At(new Vector3(x, 0, 0), new BoxCollider())),
        ];
        // A twin, met at the same distance as the one at 9, keeps its place beside it.
        row[^1].Transform.Position = new Vector3(9, 0.2f, 0);
        // Two boxes have an x of 9; First takes the earlier one, and the twin at the end of the
        // row is not the ending.
        Collider ending = row.First(box => box.Transform.Position.X == end);
        var all = new RayHit[room];
        var ended = new RayHit[room];
        int allCount = Physics.RaycastAll(look, 100, LayerMask.Of(0), all);
        int endedCount = Physics.RaycastAll(look, 100, LayerMask.Of(0), ended, collider => collider == ending);

        // The number of hits up to and including the ending one. With room for 2 and the ending at
        // 14, nearer boxes can fill the array; the index is then -1 and all stored hits are
        // compared.
        int upTo = Array.FindIndex(all, 0, allCount, hit => hit.Collider == ending) is >= 0 and var at
            ? at + 1
            : allCount;
        // More hits are allowed, since colliders beyond the ending one may have been gathered
        // before it was met.
        Assert.True(endedCount >= upTo);
        Assert.Equal(all[..upTo], ended[..upTo]);
    }

    [Fact]
    public void A_move_reaches_every_level_below_however_much_of_the_tree_was_read_since()
    {
        using var run = TestRun.OfScene();
        var root = new SceneObject("Unit");
        SceneObject arm = root.AddChild("Arm", new Vector3(0, 1, 0));
        BoxCollider hand = arm.AddChild("Hand", new Vector3(0, 1, 0)).Add<BoxCollider>();
        Assert.Equal(new Vector3(0, 2, 0), hand.Transform.Position);

        root.Transform.Position = new Vector3(10, 0, 0);
        // Reads the arm but not the hand, so the tree is now partly up to date, and the next move
        // must still get through to the hand.
        Assert.Equal(new Vector3(10, 1, 0), arm.Transform.Position);
        root.Transform.Position = new Vector3(20, 0, 0);
        arm.Transform.LocalPosition = new Vector3(0, 3, 0);
        root.Transform.Position = new Vector3(30, 0, 0);
        Assert.Equal(new Vector3(30, 4, 0), hand.Transform.Position);

        // The heights add up to -4 + 3 + 1 = 0, which brings the hand onto the ray with its near
        // face at 40 - 0.5 = 39.5.
        root.Transform.Position = new Vector3(40, -4, 0);
        var hits = new RayHit[2];
        int count = Physics.RaycastAll(AlongX, 100, LayerMask.Of(0), hits);
        Assert.Equal([hand], hits[..count].Select(hit => hit.Collider));
        Assert.Equal(39.5f, hits[0].Distance, 3);

        // A child that has moved up in the place of a sibling that left.
        SceneObject leaving = root.AddChild("Leaving");
        Transform staying = root.AddChild("Staying", new Vector3(0, 0, 5)).Transform;
        Assert.Equal(new Vector3(40, -4, 5), staying.Position);
        leaving.Transform.SetParent(null);
        root.Transform.Position = new Vector3(50, 0, 0);
        Assert.Equal(new Vector3(50, 0, 5), staying.Position);
        // Moves once more after the read above, so the child must be reached again from its new
        // place among the children.
        root.Transform.Position = new Vector3(60, 0, 0);
        Assert.Equal(new Vector3(60, 0, 5), staying.Position);
    }

    [Fact]
    public void Both_sides_hear_of_a_walker_entering_staying_in_and_leaving_a_trigger()
    {
        using var run = TestRun.OfScene();
        Probe zone = At(new Vector3(3, 0, 0), new BoxCollider { IsTrigger = true }).SceneObject.Add(new Probe());
        Terrain(Ground);
        CharacterController walker = Walker(Vector3.Zero);
        Probe onWalker = walker.SceneObject.Add(new Probe());

        // The first move ends at x 3, in the middle of the trigger, and the second at x 6, well
        // past its face at 3.5.
        for (int metre = 0; metre < 2; metre++)
        {
            walker.Move(new Vector3(3, 0, 0));
            run.Frames(4);
        }

        Assert.All(
            [zone, onWalker],
            probe => Assert.Equal((1, 4, 1), (probe.Count("enter"), probe.Count("stay"), probe.Count("exit")))
        );
    }
}
