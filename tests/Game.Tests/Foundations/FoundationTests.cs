/*
 * Checks small building blocks one at a time: an object pool, pooled sounds, a spring, and number
 * rounding and ranges. The pool and sound tests open a scene in a TestRun and let time pass, while
 * the spring and rounding tests work on plain values and need no run. Token is the component that
 * the pool test hands out, and its active flag tells whether it is in use or back in the pool.
 */
using Tavrin;

namespace Game.Tests.Foundations;

public sealed class FoundationTests
{
    [Fact]
    public void A_pool_hands_out_its_oldest_instance_detached_and_makes_more_only_when_empty()
    {
        using var run = TestRun.OfScene();
        Pool<Token> pool = new SceneObject("Pool").Add(
            new Pool<Token> { _startCount = 2, _template = () => new SceneObject("Token").Add<Token>() }
        );
        run.Frames();

        // Three spawns against a start count of 2 use up the pool and force one new instance,
        // hence the total of 3 below.
        Token[] taken = [pool.Spawn(pool.Transform), pool.Spawn(), pool.Spawn()];
        pool.Return(taken[0]);
        pool.Return(taken[2]);
        Assert.Equal([false, true, false], taken.Select(token => token.SceneObject.IsActive));

        // taken[0] went back before taken[2], so it comes out first. It was first spawned under
        // the pool's transform, so the null parent shows that this spawn detached it.
        Assert.Same(taken[0], pool.Spawn(Vector3.One, Quaternion.Identity));
        Assert.Equal((null, Vector3.One), (taken[0].Transform.Parent, taken[0].Transform.Position));
        Assert.Equal(3, Scenes.FindAll<Token>(includeInactive: true).Count);
    }

    [Fact]
    public void Sounds_reuse_their_sources_and_settings_whose_sums_agree_keep_their_own()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(
            folder.PathOf("tick.wav"),
            [.. "RIFF\0\0\0\0WAVEfmt \f\0\0\0\0\0\0\0\0\0\0\0\b\0\0\0data\u0004\0\0\0\0\0\0\0"u8]
        );
        var clip = AudioClip.Load(folder.PathOf("tick.wav"));
        using var run = TestRun.OfScene(CommonServices.Build);
        var low = new SoundConfig
        {
            clip = clip,
            volume = 1,
            minPitch = 1,
            maxPitch = 1,
        };
        var high = new SoundConfig
        {
            clip = clip,
            volume = 0.989f,
            minPitch = 2,
            maxPitch = 2,
        };

        // Each round plays low twice with no time between, so low needs two sources and high one.
        // The second round reuses those three. Null and inactive settings play nothing, which
        // leaves the pitches 1, 2, 1 per round.
        for (int round = 0; round < 2; round++)
        {
            foreach (
                SoundConfig? sound in new[]
                {
                    low,
                    high,
                    low,
                    null,
                    new() { clip = clip, isActive = false },
                }
            )
            {
                SoundsManager.Instance.Play(sound, Vector3.Zero);
            }
            run.Seconds(1);
        }

        Assert.Equal([1, 2, 1, 1, 2, 1], run.Backend.PlayedSounds.Select(sound => sound.Pitch));
        Assert.Equal(["tick Pool", "tick Pool"], Scenes.FindAll<SoundPool>().Select(pool => pool.SceneObject.Name));
        Assert.Equal(3, Scenes.FindAll<PooledSoundSource>(includeInactive: true).Count);
    }

    [Fact]
    public void A_critically_damped_spring_settles_without_overshooting_and_a_kick_wakes_it()
    {
        var spring = new Spring(frequency: 1, damping: 1) { Target = 1 };
        // 120 steps of 1/60 make two seconds, and the range check in each step catches even a
        // brief overshoot.
        for (int frame = 0; frame < 120; frame++)
        {
            spring.Update(1 / 60f);
            Assert.InRange(spring.Value, 0, 1);
        }

        Assert.True(spring.IsFinished);
        spring.Velocity = 5;
        spring.Update(1 / 60f);
        Assert.True(spring.Value > 1);
    }

    [Fact]
    public void Rounding_and_ranges_at_their_edges()
    {
        // Halves go to the even neighbour: 2.5 gives 2, -0.5 gives 0 and 3.5 gives 4. Without
        // rounding the value is floored, so -0.5 gives -1.
        Assert.Equal(new Int3(2, 0, 4), new Vector3(2.5f, -0.5f, 3.5f).ToInt3(isRound: true));
        Assert.Equal(new Int3(2, -1, 3), new Vector3(2.5f, -0.5f, 3.5f).ToInt3(isRound: false));
        // A range of no width has nothing to divide by, so the result must be 0 and not NaN.
        Assert.Equal(0, new RangeFloat(1, 1).Lerp2(1));
        Assert.Throws<ArgumentException>(() => new RangeFloat(2, 1));
    }

    private sealed class Token : Component, IPoolable
    {
        public void Activate() => SceneObject.SetActive(true);

        public void Reset() => SceneObject.SetActive(false);
    }
}
