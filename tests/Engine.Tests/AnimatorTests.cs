/*
 * Checks a triggered animation and the reach of a two-bone arm. The first test lets time run and
 * watches both the hand's position and the events raised. The second places the arm with one call
 * and compares its joints with plain geometry.
 */
using static Engine.Tests.Stage;

namespace Engine.Tests;

public sealed class AnimatorTests
{
    [Fact]
    public void A_triggered_clip_adds_to_the_rest_pose_raises_each_event_once_and_hands_over()
    {
        using var run = TestRun.OfScene();
        AnimationClip reload = new AnimationClip("Reload", 1)
            .Move("Hand", (0, Vector3.Zero), (0.5f, Vector3.UnitX), (1, Vector3.Zero))
            .Event(0, "Began")
            .Event(1, "Ended");
        var root = new SceneObject("Figure");
        Transform hand = root.AddChild("Hand", Vector3.UnitY).Transform;
        Animator animator = root.Add(
            new Animator(
                new AnimationGraph([
                    new AnimationState(new AnimationClip("Idle", 1)),
                    new AnimationState(reload) { Trigger = "Go", Next = "Idle" },
                ])
            )
        );
        List<string> events = [];
        animator.On("Began", () => events.Add("began"));
        animator.On("Ended", () => events.Add("ended"));

        animator.SetTrigger("Go");
        run.Seconds(0.5f);
        // Halfway through, the clip's offset (1, 0, 0) is added to the rest position (0, 1, 0).
        AssertNear(new Vector3(1, 1, 0), hand.Position);
        run.Seconds(2);
        AssertNear(Vector3.UnitY, hand.Position);
        Assert.Equal(["began", "ended"], events);

        animator.SetTrigger("Go");
        run.Seconds(0.5f);
        // Switching the figure off halfway abandons the clip: "Began" has come a second time, but
        // "Ended" does not follow even after two more seconds.
        root.SetActive(false);
        root.SetActive(true);
        run.Seconds(2);
        Assert.Equal(["began", "ended", "began"], events);
    }

    [Theory]
    [InlineData(1.2f, 1.2f)]
    [InlineData(5f, 2f)]
    public void An_arm_reaches_as_far_as_it_can_with_its_elbow_toward_the_hint(float goal, float reached)
    {
        using var run = TestRun.OfScene();
        var shoulder = new SceneObject("Shoulder");
        SceneObject elbow = shoulder.AddChild("Elbow", Vector3.UnitZ);
        var arm = new Arm(shoulder.Transform, elbow.Transform, elbow.AddChild("Hand", Vector3.UnitZ).Transform);

        arm.Reach(new Vector3(goal, 0, 0), Quaternion.Identity, Vector3.Down);
        AssertNear(new Vector3(reached, 0, 0), arm.Hand.Position);
        // Both bones are 1 long, so the elbow lies at half the reach and drops by the other side
        // of a right triangle. A reach of 1.2 puts it at (0.6, -0.8); a goal of 5 is cut to 2,
        // where the arm is straight and the drop is 0.
        AssertNear(new Vector3(reached / 2, -MathF.Sqrt(1 - reached * reached / 4), 0), arm.Elbow.Position);
    }
}
