/*
 * Times a scene of a thousand animated cubes whose load stays the same from frame to frame.
 * BuildScene sets it up once, and Run then steps it, first for the median frame time and then for
 * the mean bytes allocated, so the second figure comes from code that the first has warmed.
 */
using Support;

namespace Bench;

internal static class EngineBench
{
    private const int AnimatedObjects = 1000;
    private const int Routines = 200;
    private const int Tweens = 200;
    private const int Frames = 1000;

    // Outlasts the measurement, so the scene stays steady.
    private const float Forever = 1e6f;

    public static void Run()
    {
        using var run = TestRun.OfScene(BuildScene);
        Measure.Print("engine.frame_ms", Measure.WarmMedianMilliseconds(Frames, () => run.Frames()), "ms");
        Measure.Print("engine.frame_bytes", Measure.MeanBytesAllocated(Frames, () => run.Frames()), "bytes");
    }

    private static void BuildScene()
    {
        // The first and last keys show the same pose, 360 degrees being a full turn, so the loop
        // has no jump.
        AnimationClip bob = new AnimationClip("Bob", 1) { Loops = true }
            .Move("", (0, Vector3.Zero), (0.5f, Vector3.UnitY), (1, Vector3.Zero))
            .Turn("", (0, Vector3.Zero), (1, new Vector3(0, 360, 0)));
        var graph = new AnimationGraph([new AnimationState(bob)]);

        for (int i = 0; i < AnimatedObjects; i++)
        {
            var dancer = new SceneObject("Dancer");
            dancer.Add(new Animator(graph));
            dancer.Add(new MeshRenderer(Mesh.Cube, new Material()));
            // The first 200 carry both a routine and a tween; the other 800 are only animated.
            if (i < Routines)
                dancer.Add<Ticker>();
            if (i < Tweens)
                Tween.Scale(dancer.Transform, 1, 2, Forever);
        }
    }

    private sealed class Ticker : Component
    {
        protected override void OnStart() => StartRoutine(Tick());

        private static IEnumerator<Wait> Tick()
        {
            while (true)
                yield return Wait.Seconds(Rng.Range(0.1f, 1f));
        }
    }
}
