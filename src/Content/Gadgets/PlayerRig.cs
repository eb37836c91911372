/*
 * Builds the player's objects and wires their components together. The body carries the colliders
 * and the movement, while the head is an object of its own that follows the body and carries the
 * cameras and arms. Build makes the body and head first, since the components hold references to
 * both, and then adds the cameras and arms to the head. The held item hangs on the grip, which the
 * arms' clips move and to which both hands' targets are fixed.
 */
using Content.Interface;
using Tavrin;
using static Content.Palette;

namespace Content.Gadgets;

/// <summary>The player: a body, two cameras and a pair of arms.</summary>
internal static class PlayerRig
{
    /// <summary>
    /// In scene units. The body's origin is at the middle of the capsule, so the eyes are 0.9 +
    /// 0.75 = 1.65 above its lower end.
    /// </summary>
    private const float Height = 1.8f;
    private const float EyeAboveCenter = 0.75f;

    /// <summary>How far from the player's middle walkers keep. Beyond a zombie's swing, within its reach.</summary>
    private const float PersonalSpace = 1.2f;
    /// <summary>
    /// Distances between the joints, in scene units. The meshes below are in hundredths and must be
    /// changed along with them, or gaps open at the elbow and wrist.
    /// </summary>
    private const float UpperArm = 0.4f;
    private const float Forearm = 0.42f;

    /// <summary>
    /// Runs from z = -1 to 41, a little past the joints at 0 and 40, so that the elbow stays
    /// covered when it bends.
    /// </summary>
    private static readonly Mesh UpperArmShape = new Limb("Upper arm", default).Box(Blue, (0, 0, 20), (9, 9, 42)).Mesh;
    private static readonly Mesh ForearmShape = new Limb("Forearm", default)
        .Box(Blue, (0, 0, 15), (7.5f, 7.5f, 34))
        .Box(Gold, (0, 0, 32), (8.2f, 8.2f, 2.5f))
        .Box(Skin, (0, 0, 37), (5, 5, 9))
        .Mesh;
    /// <summary>
    /// Three fingers, one above another: the row starts at y = 2.1 and goes down by 2.1 each time.
    /// </summary>
    private static readonly Mesh HandShape = new Limb("Hand", default)
        .Box(Skin, (0, 0, 0), (5.8f, 6.4f, 7))
        .Row(3, (0, -2.1f, 0), Skin.Shaded(0.92f), (0, 2.1f, 3.6f), (6.2f, 1.8f, 2))
        .Mesh;

    public static Player Build(Vector3 feet, float yaw)
    {
        var body = new SceneObject("Player") { Layer = Layers.PlayerBody };
        // Lifts the middle by half the height and 0.05 more, so the capsule starts just clear of
        // the ground. The head's place is worked out from this one, so this must come first.
        body.Transform.Position = feet + Vector3.Up * (Height / 2 + 0.05f);
        Transform orientation = body.AddChild("Orientation").Transform;
        // Not a child of the body, so it does not inherit the body's movement. MoveCamera, added
        // further down, is given the body to follow.
        var head = new SceneObject("Head");
        head.Transform.Position = body.Transform.Position + Vector3.Up * EyeAboveCenter;

        body.Add(new CharacterController { Height = Height, Radius = 0.35f });
        body.Add(
            new CapsuleCollider
            {
                LayerOverride = Layers.FriendlyDamageables,
                Height = Height,
                Radius = 0.35f,
            }
        );
        Player player = body.Add(
            new Player
            {
                _headPosition = head.Transform,
                _regenerationSpeed = 3,
                _killRadiusOnRevive = 6,
                _reciveDamageSound = Sounds.PlayerHurt,
                _placeUnitSound = Sounds.PlaceUnit,
                _placeBlockSound = Sounds.PlaceBlock,
            }
        );
        // Set after the player is made, as these two components are created later. Both get the
        // same orientation object, so looking and walking share one heading.
        player._cameraRotator = head.Add(new CameraRotator { orientation = orientation });
        player._characterController = body.Add(
            new PlayerCharacterController
            {
                height = EyeAboveCenter * 2,
                orientation = orientation,
                mainCamera = head.Transform,
                playerModelRoot = orientation,
                startYRotation = yaw,
                whatIsGround = Layers.BlocksMask,
                sensMultiplier = 2,
                _fovIncreaseWhenSprinting = 5,
                settings = new(
                    MaxSpeed: 5,
                    SprintSpeedMultiplier: 1.5f,
                    SpeedMultiplier: 1,
                    Acceleration: 55,
                    CounterAcceleration: 90,
                    Deacceleration: 45,
                    JumpHeight: 1.35f,
                    MinTimeBetweenJumps: 0.2f,
                    Gravity: 26
                ),
            }
        );
        head.Add(new MoveCamera { player = body.Transform });

        body.AddChild("Personal space")
            .Add(
                new CapsuleCollider
                {
                    LayerOverride = Layers.PersonalSpace,
                    Height = Height + 0.4f,
                    Radius = PersonalSpace,
                }
            );

        // A trigger ball around the upper body, from 0.2 below the middle to 1.2 above it. It
        // holds the player, so that what meets the ball can be led back to its owner.
        SceneObject earshot = body.AddChild("Earshot", Vector3.Up * 0.5f);
        earshot.Add(
            new SphereCollider
            {
                IsTrigger = true,
                LayerOverride = Layers.Zones,
                Radius = 0.7f,
            }
        );
        earshot.Add(new PlayerHitbox { _player = player });

        AddCamerasAndArms(head);
        return player;
    }

    /// <summary>
    /// Two cameras share the view. The first draws all but the held layer. The second has the
    /// higher depth, draws the held layer alone and keeps the picture beneath, so arms and weapons
    /// appear over the world. Its nearer near plane lets things close to the eye be drawn.
    /// </summary>
    private static void AddCamerasAndArms(SceneObject head)
    {
        LayerMask held = LayerMask.Of(Layers.HeldItems);
        Camera[] cameras =
        [
            head.Add(
                new Camera
                {
                    IsMain = true,
                    VisibleLayers = ~held,
                    NearPlane = 0.06f,
                }
            ),
            head.AddChild("Hands camera")
                .Add(
                    new Camera
                    {
                        Depth = 1,
                        VisibleLayers = held,
                        Background = CameraBackground.Keep,
                        NearPlane = 0.02f,
                        FarPlane = 10,
                    }
                ),
        ];

        SceneObject hands = head.AddChild("Hands");
        // Grip and left target carry the names that the clips use, and a renamed node would no
        // longer be moved. The left target is a child of the grip, so the left hand follows each
        // kick and tilt.
        SceneObject grip = hands.AddChild(Handling.Grip, new Vector3(0.26f, -0.27f, 0.56f));
        grip.Transform.LocalRotation = Quaternion.Euler(0, -3, 0);
        // The left target starts with no offset, since the pose of the weapon supplies it. The
        // animator comes last in the list, when the nodes its clips name already exist under the
        // hands.
        var controller = new ArmsIKController
        {
            _leftArm = BuildArm(hands, new Vector3(-0.1f, -0.52f, 0.16f)),
            _rightArm = BuildArm(hands, new Vector3(0.38f, -0.46f, -0.1f)),
            _leftHandTarget = grip.AddChild(Handling.LeftTarget).Transform,
            _rightHandTarget = grip.AddChild("Right target", new Vector3(0.004f, -0.025f, -0.01f)).Transform,
            _leftHandHint = hands.AddChild("Left elbow hint", new Vector3(-0.3f, -1, 0.2f)).Transform,
            _rightHandHint = hands.AddChild("Right elbow hint", new Vector3(0.7f, -1, 0)).Transform,
            _armsAnimator = hands.Add(new Animator(Handling.Arms)),
        };
        hands.Add(controller);
        head.Add(
            new CameraAndArmsController
            {
                _animator = controller._armsAnimator,
                _cameras = cameras,
                _handsRoot = hands.Transform,
                _fovChangeSpeed = 30,
                _handsXSpring = new Spring(frequency: 3, damping: 0.6f),
                _handsXPosSpring = new Spring(frequency: 2.5f, damping: 0.8f),
                _maxHandsXOffset = 0.035f,
                _handsOffsetWhenMovingCameraMultiplier = 0.06f,
                _sinusoid = new Sinusoid
                {
                    Magnitude = 0.005f,
                    Frequency = 4.5f,
                    Offset = 0,
                },
                _idleSinSpeed = 0.2f,
            }
        );
        // Items are given the grip as their parent, which puts a model's origin in the right hand.
        head.Add(
            new HeldItemPool
            {
                hands = grip.Transform,
                _shootButtonIcon = Ui.Icon("fire"),
                _physgunShootButtonIcon = Ui.Icon("grab"),
            }
        );
    }

    /// <summary>
    /// Joints follow each other along +z, so an arm reaches 0.4 + 0.42 = 0.82 at most. The rifle's
    /// left hand rests about 0.79 from its shoulder, which leaves little room for a hold further
    /// forward.
    /// </summary>
    private static Arm BuildArm(SceneObject hands, Vector3 shoulderAt)
    {
        SceneObject shoulder = Joint(hands, "Shoulder", shoulderAt, UpperArmShape);
        SceneObject elbow = Joint(shoulder, "Elbow", Vector3.UnitZ * UpperArm, ForearmShape);
        return new Arm(
            shoulder.Transform,
            elbow.Transform,
            Joint(elbow, "Hand", Vector3.UnitZ * Forearm, HandShape).Transform
        );

        // Each joint is put on the held layer by itself. On another layer it would be drawn by the
        // main camera and not by the one for the hands.
        static SceneObject Joint(SceneObject parent, string name, Vector3 at, Mesh shape)
        {
            SceneObject joint = parent.AddChild(name, at);
            joint.Layer = Layers.HeldItems;
            return joint.Add(new MeshRenderer(shape, Materials.Painted)).SceneObject;
        }
    }
}
