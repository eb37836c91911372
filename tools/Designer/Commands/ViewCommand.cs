/*
 * Opens one level in a desktop window, with gizmos drawn and without its opening or waves, for
 * looking around and trying out blasts. View swaps the level scene's builder for one that also
 * adds a camera carrying FreeFlight, which then handles the flying and blasting frame by frame.
 * The game's data goes to a temporary folder, so nothing saved while viewing is kept. That folder
 * is declared first and so disposed last, after the loop and the window that may still use it.
 */
using System.CommandLine;
using Content;
using Content.Levels;
using Desktop;
using Game.Scripts;
using Support;

namespace Designer.Commands;

internal static class ViewCommand
{
    public static Command Create()
    {
        // The parser turns away unknown names, so the Single below finds its level.
        Argument<string> name = new Argument<string>("level").AcceptOnlyFromAmong([
            .. AllLevels.List.Select(level => level.Name),
        ]);
        var command = new Command(
            "view",
            "Shows a level with the designers' drawings. Fly with W, A, S, D and the right button; the left one blasts."
        )
        {
            name,
        };
        command.SetAction(arguments => View(AllLevels.List.Single(level => level.Name == arguments.GetValue(name))));
        return command;
    }

    private static void View(LevelDefinition level)
    {
        using var data = new TemporaryFolder();
        using var window = new DesktopBackend($"Rubblekeep: {level.Name}");
        GameDefinition game = RubblekeepGame.With(
            SceneIndex.Level,
            () =>
            {
                LevelScene.Build(level with { Opening = null, Waves = null });
                // The eye starts 20 units above the player's start and 36 behind it along z,
                // looking at it.
                Studio
                    .Eye(level.PlayerStart + new Vector3(0, 20, -36), level.PlayerStart)
                    .SceneObject.Add<FreeFlight>();
            }
        );
        using var loop = new GameLoop(
            game,
            window,
            new LaunchOptions(data.Path) { FirstScene = SceneIndex.Level, ShowGizmos = true }
        );
        loop.Run();
    }

    private sealed class FreeFlight : Component
    {
        private const float Speed = 22;
        private const float DegreesPerPixel = 0.15f;

        private Vector3 _heading;

        protected override void OnStart()
        {
            // Takes over the angles that the eye was given, so the view does not jump on the first
            // frame.
            _heading = Transform.Rotation.EulerAngles;
            Studio.HideInterface();
            // Otherwise the keys that fly the camera would steer the player too, and the pointer,
            // which aims the blasts, could be locked.
            Player.Instance.IsControlsActive = false;
            CursorLockController.Instance.Enabled = false;
        }

        protected override void OnFrame()
        {
            // Sideways movement turns about y and vertical movement about x: 100 pixels make 15
            // degrees. Summing angles, rather than rotations, keeps the horizon from tilting.
            if (Input.IsHeld(Key.MouseRight))
                _heading += new Vector3(-Input.Devices.MouseDelta.Y, Input.Devices.MouseDelta.X, 0) * DegreesPerPixel;
            Transform.Rotation = Quaternion.Euler(_heading);
            // Scaled by the frame's duration, so the speed along one axis is 22 units a second at
            // any frame rate.
            Transform.Position +=
                (Transform.Forward * Axis(Key.W, Key.S) + Transform.Right * Axis(Key.D, Key.A))
                * Speed
                * Time.RealDelta;

            Ray pointer = SceneObject.Get<Camera>().ScreenPointToRay(Input.Devices.MousePosition);
            // The mask lets the ray pass through whatever is not on the block layers; a click that
            // meets no block within 300 units does nothing.
            if (Input.WasPressed(Key.MouseLeft) && Physics.Raycast(pointer, 300, Layers.BlocksMask, out RayHit hit))
                new Template<ExplosionObject>(() => Effects.Explosion(radius: 4, damage: 255)).Create(hit.Point);
        }

        /// <summary>
        /// Gives 1, -1 or 0; two opposite keys held together cancel out.
        /// </summary>
        private static float Axis(Key more, Key less) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);
    }
}
