/*
 * Feeds key and touch changes to the run between frames and checks what Input reports in the
 * frames that follow.
 */
namespace Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_or_tap_shorter_than_a_frame_is_not_lost()
    {
        using var run = TestRun.OfScene();
        Input.IsTouchTrackingEnabled = true;
        run.Input.Hold(Key.MouseLeft);
        run.Input.Release(Key.MouseLeft);
        run.Input.Touch(0, Vector2.One);
        run.Input.Lift(0);

        // Press and release both precede this frame. It reports the press as held, and the release
        // is put off to the next frame; the touch likewise begins in one and ends in the other.
        run.Frames();
        Assert.Equal(
            (true, true, false, TouchPhase.Began),
            (
                Input.WasPressed(Key.MouseLeft),
                Input.IsHeld(Key.MouseLeft),
                Input.WasReleased(Key.MouseLeft),
                Input.Touches[0].Phase
            )
        );
        run.Frames();
        Assert.Equal(
            (false, false, true, TouchPhase.Ended),
            (
                Input.WasPressed(Key.MouseLeft),
                Input.IsHeld(Key.MouseLeft),
                Input.WasReleased(Key.MouseLeft),
                Input.Touches[0].Phase
            )
        );
    }

    [Fact]
    public void Capturing_lets_go_of_held_keys_and_hides_presses_until_they_end()
    {
        using var run = TestRun.OfScene();
        run.Input.Hold(Key.W);
        run.Frames();

        Input.IsCaptured = true;
        run.Input.Hold(Key.MouseLeft);
        run.Frames();
        // W counts as released though the device still holds it, and the mouse press is visible
        // through Input.Devices.
        Assert.True(Input.WasReleased(Key.W) && Input.Devices.WasPressed(Key.MouseLeft));

        Input.IsCaptured = false;
        run.Frames();
        // The button is still down when capture ends, yet that press stays hidden from the game.
        Assert.False(Input.IsHeld(Key.MouseLeft) || Input.WasPressed(Key.MouseLeft));
    }
}
