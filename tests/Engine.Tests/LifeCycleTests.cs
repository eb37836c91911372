/*
 * Pins down the order in which objects, components, routines, timers, tasks and scenes begin and
 * end. Several tests let a Probe note its callbacks in a journal, run some frames and compare the
 * journal with the expected order. A Probe's Hooks let a test act from inside a callback. Each
 * test makes its own TestRun and disposes of it at the end.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests
{
    [Fact]
    public void A_template_is_whole_and_placed_before_any_creation_step_and_runs_its_steps_in_order()
    {
        using var run = TestRun.OfScene();
        List<string> journal = [];
        Vector3 childSeenAt = default;
        Template<Probe> template = () =>
        {
            var root = new SceneObject("Root");
            Probe first = root.Add(new Probe("a ", journal));
            // The hook reads the child from within the parent's creation step, which works only if
            // the whole tree has been built and placed by then.
            first.Hooks["created"] = () => childSeenAt = root.FindChild("Child")!.Transform.Position;
            root.AddChild("Child", Vector3.UnitY).Add(new Probe("b ", journal));
            return first;
        };

        // Reading the prototype builds it without putting an object among those of the scene.
        _ = template.Prototype;
        Assert.Empty(Scenes.AllObjects);
        Probe made = template.Create(new Vector3(5, 0, 0));
        // Both probes are created before either is enabled.
        Assert.Equal(["a created", "b created", "a enabled", "b enabled"], journal);
        // The child sits 1 above a root that was placed at (5, 0, 0).
        Assert.Equal(new Vector3(5, 1, 0), childSeenAt);

        journal.Clear();
        run.Frames();
        made.SceneObject.Destroy();
        // The object counts as gone right after Destroy, before another frame has run.
        Assert.False(made.Exists());
        run.Frames();
        // Each phase visits both probes, parent first, before the next phase begins.
        Assert.Equal(
            "a start, b start, a step, b step, a frame, b frame, a late, b late, a disabled, b disabled, a destroyed, b destroyed",
            string.Join(", ", journal)
        );
    }

    [Fact]
    public void An_inactive_object_is_created_when_it_is_first_active_and_only_once()
    {
        Probe probe = null!;
        using var run = TestRun.OfScene(() =>
        {
            probe = new SceneObject("Root").AddChild("Child").Add(new Probe());
            // Switching off happens during the scene's set-up, so the probe has not been created
            // yet.
            probe.Transform.Root.SceneObject.SetActive(false);
        });
        run.Frames();
        Assert.Empty(probe.Journal);

        // On, off and on again creates once but enables twice, and the start waits for the next
        // frame.
        foreach (bool isActive in new[] { true, false, true })
            probe.Transform.Root.SceneObject.SetActive(isActive);
        run.Frames();
        Assert.Equal(["created", "enabled", "disabled", "enabled", "start", "step", "frame", "late"], probe.Journal);
    }

    [Fact]
    public void A_callback_may_make_and_destroy_objects_and_an_exception_does_not_end_the_frame()
    {
        using var run = TestRun.OfScene();
        Probe first = new SceneObject("First").Add(new Probe());
        Probe victim = new SceneObject("Victim").Add(new Probe());
        Probe last = new SceneObject("Last").Add(new Probe());
        Probe? newcomer = null;
        // From inside its own frame step, the first probe destroys one whose turn is still to
        // come, adds another and throws.
        first.Hooks["frame"] = () =>
        {
            victim.SceneObject.Destroy();
            newcomer = new SceneObject("Newcomer").Add(new Probe());
            throw new InvalidOperationException("On purpose");
        };

        Assert.Contains("On purpose", Assert.Throws<InvalidOperationException>(() => run.Frames()).Message);
        // The victim is gone before its turn, while the last probe gets its frame despite the
        // exception.
        Assert.Equal((0, 1), (victim.Count("frame"), last.Count("frame")));
        // An object made in the middle of the frame phase joins the same frame for its start and
        // late steps, but misses step and frame.
        Assert.Equal(["created", "enabled", "start", "late"], newcomer!.Journal);
    }

    /// <summary>
    /// The count is 1 as soon as the routine starts, and two frames raise it to 3. Switching the
    /// object off ends the routine, so the count stays at 1 although the object is active again
    /// before the frames run.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_routine_starts_at_once_and_outlives_a_disabled_component_but_not_an_inactive_object(
        bool deactivate,
        int passes
    )
    {
        using var run = TestRun.OfScene();
        Probe probe = new SceneObject("Owner").Add(new Probe());
        int count = 0;
        probe.StartRoutine(Count());

        probe.Enabled = false;
        probe.SceneObject.SetActive(!deactivate);
        probe.SceneObject.SetActive(true);
        run.Frames(2);
        Assert.Equal(passes, count);

        IEnumerator<Wait> Count()
        {
            for (count = 1; ; count++)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void Freezing_holds_game_time_but_not_real_time_and_a_stall_is_not_caught_up()
    {
        using var run = TestRun.OfScene();
        List<string> fired = [];
        // Three timers of one second each: the first follows game time, the other two real time.
        OneShot.After(1, () => fired.Add("game"));
        OneShot.After(Wait.RealSeconds(1), () => fired.Add("real"));
        Tween.Delay(1, () => fired.Add("real tween")).InRealTime();

        Time.Scale = 0;
        run.Seconds(2);
        // Sorting leaves the order of the two real timers out of the test.
        Assert.Equal(["real", "real tween"], fired.Order());
        Assert.Equal(0, Time.StepCount);

        Time.Scale = 1;
        // Fifty frames make one second of game time, so the timer is still waiting after 49. The
        // two frozen seconds have not counted toward it.
        run.Frames(49);
        Assert.DoesNotContain("game", fired);
        run.Frames();
        Assert.Contains("game", fired);

        run.Backend.FrameSeconds = 30;
        run.Frames();
        // The frame of 30 seconds adds only five steps to the fifty before it, not the 1500 that
        // such a span would hold at fifty a second.
        Assert.Equal(55, Time.StepCount);
    }

    [Fact]
    public void Tasks_stay_on_the_loop_and_learn_of_their_owners_destruction()
    {
        using var run = TestRun.OfScene();
        Probe owner = new SceneObject("Owner").Add(new Probe());
        List<(bool Finished, int Thread)> results = [];
        // The first wait ends before the owner is destroyed at 0.2 seconds and yields true. The
        // second is cut short by the destruction and yields false. Both must resume on the test's
        // own thread.
        Outer(0.1f).Forget();
        Outer(5).Forget();

        run.Seconds(0.2f);
        owner.SceneObject.Destroy();
        run.Frames();
        Assert.Equal(
            [(true, Environment.CurrentManagedThreadId), (false, Environment.CurrentManagedThreadId)],
            results
        );

        async Task Outer(float seconds) => results.Add((await Inner(seconds), Environment.CurrentManagedThreadId));
        async Task<bool> Inner(float seconds) => await Wait.Seconds(seconds).Unless(owner.Lifetime);
    }

    [Fact]
    public void A_held_scene_waits_and_leaving_ends_everything_but_what_is_kept()
    {
        List<string> journal = [];
        var game = new GameDefinition(
            "test",
            [
                new SceneDefinition("First", () => new SceneObject("Passing").Add(new Probe("", journal))),
                new SceneDefinition("Second", () => { }),
            ]
        )
        {
            BeforeFirstScene = () => journal.Add("before"),
            AfterFirstScene = () => journal.Add("after"),
        };
        using var run = new TestRun(game);
        // The first hook runs before the scene makes its objects, the second once they are created
        // and enabled.
        Assert.Equal(["before", "created", "enabled", "after"], journal);

        List<string> fired = [];
        OneShot.After(1, () => fired.Add("timer"));
        Tween.Delay(1, () => fired.Add("tween"));
        Later().Forget();
        new SceneObject("Kept") { KeepAcrossScenes = true }
            .Add(new Probe())
            .StartRoutine(KeptRoutine());

        SceneLoad load = Scenes.LoadInBackground("Second");
        // Without permission to activate, the load halts at 0.9 and the first scene remains
        // active.
        load.AllowActivation = false;
        run.Frames(5);
        Assert.Equal((0.9f, "First"), (load.Progress, Scenes.ActiveName));

        load.AllowActivation = true;
        run.Seconds(2);
        Assert.Equal("destroyed", journal[^1]);
        // The timer, the tween and the task were all due after one second, but the first scene
        // ended before that and took them with it. Only the routine on the kept object lives on to
        // fire.
        Assert.Equal(["kept routine"], fired);
        Assert.Equal("Kept", Assert.Single(Scenes.AllObjects).Name);

        async Task Later()
        {
            await Wait.Seconds(1);
            fired.Add("task");
        }

        IEnumerator<Wait> KeptRoutine()
        {
            yield return Wait.Seconds(1);
            fired.Add("kept routine");
        }
    }
}
