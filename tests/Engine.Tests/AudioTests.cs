/*
 * Plays one clip from three sources, then stops one and restarts another, so that the untouched
 * source marks the end of the first round.
 */
namespace Engine.Tests;

public sealed class AudioTests
{
    [Fact]
    public void A_sound_restarted_while_it_plays_is_heard_again_and_for_its_whole_length()
    {
        using var run = TestRun.OfScene();
        AudioClip clip = AudioClip.Load("sounds/dig.wav");
        AudioSource[] sources =
        [
            .. Enumerable.Range(0, 3).Select(i => new SceneObject($"Source {i}").Add(new AudioSource { Clip = clip })),
        ];
        foreach (AudioSource source in sources)
            source.Play();
        run.Frames();

        (AudioSource restarted, AudioSource stopped, AudioSource untouched) = (sources[0], sources[1], sources[2]);
        stopped.Stop();
        restarted.Play();
        run.Until(() => !untouched.IsPlaying, withinSeconds: clip.Length + 0.1f);
        // The restarted source began one frame later, so it must still be playing when the
        // untouched one ends.
        Assert.Equal((true, false), (restarted.IsPlaying, stopped.IsPlaying));

        run.Frames();
        Assert.False(restarted.IsPlaying);
        // Three first plays and one restart.
        Assert.Equal(4, run.TimesPlayed(clip));
    }
}
