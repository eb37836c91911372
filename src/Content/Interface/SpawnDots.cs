/*
 * Sets up the marks for coming spawn points: Build hangs a SpawnPointsDotsAnimator on the HUD and
 * hands it Dot as the template for a mark. Its states pair sprites with a clip, and the arrow
 * sprite is given only for the screen edge. The clips scale a node by the name in Skull, so Dot
 * must rename its picture to match.
 */
using static Content.Interface.Place;
using static Content.Interface.Ui;

namespace Content.Interface;

/// <summary>The dots that point out where the next wave comes from.</summary>
internal static class SpawnDots
{
    private const string Skull = "Skull";

    /// <summary>
    /// Overshoots to 1.6 and settles at 1, the scale at which Pulse begins and ends, so neither the
    /// change to Pulse nor its loop makes a jump.
    /// </summary>
    private static readonly AnimationClip Appear = new AnimationClip("Appear", 0.5f).Scale(
        Skull,
        (0, 0),
        (0.3f, 1.6f),
        (0.5f, 1)
    );
    private static readonly AnimationClip Pulse = new AnimationClip("Pulse", 0.7f) { Loops = true }.Scale(
        Skull,
        (0, 1),
        (0.35f, 1.2f),
        (0.7f, 1)
    );
    private static readonly AnimationClip Shrink = new AnimationClip("Shrink", 0.2f).Scale(Skull, (0, 1), (0.2f, 0.6f));
    private static readonly AnimationClip Vanish = new AnimationClip("Vanish", 0.2f).Scale(Skull, (0, 0));
    /// <summary>
    /// Static fields are set in the order written, so the clips must stay above this one or the
    /// graph would take in nulls.
    /// </summary>
    private static readonly AnimationGraph Graph = new([
        [new(Vanish), new(Appear), new(Pulse), new(Shrink)],
    ]);

    /// <summary>
    /// The hud must already hang under a Canvas, since the animator is given the one found among
    /// its parents.
    /// </summary>
    public static void Build(SceneObject hud)
    {
        Sprite skull = Icon("skull");
        hud.Add(
            new SpawnPointsDotsAnimator
            {
                _spawnPointDotTemplate = Dot,
                _canvas = hud.FindInParents<Canvas>()!,
                _bottomOffset = 110,
                _notActiveState = new(skull, null, Vanish),
                // Without an idle clip, or the next frame's look would replace this one before its flight began.
                _justAppearedState = new(skull, null, Appear),
                _movingToTheTarget = new(skull, null, Pulse),
                _atTheTarget = new(skull, null, Pulse),
                _atTheScreenEdge = new(skull, Icon("arrow"), Pulse),
                _inLineOfSight = new(skull, null, Shrink),
            }
        );
    }

    private static SpawnPointDot Dot()
    {
        SceneObject root = Node(null, "Spawn dot", Center(0, 0, 96, 96));
        // A node of no size in the middle of the root: turning it swings the arrow round the
        // skull, 32 units out.
        SceneObject pointer = Node(root, "Pointer", Center(0, 0, 0, 0));
        Image skull = Picture(root, Center(0, 0, 32, 32), null);
        skull.SceneObject.Name = Skull;
        root.Add(new Animator(Graph));
        return root.Add(
            new SpawnPointDot
            {
                _dot = skull,
                _arrowRoot = pointer.Get<Widget>(),
                _arrow = Picture(pointer, Center(32, 0, 28, 28), null, Palette.Red),
            }
        );
    }
}
