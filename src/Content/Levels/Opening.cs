/*
 * Stages a level's opening as one timeline. Build hangs the camera, blast, crate and cutscene
 * controller under an "Opening" object, puts the captions on a canvas of their own, and plays the
 * clip that Clip works out from the record's positions. The clip does no more than move the camera
 * and raise four named events; the handlers bound at the end of Build set off the blast and call
 * the controller. Clip and Build are tied by strings, so an event, object or clip name has to
 * change on both sides at once.
 */
using Content.Interface;
using Content.Terrain;
using Content.Units;
using Game.Scripts.AI.Units.Hostile.Zombie;

namespace Content.Levels;

/// <summary>
/// A level's opening scene: the camera flies in, a powder crate blows the wall open, and the first monsters come.
/// </summary>
/// <param name="Breach">The foot of the wall that is blown open.</param>
/// <param name="Outward">From the breach, away from the base.</param>
/// <param name="Approach">Where the camera starts, and a point that it passes.</param>
/// <param name="Keeper">Whom the last shot shows.</param>
public sealed record Opening(Vector3 Breach, Vector3 Outward, (Vector3 From, Vector3 Via) Approach, Vector3 Keeper)
{
    /// <summary>
    /// The clip carries this name and the controller is given it as the animation to play, so both
    /// read it from here.
    /// </summary>
    private const string Flight = "Flight";
    /// <summary>
    /// Names the camera's object below the animator; the clip's Move and Turn tracks find their
    /// target by it.
    /// </summary>
    private const string Lens = "Lens";
    /// <summary>
    /// In seconds. The crate's flames last this long, and the later events count from it, so moving
    /// the blast moves the fright (5.2) and the monsters (6.2) too.
    /// </summary>
    private const float BlastTime = 5;
    private const float Length = 11;

    /// <summary>Of a zombie's usual walking speed.</summary>
    private const float DazedPace = 0.33f;

    internal void Build(SceneObject level, WidgetGroup hud)
    {
        SceneObject root = level.AddChild("Opening");
        Camera camera = root.AddChild(Lens)
            .Add(
                new Camera
                {
                    IsMain = true,
                    Depth = 5,
                    FieldOfView = 55,
                    VisibleLayers = ~LayerMask.Of(Layers.HeldItems),
                }
            );
        Animator animator = root.Add(
            new Animator(
                new AnimationGraph([
                    [new AnimationState(Clip())],
                ])
            )
        );

        // Built hidden in advance; the "Blast" event merely switches it on.
        ExplosionObject blast = Effects.Explosion(radius: 3.2f, damage: 40, lasts: true).Hidden();
        root.Adopt(blast);
        // With a level Outward of length one, the crate's centre lies about 2.4 from this point
        // (1.2 outward, 2.1 down), inside the blast radius of 3.2.
        blast.Transform.Position = Breach + Vector3.Up * 2.6f;
        ShutteredCube crate = Crate(root, Breach + Outward * 1.2f + Vector3.Up * 0.5f);
        // The crate has no event of its own in the clip: it breaks when the blast object appears,
        // so the two can't drift apart.
        blast.SceneObject.Add(new Cue { Appeared = () => crate.DestroyIn(0.3f, dontCollideWith: null) });

        SceneObject canvas = Ui.Screen("Skip", Ui.WindowOrder - 1);
        SceneObject captions = Ui.Node(canvas, "Captions", Place.Fill());
        SceneObject strip = Ui.Picture(captions, Place.Bottom(0, 20, 640, 36), null, Ui.Shade).SceneObject;
        Ui.Text(strip, Place.Fill(), "HoldToSkip");
        Image progress = Ui.Bar(captions, Place.Bottom(0, 62, 320, 26), Palette.Gold);
        // The bar's root is reached as the parent of its fill, which relies on Ui.Bar nesting the
        // one in the other. The three dazed zombies start 16 units out from the breach, between
        // the wall and the camera's 20-unit shot at second 7.
        CutsceneController controller = root.Add(
            new CutsceneController
            {
                Explosion = blast,
                _rootWidgetGroup = hud,
                _animator = animator,
                _cutsceneAnimationName = Flight,
                _cutsceneCamera = camera,
                _holdTimeProgressRoot = progress.Transform.Parent!.SceneObject,
                _holdTimeProgress = progress.Widget,
                _holdTimeToSkip = 1,
                _cutsceneMobsSpawner = root.AddChild("First monsters", Breach + Outward * 16 + Vector3.Up)
                    .Add(
                        new CutsceneMobsSpawner
                        {
                            _unitsToSpawn = [Dazed, Dazed, Dazed],
                            _spawnRadius = new Bounds(Vector3.Zero, new Vector3(4, 0, 2)),
                        }
                    ),
            }
        );
        // The captions sit on a separate canvas and would outlive the camera, so its vanishing
        // hides them. The spawn point indicators must then look up the current camera again, as
        // the one they may have been using is gone.
        camera.SceneObject.Add(
            new Cue
            {
                Vanished = () =>
                {
                    captions.SetActive(false);
                    Scenes.FindAll<SpawnPointsIndicator>().ForEach(indicator => indicator.UpdateCurrentCamera());
                },
            }
        );
        // These four names must match the events in Clip letter for letter.
        animator.On("Blast", () => blast.SceneObject.SetActive(true));
        animator.On("Monsters", controller.SpawnUnits);
        animator.On("Fright", controller.ScareGirl);
        animator.On("End", controller.EnableEverything);
    }

    /// <summary>
    /// A zombie still reeling from the blast: it shambles in slowly enough that a player who has only just been given
    /// the controls can look round first.
    /// </summary>
    private static HostileUnit Dazed()
    {
        Zombie zombie = Hostiles.Zombie();
        // Scales the speed that Hostiles.Zombie set, so a change to it carries over: 3 would
        // become 0.99.
        zombie.SceneObject.Get<PathAgent>().MaxSpeed *= DazedPace;
        return zombie;
    }

    /// <summary>
    /// Makes one whole barrel block and eight half-size copies filling the same space, for
    /// ShutteredCube to swap when the crate breaks. Only the pieces get colliders here.
    /// </summary>
    private static ShutteredCube Crate(SceneObject parent, Vector3 center)
    {
        SceneObject crate = parent.AddChild("Powder crate", center);
        SceneObject whole = Gadgets.HeldModels.Block(Blocks.Barrel);
        crate.Adopt(whole);
        for (int corner = 0; corner < 8; corner++)
        {
            SceneObject piece = Gadgets.HeldModels.Block(Blocks.Barrel);
            crate.Adopt(piece);
            // The three bits of the corner number pick the side on each axis. Corner 5 is binary
            // 101, giving (0.48, 0, 0.48) less 0.24, so (0.24, -0.24, 0.24). On a unit block the
            // pieces reach 0.49 from the centre, just inside the whole one's faces.
            piece.Transform.LocalPosition =
                new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 0.48f - new Vector3(0.24f);
            piece.Transform.LocalScale = new Vector3(0.5f);
            piece.Add(new BoxCollider { LayerOverride = Layers.LooseLimbs });
        }
        // Hangs on the parent rather than on the crate, and burns until the blast is due.
        Effects.Emitter(
            parent,
            Effects.Flames with
            {
                Rate = 25,
                Duration = BlastTime,
            },
            Materials.Spark,
            center + Vector3.Up * 0.6f
        );
        return crate.Add(new ShutteredCube { FireFX = Effects.Fire, coal = Materials.PaintedIn(Palette.Ink) });
    }

    private AnimationClip Clip()
    {
        // Level and square to Outward: an Outward of (0, 0, 1) gives (1, 0, 0).
        Vector3 side = Vector3.Cross(Vector3.Up, Outward);
        Vector3 wall = Breach + Vector3.Up * 2;
        Vector3 face = Keeper + Vector3.Up * 1.2f;
        // Offset along the world's axes, not along Outward. The keeper is placed with a yaw of 180
        // and so faces towards negative Z, which is where this eye stands.
        Vector3 window = Keeper + new Vector3(2, 1.5f, -3);
        (float Time, Vector3 Eye, Vector3 Target)[] shots =
        [
            (0, Approach.From, Keeper),
            (2.4f, Approach.Via, wall),
            (4.6f, wall + Outward * 15 + side * 3 + Vector3.Up * 2, wall),
            (7, wall + Outward * 20 + side + Vector3.Up * 1.5f, wall),
            (8.8f, wall + Vector3.Up * 0.6f, face),
            (9.9f, window, face),
            (Length, Vector3.Lerp(window, face, 0.3f), face),
        ];

        var turns = new (float, Vector3)[shots.Length];
        float yaw = 0;
        foreach ((int index, (float time, Vector3 eye, Vector3 target)) in shots.Index())
        {
            // Each heading is taken the short way round from the one before.
            Vector3 look = target - eye;
            // The sum may leave the range of one turn. From 170 to a heading of -170 the remainder
            // of -340 is 20, so the key becomes 190 and the camera turns 20 degrees instead of
            // swinging back through 340.
            yaw += MathF.IEEERemainder(float.RadiansToDegrees(MathF.Atan2(look.X, look.Z)) - yaw, 360);
            // Pitch is negated because looking up is a negative turn about X: a target as far
            // above the eye as it is away gives -45.
            turns[index] = (
                time,
                new Vector3(-float.RadiansToDegrees(MathF.Atan2(look.Y, look.Horizontal.Length())), yaw, 0)
            );
        }
        // "End" comes at 10.95, a little before the clip runs out, so that it is raised while the
        // clip still plays.
        return new AnimationClip(Flight, Length) { Interpolation = Interpolation.Flowing }
            .Move(Lens, [.. shots.Select(shot => (shot.Time, shot.Eye))])
            .Turn(Lens, turns)
            .Event(BlastTime, "Blast")
            .Event(BlastTime + 0.2f, "Fright")
            .Event(BlastTime + 1.2f, "Monsters")
            .Event(Length - 0.05f, "End");
    }
}
