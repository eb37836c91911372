/*
 * Builds one shared AnimationGraph for each way of moving. A graph is made from lists of states:
 * Striding, Attacking and Flinching each return one, and Walker joins them with idle breathing.
 * The clips turn bones by keyframes, laid down mainly by Sway for loops and Strike for blows.
 * Graphs are steered by name, through "Speed", "Scared", "Open", "Walk", "Attack" and "Hit", so a
 * string renamed here must change in the code that sets it too.
 */
using static Content.Figures.Bones;

namespace Content.Figures;

/// <summary>
/// The figures' animations. "Speed" is in units a second; an attack plays once and lands a third of the way in.
/// </summary>
internal static class Motions
{
    /// <summary>
    /// Attacking and Flinching name this clip in Next, so a finished attack or flinch falls back to
    /// a state that moves no bone.
    /// </summary>
    private const string Rest = "Rest";

    public static AnimationGraph Shambler { get; } =
        Walker(stride: 1.5f, armSwing: 7, sway: 5, Smash(0.7f, lift: -65, blow: 35));

    public static AnimationGraph Swordsman { get; } = Walker(stride: 2, armSwing: 20, sway: 1.5f, Slash());

    public static AnimationGraph Bowman { get; } = Walker(stride: 2, armSwing: 14, sway: 1.5f, Shoot());

    /// <summary>
    /// Angles are absolute, not steps: the arms rise to -160 and swing 115 degrees to -45, where
    /// Shambler's go from -65 to 35.
    /// </summary>
    public static AnimationGraph Brute { get; } =
        Walker(stride: 3, armSwing: 18, sway: 4, Smash(0.9f, lift: -160, blow: -45));

    public static AnimationGraph Waddler { get; } = Walker(stride: 1.2f, armSwing: 18, sway: 7, Butt());

    public static AnimationGraph Keg { get; } = Walker(stride: 1.2f, armSwing: 0, sway: 9, Swell());

    public static AnimationGraph Flyer { get; } = new([new(Flap())], Attacking(Butt()), Flinching(16));

    public static AnimationGraph Keeper { get; } =
        new([new(Breathe()), new(Cower()) { While = "Scared" }], Striding(1.3f, armSwing: 25, sway: 2), Flinching(12));

    /// <summary>
    /// Each clip holds one fixed pose; the quarter-second fade between them is what swings the leaf
    /// through 95 degrees.
    /// </summary>
    public static AnimationGraph Door { get; } =
        new(
            [
                new(new AnimationClip("Closed", 1)) { Fade = 0.25f },
                new(new AnimationClip("Open", 1).Turn(Torso, (0, new(0, -95, 0)))) { While = "Open", Fade = 0.25f },
            ],
            Flinching(2)
        );

    public static AnimationGraph Prop { get; } = new([Flinching(5)]);

    private static AnimationGraph Walker(float stride, float armSwing, float sway, AnimationClip attack) =>
        new(Striding(stride, armSwing, sway), Attacking(attack), Flinching(12), [new(Breathe())]);

    /// <summary><paramref name="stride"/> is the ground covered by two steps.</summary>
    private static AnimationState[] Striding(float stride, float armSwing, float sway)
    {
        const float LegSwing = 32;
        var bob = new Vector3(0, stride * 0.025f, 0);
        // Each leg moves with the arm and hind leg of the other side. The body is highest at 0.25
        // and 0.75, when the legs pass each other, and "Step" fires just before they are widest
        // apart at 0.5 and 1.
        AnimationClip walk = new AnimationClip("Walk", 1) { Loops = true }
            .Sway(LeftLeg, Pitch(LegSwing))
            .Sway(RightLeg, Pitch(-LegSwing))
            .Sway(LeftHindLeg, Pitch(-LegSwing))
            .Sway(RightHindLeg, Pitch(LegSwing))
            .Sway(LeftArm, Pitch(-armSwing))
            .Sway(RightArm, Pitch(armSwing))
            .Sway(Body, Roll(sway))
            .Sway(Head, Roll(-sway))
            .Move(Body, (0, default), (0.25f, bob), (0.5f, default), (0.75f, bob), (1, default))
            .Event(0.48f, "Step")
            .Event(0.98f, "Step");
        return
        [
            new(walk)
            {
                // One loop lasts a second and covers stride units, so the rate is speed over
                // stride: 3 units a second with a stride of 1.5 gives two loops a second. The same
                // parameter is the weight, so at zero speed the walk has none.
                Speed = 1 / stride,
                SpeedParameter = "Speed",
                WeightParameter = "Speed",
            },
        ];
    }

    private static AnimationState[] Attacking(AnimationClip attack) =>
        [
            new(new AnimationClip(Rest, 1)) { Trigger = "Walk" },
            new(attack)
            {
                Trigger = "Attack",
                Next = Rest,
                Fade = 0.05f,
            },
        ];

    private static AnimationState[] Flinching(float degrees) =>
        [
            new(new AnimationClip(Rest, 1)),
            new(new AnimationClip("Hit", 0.28f).Turn(Body, (0, default), (0.06f, Pitch(-degrees)), (0.28f, default)))
            {
                Trigger = "Hit",
                Next = Rest,
                Fade = 0.02f,
            },
        ];

    private static AnimationClip Breathe() =>
        new AnimationClip("Idle", 2.6f) { Loops = true }
            .Sway(Head, new(1.5f, 5, 0))
            .Sway(LeftArm, Roll(2))
            .Sway(RightArm, Roll(-2))
            .Sway(Tail, new(0, 14, 0));

    private static AnimationClip Flap() =>
        new AnimationClip("Fly", 0.4f) { Loops = true }
            .Sway(RightWing, Roll(35))
            .Sway(LeftWing, Roll(-35))
            .Sway(Tail, Pitch(10))
            .Move(Body, (0, default), (0.2f, new(0, 0.06f, 0)), (0.4f, default));

    /// <summary>
    /// The arms shake about a raised pose, about four times a second: the left one rolls between -8
    /// and -32, the right one between 32 and 8.
    /// </summary>
    private static AnimationClip Cower() =>
        new AnimationClip("Scared", 0.24f) { Loops = true }
            .Sway(LeftArm, Roll(12), about: new(-160, 0, -20))
            .Sway(RightArm, Roll(12), about: new(-160, 0, 20))
            .Sway(Head, new(0, 14, 0), about: Pitch(10))
            .Sway(Body, Roll(2));

    private static AnimationClip Smash(float length, float lift, float blow) =>
        new AnimationClip("Attack", length)
            .Strike(LeftArm, Pitch(lift), Pitch(blow))
            .Strike(RightArm, Pitch(lift), Pitch(blow))
            .Strike(Body, Pitch(-7), Pitch(13));

    private static AnimationClip Slash() =>
        new AnimationClip("Attack", 0.6f)
            .Strike(RightArm, new(-125, 15, 0), new(5, -30, 0))
            .Strike(LeftArm, Pitch(-25), Pitch(10))
            .Strike(Body, new(-4, 16, 0), new(8, -18, 0));

    /// <summary>
    /// The left arm is held out from 0.14 to 0.65 s, and the right arm's two keys, at about 0.2 and
    /// 0.34 s, fall inside that hold.
    /// </summary>
    private static AnimationClip Shoot() =>
        new AnimationClip("Attack", 0.9f)
            .Turn(LeftArm, (0, default), (0.14f, new(-35, 0, 22)), (0.65f, new(-35, 0, 22)), (0.9f, default))
            .Strike(RightArm, new(-90, -45, 0), new(-85, 25, 0))
            .Strike(Body, new(0, 12, 0), new(-3, 12, 0));

    private static AnimationClip Butt() =>
        new AnimationClip("Attack", 0.6f)
            .Strike(Body, Pitch(-14), Pitch(18))
            .Strike(Head, Pitch(-15), Pitch(15))
            .Strike(LeftArm, Pitch(-60), Pitch(15))
            .Strike(RightArm, Pitch(-60), Pitch(15));

    /// <summary>
    /// Three swells, each larger than the last. The peak comes at 1.05 of 1.2 s, much later than in
    /// the clips made by Strike.
    /// </summary>
    private static AnimationClip Swell() =>
        new AnimationClip("Attack", 1.2f).Scale(
            Body,
            (0, 1),
            (0.2f, 1.12f),
            (0.4f, 1.03f),
            (0.6f, 1.2f),
            (0.8f, 1.1f),
            (1.05f, 1.3f),
            (1.2f, 1)
        );

    /// <summary>To and fro once in the clip's length.</summary>
    private static AnimationClip Sway(this AnimationClip clip, string bone, Vector3 degrees, Vector3 about = default) =>
        clip.Turn(bone, (0, about + degrees), (clip.Length / 2, about - degrees), (clip.Length, about + degrees));

    /// <summary>
    /// Keys scale with the clip: in one of 0.6 s the wind-up is reached at 0.132 and the blow at
    /// 0.228. Both ends have no turn, so the bone leaves and rejoins its pose without a jump.
    /// </summary>
    private static AnimationClip Strike(this AnimationClip clip, string bone, Vector3 windUp, Vector3 blow) =>
        clip.Turn(
            bone,
            (0, default),
            (clip.Length * 0.22f, windUp),
            (clip.Length * 0.38f, blow),
            (clip.Length, default)
        );

    private static Vector3 Pitch(float degrees) => new(degrees, 0, 0);

    private static Vector3 Roll(float degrees) => new(0, 0, degrees);
}
