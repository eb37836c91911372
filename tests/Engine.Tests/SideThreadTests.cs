/*
 * Checks that SideThread runs work beside its caller and hands back the outcome. Finish waits for
 * the work that Start began and rethrows what it threw, so results are read only after Finish. The
 * last test adds a scene: another thread may read a transform that is up to date, but may neither
 * refresh nor change one.
 */
namespace Engine.Tests;

public class SideThreadTests
{
    // Only against a hang: every wait is for a state that the other side reaches.
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    [Fact]
    public void Work_goes_on_beside_the_caller_and_is_done_once_finished()
    {
        using var side = new SideThread("test");
        using var callerWent = new ManualResetEventSlim();
        int worker = 0;
        bool isDone = false;

        side.Start(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            // Holds the work back until the caller has seen isDone still false. Were the work run
            // inside Start, this wait would time out and fail.
            Assert.True(callerWent.Wait(Hang));
            isDone = true;
        });
        Assert.False(isDone);
        callerWent.Set();
        side.Finish();

        Assert.True(isDone);
        Assert.NotEqual(Environment.CurrentManagedThreadId, worker);
    }

    [Fact]
    public void What_the_work_throws_comes_out_of_finish_and_the_thread_serves_on()
    {
        using var side = new SideThread("test");
        side.Start(() => throw new InvalidOperationException("gathering failed"));
        Assert.Equal("gathering failed", Assert.Throws<InvalidOperationException>(side.Finish).Message);

        bool isDone = false;
        // The same thread object is used again, so a failure must not have ended it.
        side.Start(() => isDone = true);
        side.Finish();
        Assert.True(isDone);
    }

    [Fact]
    public void A_side_thread_may_read_what_the_loop_brought_up_to_date_and_change_nothing()
    {
        using var run = TestRun.OfScene();
        using var side = new SideThread("test");
        var parent = new SceneObject("Parent") { Transform = { Position = new Vector3(0, 5, 0) } };
        Transform child = parent.AddChild("Child", Vector3.UnitX).Transform;

        // Nothing has read the child yet, so reading it would bring it up to date.
        side.Start(() => _ = child.Position);
        Assert.Contains("off the loop's thread", Assert.Throws<InvalidOperationException>(side.Finish).Message);

        // This read on the loop's thread brings the child up to date, after which the same read
        // from the side succeeds.
        Assert.Equal(new Vector3(1, 5, 0), child.Position);
        Vector3 seen = default;
        side.Start(() => seen = child.Position);
        side.Finish();
        Assert.Equal(new Vector3(1, 5, 0), seen);

        side.Start(() => parent.Transform.LocalPosition = Vector3.Zero);
        Assert.Contains("off the loop's thread", Assert.Throws<InvalidOperationException>(side.Finish).Message);
    }
}
