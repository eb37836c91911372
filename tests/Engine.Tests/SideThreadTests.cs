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
        side.Start(() => isDone = true);
        side.Finish();
        Assert.True(isDone);
    }
}
