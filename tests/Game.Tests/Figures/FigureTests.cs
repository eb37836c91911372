/*
 * Builds the game's figures in a test scene and checks their size, footsteps, door swing and
 * shadow, and that the sounds have clips of a sensible length. Create makes a figure through a
 * template; the tests then drive it by its Animator or Transform and advance the run before they
 * look at the result.
 */
using Content.Figures;

namespace Game.Tests.Figures;

public sealed class FigureTests
{
    [Fact]
    public void Every_figure_stands_on_the_origin_about_as_tall_as_it_says()
    {
        using var run = TestRun.OfScene();
        // Kept as functions so that each figure is built inside Create. The hybrids come from
        // their own list of kinds, so a new kind is covered too.
        Func<Figure>[] designs =
        [
            HostileFigures.Zombie,
            HostileFigures.Skeleton,
            HostileFigures.BigSkeleton,
            HostileFigures.Creeper,
            FriendlyFigures.Knight,
            FriendlyFigures.Archer,
            FriendlyFigures.Giant,
            FriendlyFigures.Keeper,
            PropFigures.Door,
            PropFigures.BladeFan,
            PropFigures.Barrel,
            .. HybridFigures.Kinds.Select(kind => (Func<Figure>)(() => HybridFigures.Of(kind))),
        ];

        Assert.All(
            designs.Select(Create),
            figure =>
            {
                float[] heights =
                [
                    .. figure.Limbs.SelectMany(limb =>
                        limb.Mesh!.Vertices.ToArray().Select(vertex => limb.Transform.TransformPoint(vertex.Position).Y)
                    ),
                ];
                Assert.InRange(heights.Min(), -0.05f, 0.05f);
                // For a height of 2 the topmost vertex may lie between 1.8 and 2.6.
                Assert.InRange(heights.Max() / figure.Height, 0.9f, 1.3f);
            }
        );
        run.Frames();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 4)]
    [InlineData(4, 8)]
    public void Footfalls_follow_the_speed(float speed, int stepsInTwoSeconds)
    {
        using var run = TestRun.OfScene();
        Animator animator = Create(FriendlyFigures.Knight).Animator;
        int steps = 0;
        animator.On("Step", () => steps++);

        animator.SetTrigger("Walk");
        animator.SetFloat("Speed", speed);
        // The extra 0.05 seconds lets a step due at exactly two seconds count, and is well below
        // the 0.25 seconds between steps at speed 4.
        run.Seconds(2.05f);

        Assert.Equal(stepsInTwoSeconds, steps);
    }

    [Fact]
    public void The_door_swings_clear_of_its_doorway_and_back()
    {
        using var run = TestRun.OfScene();
        Figure door = Create(PropFigures.Door);

        foreach (bool isOpen in (bool[])[true, false])
        {
            door.Animator.SetBool("Open", isOpen);
            run.Seconds(0.5f);
            // Takes the middle of the mesh, since a leaf that turns on its hinge can leave its
            // transform's position where it was.
            Vector3 middleOfLeaf = door.Torso.Transform.TransformPoint(door.Torso.Mesh!.Bounds.Center);
            Assert.Equal(isOpen, Math.Abs(middleOfLeaf.X) > 0.4f);
        }
    }

    [Fact]
    public void A_flyers_shadow_stays_on_the_ground()
    {
        using var run = TestRun.OfScene();
        // The box is 2 high and centred on the origin, so its top, where the shadow must lie, is
        // at height 1.
        new SceneObject("Ground") { Layer = Layers.Blocks }.Add(new BoxCollider { Size = new Vector3(10, 2, 10) });
        SceneObject owl = Create(() => HybridFigures.Of(TargetType.Torbelli)).Root;

        owl.Transform.Position = new Vector3(0, 8, 0);
        run.Frames(2);

        Assert.Equal(1, owl.FindChild(Figure.ShadowName)!.Transform.Position.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Every_sound_and_voice_has_a_short_clip()
    {
        IEnumerable<SoundConfig?> voices = Enum.GetValues<TargetType>()
            .Except([TargetType.Player, TargetType.Girl, TargetType.Block])
            .Select(Sounds.VoiceOf)
            .SelectMany(voice => new[] { voice.Idle, voice.Attack, voice.Hurt, voice.Death, voice.Step });
        IEnumerable<object?> effects = typeof(Sounds).GetProperties().Select(property => property.GetValue(null));

        // OfType drops the sounds that are null and the properties of other types; a sound without
        // a clip fails here.
        Assert.All(effects.Concat(voices).OfType<SoundConfig>(), sound => Assert.InRange(sound.clip!.Length, 0.03f, 2));
    }

    /// <summary>
    /// The template wants only the root, so the figure is caught in a local on the way. It is set
    /// once the template has run the design, which the returned value relies on.
    /// </summary>
    private static Figure Create(Func<Figure> design)
    {
        Figure? figure = null;
        new Template<SceneObject>(() => (figure = design()).Root).Create();
        return figure!;
    }
}
