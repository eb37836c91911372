/*
 * Builds the animation graphs that pose, kick and reload the player's arms and the held weapons,
 * from a table with one row per weapon type. Static initialization fills the table, then makes a
 * single graph for the arms with three layers: poses, moves laid over them and a slow sway. A row
 * makes the graph for its own model when first asked, and a weapon finds its row by its type.
 * Triggers, states and bones are matched by text, so names here must agree with those of the rig
 * and the model parts.
 */
using Game.Scripts.Weapons;

namespace Content.Gadgets;

/// <summary>
/// How one kind of weapon is held and worked. The arms' clips and the weapon's own are both made from it.
/// </summary>
/// <param name="Weapon">Its name starts the names of the arms' triggers.</param>
/// <param name="LeftHand">Where the left hand rests, from the grip.</param>
/// <param name="ReloadSeconds">The length of a reload.</param>
/// <param name="Kick">How far a shot drives the hands back.</param>
internal sealed record Handling(Type Weapon, Vector3 LeftHand, float ReloadSeconds = 1, float Kick = -0.06f)
{
    public const string Grip = "Grip";
    public const string LeftTarget = "Left target";
    public const string ShellEvent = "Shell";
    public const string FlashEvent = "Flash";
    public const string ReloadedEvent = "Reloaded";

    /// <summary>
    /// Static members are set in the order they are written: the table reads Lowered, and building
    /// Arms reads both the table and Withdrawn. Below its reader, a member would still be zero or
    /// null.
    /// </summary>
    private static readonly Vector3 Lowered = new(-0.3f, -0.35f, -0.15f);
    private static readonly Vector3 Withdrawn = new(-0.04f, -0.3f, -0.04f);

    private static readonly Handling[] All =
    [
        new(typeof(Pistol), new(-0.035f, -0.05f, 0.015f), ReloadSeconds: 1.1f, Kick: 0.035f),
        new(typeof(Rifle), new(-0.015f, 0.005f, 0.26f), ReloadSeconds: 1.7f, Kick: 0.025f),
        new(typeof(Shotgun), new(-0.015f, -0.01f, 0.25f), ReloadSeconds: 1.9f, Kick: 0.09f),
        new(typeof(RocketLauncher), new(-0.01f, -0.01f, 0.22f), ReloadSeconds: 1.6f, Kick: 0.11f),
        new(typeof(Physgun), new(-0.04f, 0, 0.13f)),
        new(typeof(BlockPlacer), Lowered),
        new(typeof(BladeFanPlacer), Lowered),
        new(typeof(UnitPlacer), Lowered),
    ];

    /// <summary>One layer holds the pose of each weapon, and another adds shots and reloads to it.</summary>
    public static AnimationGraph Arms { get; } =
        new(
            [.. All.Select(handling => handling.Pose())],
            [.. All.SelectMany(handling => handling.Moves())],
            [
                new(
                    new AnimationClip("Sway", 3) { Loops = true }.Turn(
                        Grip,
                        (0, new(0, 0, -1)),
                        (1.5f, new(0.6f, 0, 1)),
                        (3, new(0, 0, -1))
                    )
                )
                {
                    SpeedParameter = "Idle_Speed",
                },
            ]
        );

    /// <summary>
    /// Made on first use and then kept. The reload reports its end at 97% of the clip, before the
    /// state returns to Idle: at 1.067 s of the pistol's 1.1 s.
    /// </summary>
    public AnimationGraph Own =>
        field ??= new([
            new AnimationState(new AnimationClip("Idle", 1)) { Trigger = "Idle", Fade = 0 },
            Once("Shoot", Jolt("Shoot", new(0, 0, -0.045f)).Event(0.001f, FlashEvent).Event(0.03f, ShellEvent)),
            Once(
                "ReloadStarted",
                Swap(new AnimationClip("Reload", ReloadSeconds), HeldModels.Load)
                    .Event(ReloadSeconds * 0.97f, ReloadedEvent)
            ),
            Once("OnSuccessGrab", Jolt("Grab", new(0, 0, 0.04f))),
            Once("OnSuccessFreeze", Jolt("Drop", new(0, 0, -0.02f))),
            Once("OnSuccessThrow", Jolt("Throw", new(0, 0, 0.1f))),
            Once(
                "OnFailGrab",
                new AnimationClip("Miss", 0.3f).Turn(
                    HeldModels.Action,
                    (0, default),
                    (0.1f, new(0, 0, 25)),
                    (0.3f, default)
                )
            ),
        ]);

    /// <summary>
    /// Compares exact types, so a subclass of a listed weapon does not match, and an unlisted type
    /// gives null. A new kind of weapon needs a row in the table.
    /// </summary>
    public static Handling Of(Weapon weapon) => Array.Find(All, handling => handling.Weapon == weapon.GetType())!;

    private static AnimationState Once(string trigger, AnimationClip clip, string next = "Idle") =>
        new(clip)
        {
            Trigger = trigger,
            Next = next,
            Fade = 0.02f,
        };

    private static AnimationClip Jolt(string name, Vector3 by, string bone = HeldModels.Action) =>
        new AnimationClip(name, 0.22f).Move(bone, (0, default), (0.04f, by), (0.22f, default));

    /// <summary>
    /// Times are shares of the clip. In 1.1 s the part leaves at 0.165 s, stays away from 0.44 to
    /// 0.55 s and is back at 0.858 s. The left hand and the model's load both use this with the
    /// same length, which keeps them together.
    /// </summary>
    private static AnimationClip Swap(AnimationClip clip, string bone) =>
        clip.Move(
            bone,
            (clip.Length * 0.15f, default),
            (clip.Length * 0.4f, Withdrawn),
            (clip.Length * 0.5f, Withdrawn),
            (clip.Length * 0.78f, default)
        );

    private AnimationState Pose() =>
        new(new AnimationClip($"{Weapon.Name} pose", 1).Move(LeftTarget, (0, LeftHand)))
        {
            Trigger = $"{Weapon.Name}_Idle",
        };

    /// <summary>
    /// The resting state answers the same trigger as the pose, so one trigger switches both layers.
    /// Kick is negated: 0.035 draws the pistol back along z, while the default of -0.06 pushes the
    /// hands forward.
    /// </summary>
    private AnimationState[] Moves()
    {
        string name = Weapon.Name;
        float length = ReloadSeconds;
        Vector3 tilt = new Vector3(-22, -22, -28);
        AnimationClip reload = Swap(new AnimationClip($"{name} reload", length), LeftTarget)
            .Turn(Grip, (0, default), (length * 0.18f, tilt), (length * 0.8f, tilt), (length, default));
        return
        [
            new(new AnimationClip(name, 1)) { Trigger = $"{name}_Idle" },
            Once($"{name}_Shoot", Jolt($"{name} shot", new(0, 0, -Kick), Grip), next: name),
            Once($"{name}_Reload", reload, next: name),
        ];
    }
}
