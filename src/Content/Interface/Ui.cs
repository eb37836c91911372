/*
 * Builds the widgets that the windows and the HUD are put together from. Each builder comes down
 * to Node, which makes the scene object and copies a Place onto its Widget; Picture, Panel, Veil,
 * Text and Grid add one component to that, and the buttons and Bar are composed of those. Builders
 * return the part a caller is likely to wire up next, and its SceneObject leads back to the node.
 * Outlined and Hidden change a finished part and hand it back, so they can end a chain.
 */
namespace Content.Interface;

/// <summary>The game's widgets in their one style. A widget without a parent is the root of a template.</summary>
public static class Ui
{
    /// <summary>
    /// Sort orders of the canvases, spaced by ten so that a screen can add a little, as the windows
    /// do with 1 to 3, and still stay below the next group.
    /// </summary>
    public const int HudOrder = 0;
    public const int WindowOrder = 10;
    public const int BannerOrder = 20;
    public const int CoverOrder = 30;

    public static readonly Color Shade = Palette.Ink.WithAlpha(0.65f);

    private const int FrameBorder = 4;

    /// <summary>
    /// One font shared by the labels that Text makes. Both sprite tags map to the same coin.
    /// </summary>
    public static Font Font { get; } =
        new("fonts/pixel.png", "fonts/pixel.txt")
        {
            SpriteTags = { ["<sprite=0>"] = Icon("coin"), ["<sprite index=CoinNew>"] = Icon("coin") },
        };

    public static Sprite Icon(string name) => Sprite.Load($"ui/{name}.png");

    /// <summary>
    /// Loads from the same folder as Icon, but with a border of 4, for sprites that are stretched
    /// to many sizes.
    /// </summary>
    public static Sprite Frame(string name) => Sprite.Load($"ui/{name}.png", FrameBorder);

    public static SceneObject Screen(string name, int order, bool hearsCapturedInput = false) =>
        Node(null, name, Place.Center(0, 0, 0, 0))
            .Add(new Canvas { SortOrder = order, HearsCapturedInput = hearsCapturedInput })
            .SceneObject;

    /// <summary>
    /// Without a parent the node becomes the root of its own tree. The offset is set last, when
    /// anchors, pivot and size are already in place.
    /// </summary>
    public static SceneObject Node(SceneObject? parent, string name, Place place)
    {
        SceneObject node = parent?.AddChild(name) ?? new SceneObject(name);
        node.Add(
            new Widget
            {
                AnchorMin = place.AnchorMin,
                AnchorMax = place.AnchorMax,
                Pivot = place.Pivot,
                SizeDelta = place.Size,
            }
        ).AnchoredPosition = place.Offset;
        return node;
    }

    /// <summary>
    /// Pitch is the step from one cell to the next, gap included. With the default columns the row
    /// does not break, so its vertical pitch can be 0.
    /// </summary>
    public static SceneObject Grid(SceneObject? parent, Place place, Vector2 pitch, int columns = int.MaxValue) =>
        Node(parent, "Grid", place).Add(new GridLayout { Pitch = pitch, Columns = columns }).SceneObject;

    /// <summary>
    /// Null stands for white because a default argument must be a constant, which a Color cannot
    /// be.
    /// </summary>
    public static Image Picture(SceneObject? parent, Place place, Sprite? sprite, Color? color = null) =>
        Node(parent, "Picture", place).Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    /// <summary>A frame that the pointer does not pass through.</summary>
    public static SceneObject Panel(SceneObject? parent, Place place, string frame = "panel") =>
        Node(parent, "Panel", place).Add(new Image { Sprite = Frame(frame), BlocksPointer = true }).SceneObject;

    /// <summary>Dims all that lies below, and keeps the pointer from it.</summary>
    public static SceneObject Veil(SceneObject parent, Color? color = null) =>
        Node(parent, "Veil", Place.Fill()).Add(new Image { Color = color ?? Shade, BlocksPointer = true }).SceneObject;

    /// <summary>A label with the text of a translation key, or an empty one for a script to fill.</summary>
    public static Label Text(
        SceneObject? parent,
        Place place,
        string? key = null,
        float size = 2,
        Color? color = null,
        float alignment = 0.5f
    ) =>
        Node(parent, key ?? "Text", place)
            .Add(
                new Label(Font)
                {
                    Text = key is null ? "" : Translations.Get(key),
                    PixelSize = size,
                    Color = color ?? Palette.Cream,
                    Alignment = alignment,
                    Wraps = true,
                }
            );

    /// <summary>
    /// The key both names the node and gives the caption; without one the button stays bare for the
    /// caller to fill.
    /// </summary>
    public static Button Button(SceneObject? parent, Place place, string? key = null)
    {
        SceneObject root = Panel(parent, place, "button");
        root.Name = key ?? "Button";
        if (key is not null)
            Text(root, Place.Fill(4), key);
        return root.Add<Button>();
    }

    public static Button IconButton(SceneObject parent, Place place, string icon)
    {
        Button button = Button(parent, place);
        button.SceneObject.Name = icon;
        // A button of 48 gets an icon of 32, raised by 1; one under 44 gets an icon that fills it
        // but for 4 a side.
        Picture(button.SceneObject, place.Size.X >= 44 ? Place.Center(0, 1, 32, 32) : Place.Fill(4), Icon(icon));
        return button;
    }

    /// <summary>
    /// Takes up the 60 units nearest the panel's right edge, which a title in the same panel has to
    /// keep clear of.
    /// </summary>
    public static Button CloseButton(SceneObject panel) => IconButton(panel, Place.TopRight(12, 12, 48, 48), "close");

    /// <summary>The badge of whatever is paid for by watching a card.</summary>
    public static Image RewardBadge(SceneObject parent, Place place) => Picture(parent, place, Icon("card"));

    /// <summary>
    /// Returns the inner fill, not the trough round it. The fill hangs from its left edge, so a
    /// script that changes its width leaves that edge in place. A bar of 200 by 20 holds a fill of
    /// 190 by 10.
    /// </summary>
    public static Image Bar(SceneObject parent, Place place, Color color) =>
        Picture(
            Picture(parent, place, Frame("inset")).SceneObject,
            Place.Left(5, 0, place.Size.X - 10, place.Size.Y - 10),
            Frame("bar"),
            color
        );

    /// <summary>For text that stands before the scene, with no panel behind it.</summary>
    public static Label Outlined(this Label label)
    {
        label.IsOutlined = true;
        return label;
    }

    /// <summary>
    /// Takes a SceneObject as well as a component, and switches off the whole node with its
    /// children, not just the part.
    /// </summary>
    public static T Hidden<T>(this T part)
        where T : IScenePart
    {
        part.SceneObject.SetActive(false);
        return part;
    }
}
