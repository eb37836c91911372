/*
 * Runs a level under script control while a real window supplies the display. Open starts the run,
 * Eye and HideInterface prepare the view, and Photograph advances a frame to capture it. The
 * window belongs to the studio and is disposed with it.
 */
using Content.Levels;
using Desktop;
using Support;

namespace Designer;

/// <summary>A real window for a game that is stepped by hand and played by script.</summary>
internal sealed class Studio(int width, int height) : IDisposable
{
    private readonly DesktopBackend _window = new("Rubblekeep studio", width, height);

    public static Camera Eye(Vector3 from, Vector3 target)
    {
        var eye = new SceneObject("Studio camera");
        eye.Transform.SetPlacement(from, Quaternion.Looking(target - from));
        return eye.Add(
            new Camera
            {
                IsMain = true,
                Depth = 50,
                FieldOfView = 50,
                VisibleLayers = ~LayerMask.Of(Game.Scripts.Layers.HeldItems),
            }
        );
    }

    /// <summary>
    /// Affects only the canvases found at the time of the call, so it has to follow Open.
    /// </summary>
    public static void HideInterface()
    {
        foreach (Canvas canvas in Scenes.FindAll<Canvas>())
            canvas.Enabled = false;
    }

    public TestRun Open(LevelDefinition level)
    {
        TestRun run = TestRun.OfLevel(level, backend: new HeadlessBackend { Display = _window.Display });
        // Spawning is paused before the half second is played, so the spawner adds no mobs while
        // the level settles.
        Game.Scripts.Waves.MobsSpawner.Instance.IsSpawningPaused = true;
        run.Seconds(0.5f);
        return run;
    }

    /// <summary>Plays one more frame and returns its picture.</summary>
    public ImageFile Photograph(TestRun run)
    {
        ImageFile? picture = null;
        // The callback must run during the frame stepped next, since the picture is read straight
        // after it.
        _window.Photograph(taken => picture = taken);
        run.Frames();
        return picture ?? throw new InvalidOperationException("The frame was not drawn.");
    }

    public void Dispose() => _window.Dispose();
}
