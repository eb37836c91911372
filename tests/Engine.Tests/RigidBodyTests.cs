/*
 * Drops, throws and stacks rigid bodies and checks where they end up and which contacts are
 * reported. Props come from Stage, and a Probe on a body, on a child's collider or on the ground
 * gathers the reports that reach that object. The simulation advances only when a test calls
 * Seconds or Until, so changes made between those calls take effect in the next stretch. Expected
 * impulses are mass times change of speed.
 */
using static Engine.Tests.Stage;

namespace Engine.Tests;

public sealed class RigidBodyTests
{
    [Fact]
    public void Boxes_stack_and_sleep_and_wake_when_their_ground_goes()
    {
        using var run = TestRun.OfScene();
        // The slab stands on the ground with its top at 2. The crates start at heights 3, 4.2 and
        // 5.4, with gaps of 0.2, and settle at 2.5, 3.5 and 4.5.
        BoxSetCollider terrain = Terrain(Ground, Slab(-1, 2, top: 2));
        RigidBody[] stack = [.. Enumerable.Range(0, 3).Select(i => Crate(new Vector3(0, 3 + i * 1.2f, 0)))];

        run.Until(() => stack.All(crate => crate.IsSleeping));
        AssertNear(new Vector3(0, 4.5f, 0), stack[2].Transform.Position, 0.1f);

        // Takes the slab away under sleeping crates. If they did not wake, the lowest would stay
        // at 2.5 and not come down to 0.5.
        terrain.SetBoxes([Ground]);
        run.Seconds(2);
        Assert.Equal(0.5, stack[0].Transform.Position.Y, 0.05);
    }

    [Fact]
    public void A_landing_is_reported_once_to_the_body_its_collider_and_the_ground_with_the_real_impulse()
    {
        using var run = TestRun.OfScene();
        BoxSetCollider terrain = Terrain(Ground);
        Probe ground = terrain.SceneObject.Add(new Probe());
        var root = new SceneObject("Piece");
        // The collider sits on a child away from the body's origin. Its underside starts 0.5 above
        // the ground, so at speed 4 it lands after about 0.125 seconds.
        BoxCollider box = root.AddChild("Box", new Vector3(8, 1, 8)).Add<BoxCollider>();
        root.Add(
            new RigidBody
            {
                Mass = 3,
                UseGravity = false,
                Velocity = new Vector3(0, -4, 0),
            }
        );
        Probe onBody = root.Add(new Probe());
        Probe onBox = box.SceneObject.Add(new Probe());

        run.Seconds(0.3f);
        (SceneObject other, Collider collider, Vector3 impulse, ContactPoint first) = Assert.Single(onBody.Contacts);
        Assert.Equal((terrain.SceneObject, (Collider)terrain), (other, collider));
        // Without gravity the speed is still 4 at the landing, and stopping a mass of 3 takes 3 *
        // 4 = 12 upwards.
        AssertNear(new Vector3(0, 12, 0), impulse, 2.5f);
        AssertNear(Vector3.UnitY, first.Normal);
        Assert.Equal(onBody.Contacts, onBox.Contacts);

        (other, collider, Vector3 reaction, first) = Assert.Single(ground.Contacts);
        // The ground gets the mirrored report: the same touch, with impulse and normal reversed.
        Assert.Equal((root, (Collider)box, -impulse), (other, collider, reaction));
        AssertNear(-Vector3.UnitY, first.Normal);
        Assert.Equal(0, first.Point.Y, 0.01);
    }

    [Fact]
    public void Crates_at_rest_on_a_plank_across_the_seams_of_the_ground_are_reported_once_for_each_thing_they_touch()
    {
        using var run = TestRun.OfScene();
        // Four boxes meet at the origin under the plank, but they belong to one collider, so they
        // must count as one thing touched.
        BoxSetCollider terrain = Terrain(
            Bounds.FromCorners(new Vector3(-15, -1, -15), new Vector3(0, 0, 0)),
            Bounds.FromCorners(new Vector3(0, -1, -15), new Vector3(15, 0, 0)),
            Bounds.FromCorners(new Vector3(-15, -1, 0), new Vector3(0, 0, 15)),
            Bounds.FromCorners(new Vector3(0, -1, 0), new Vector3(15, 0, 15))
        );
        RigidBody plank = Crate(new Vector3(0, 0.3f, 0), mass: 3);
        plank.SceneObject.Get<BoxCollider>().Size = new Vector3(4, 0.5f, 1);
        Probe onPlank = plank.SceneObject.Add(new Probe());
        RigidBody[] crates = [.. Enumerable.Range(0, 3).Select(i => Crate(new Vector3(i * 1.2f - 1.2f, 1.2f, 0)))];

        run.Seconds(3);
        // The order of the reports is left open, so they are sorted by their place in this list. A
        // repeated or unexpected object would still make the sequences differ.
        SceneObject[] touched = [terrain.SceneObject, .. crates.Select(crate => crate.SceneObject)];
        Assert.Equal(
            touched,
            onPlank.Contacts.Select(contact => contact.Other).OrderBy(other => Array.IndexOf(touched, other))
        );
    }

    [Fact]
    public void A_body_turns_about_its_centre_of_mass_not_its_origin()
    {
        using var run = TestRun.OfScene();
        var root = new SceneObject("Piece");
        root.AddChild("Small", new Vector3(8, 8, 8)).Add<BoxCollider>();
        root.AddChild("Large", new Vector3(12, 8, 8)).Add(new BoxCollider { Size = new Vector3(3, 1, 1) });
        RigidBody body = root.Add(new RigidBody { UseGravity = false });
        body.AddTorque(new Vector3(0, 0, 5), ForceMode.Impulse);

        run.Seconds(1);
        // The volumes are 1 and 3, so the centre lies at (8 + 3 * 12) / 4 = 11. It must stay there
        // while the body turns; a turn about the origin would carry it away.
        AssertNear(new Vector3(11, 8, 8), body.CenterOfMass);
        Assert.InRange(root.Transform.Rotation.AngleTo(Quaternion.Identity), 60, 90);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrow_never_passes_a_thin_wall_and_gives_it_all_its_momentum(bool isTerrain)
    {
        using var run = TestRun.OfScene();
        // At a speed of 50 an arrow crosses these 0.25 in 0.005 seconds, so testing only its
        // position after each longer step could miss the wall.
        Bounds wall = Slab(6, 0.25f, top: 5);
        _ = isTerrain ? Terrain(wall) : (Collider)At(wall.Center, new BoxCollider { Size = wall.Size });
        // Starts differ by 0.1 along the flight, so the arrows reach the wall at different moments
        // of a step, and by 1 sideways, so they do not touch each other.
        Probe[] arrows = [.. Enumerable.Range(0, 10).Select(i => Arrow(new Vector3(i * 0.1f, 2, i)))];

        run.Seconds(0.3f);
        Assert.All(arrows, arrow => Assert.InRange(arrow.Transform.Position.X, 5, 6));
        Assert.All(arrows, arrow => Assert.Equal(-50, arrow.Contacts[0].Impulse.X, 1.0));
    }

    [Fact]
    public void An_arrow_told_to_ignore_what_it_struck_flies_on()
    {
        using var run = TestRun.OfScene();
        At(new Vector3(4, 2, 0), new CapsuleCollider());
        // The arrow passes 0.2 off the capsule's middle, so the impulse has a sideways part too.
        Probe arrow = Arrow(new Vector3(0, 2, 0.2f));
        // Runs inside the contact report: it switches the pair off and returns the momentum that
        // the strike took. Without the second step the arrow would not regain its speed.
        arrow.Hooks["contact"] = () =>
        {
            Physics.IgnoreCollision(arrow.SceneObject.Get<Collider>(), arrow.Contacts[0].Collider);
            arrow.SceneObject.Get<RigidBody>().AddForce(-arrow.Contacts[0].Impulse, ForceMode.Impulse);
        };

        run.Seconds(0.3f);
        Assert.Single(arrow.Contacts);
        AssertNear(new Vector3(50, 0, 0), arrow.SceneObject.Get<RigidBody>().Velocity, 0.5f);
    }

    /// <summary>
    /// The crate's half width of 0.5 and the arrow's radius of 0.08 make 0.58, so the arrow
    /// overlaps the crate by 0.02 or by 0.005. It meets the wall with its centre at x 0.6 - 0.08 =
    /// 0.52, just past the crate's side at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.56f)]
    [InlineData(0.575f)]
    public void An_arrow_that_grazes_a_body_on_its_way_into_a_wall_is_told_only_of_touches_that_stand(float side)
    {
        using var run = TestRun.OfScene();
        // Made first, so that the crate speaks for its touch with the arrow and reads it before the arrow is put back.
        RigidBody crate = Crate(new Vector3(0, 2, 0));
        crate.UseGravity = false;
        Probe onCrate = crate.SceneObject.Add(new Probe());
        BoxSetCollider wall = Terrain(Slab(0.6f, 0.25f, top: 5));
        Probe arrow = Arrow(new Vector3(0, 2, side));

        run.Seconds(0.2f);
        Assert.Equal(-50, Assert.Single(arrow.Contacts, contact => contact.Other == wall.SceneObject).Impulse.X, 1.0);
        // Both sides must tell of the same touches with opposite impulses; one reported to a
        // single side would make the lists differ.
        Assert.Equal(
            onCrate.Contacts.Select(contact => -contact.Impulse),
            arrow.Contacts.Where(contact => contact.Other == crate.SceneObject).Select(contact => contact.Impulse)
        );
    }

    [Fact]
    public void A_body_rests_on_a_collider_without_one_until_that_moves_or_is_excluded()
    {
        using var run = TestRun.OfScene();
        BoxCollider[] shelves = [At(Vector3.Zero, new BoxCollider()), At(new Vector3(5, 0, 0), new BoxCollider())];
        RigidBody[] crates = [Crate(new Vector3(0, 1.1f, 0)), Crate(new Vector3(5, 1.1f, 0))];
        run.Until(() => crates.All(crate => crate.IsSleeping));
        run.Seconds(1);
        Assert.All(crates, crate => Assert.Equal(1, crate.Transform.Position.Y, 0.05));

        // Two ways to lose a support: one shelf moves off, and the other crate stops colliding
        // with the layer its shelf is on. Both crates were asleep and have to notice.
        shelves[0].Transform.Position = new Vector3(-9, 0, 0);
        crates[1].ExcludedLayers = LayerMask.Of(0);
        run.Seconds(1);
        Assert.All(crates, crate => Assert.True(crate.Transform.Position.Y < -3));
    }

    [Fact]
    public void A_crate_lands_on_a_body_that_has_just_been_made_kinematic()
    {
        using var run = TestRun.OfScene();
        RigidBody shelf = Crate(Vector3.Zero);
        shelf.UseGravity = false;
        // Starts high up so that the shelf falls asleep first; the check below makes sure the
        // crate is still in the air by then.
        RigidBody crate = Crate(new Vector3(0, 40, 0));
        run.Until(() => shelf.IsSleeping);
        Assert.True(crate.Transform.Position.Y > 5);

        shelf.IsKinematic = true;
        run.Until(() => crate.IsSleeping);
        Assert.Equal(1, crate.Transform.Position.Y, 0.05);
    }

    [Fact]
    public void A_contact_handler_may_destroy_both_sides()
    {
        using var run = TestRun.OfScene();
        BoxSetCollider terrain = Terrain(Ground);
        // Both start at the same height and reach the ground together, so the second may have a
        // contact with terrain that the first one's handler destroys.
        RigidBody[] crates = [Crate(new Vector3(0, 1, 0)), Crate(new Vector3(3, 1, 0))];
        crates[0].SceneObject.Add(new Probe()).Hooks["contact"] = () =>
        {
            terrain.SceneObject.Destroy();
            crates[0].SceneObject.Destroy();
        };

        run.Seconds(2);
        Assert.True(crates[1].Transform.Position.Y < -3);
    }

    [Fact]
    public void The_same_pile_ends_the_same_in_every_run()
    {
        // Compared without a tolerance, so the smallest drift between the runs fails.
        Assert.Equal(DropPile(), DropPile());

        static Vector3[] DropPile()
        {
            using var run = TestRun.OfScene();
            Terrain(Ground);
            // The starting places come from Rng, so equal results also need it to give the same
            // sequence in each run.
            RigidBody[] pile =
            [
                .. Enumerable.Range(0, 30).Select(i => Crate(Rng.InsideUnitSphere() + Vector3.Up * (2 + i * 2))),
            ];
            run.Seconds(5);
            return [.. pile.Select(crate => crate.Transform.Position)];
        }
    }

    /// <summary>
    /// Flies straight along +x, with neither gravity nor spin to bend its path. The mass is left at
    /// its default, and the tests expect an impulse of 50 from the speed of 50. The body and
    /// collider are reached through the returned probe's SceneObject.
    /// </summary>
    private static Probe Arrow(Vector3 position)
    {
        SceneObject arrow = At(position, new SphereCollider { Radius = 0.08f }).SceneObject;
        arrow.Add(
            new RigidBody
            {
                UseGravity = false,
                FreezeRotation = true,
                Velocity = new Vector3(50, 0, 0),
            }
        );
        return arrow.Add(new Probe());
    }
}
