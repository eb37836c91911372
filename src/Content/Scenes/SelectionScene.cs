/*
 * Builds the level menu: backdrop, logo, two legal links and a grid of cards. LevelSelectionUI
 * receives the Card template and one LevelData for each listed level, and fills the grid from
 * them.
 */
using Content.Interface;
using Content.Levels;
using static Content.Interface.Place;
using static Content.Interface.Ui;

namespace Content;

public static class SelectionScene
{
    /// <summary>
    /// Both the scene's definition and the boot loader's MainScene refer to this constant.
    /// </summary>
    public const string Name = "LevelSelection";
    public const string BackdropAsset = "cards/backdrop.png";

    public static void Build()
    {
        SceneObject canvas = Screen("Selection", HudOrder);
        canvas.Add<PointerInputModule>();
        canvas.Add<GameReadyActivator>();

        // Wide and tall enough to cover any window from 4:3 to 21:9 without stretching.
        Veil(canvas, Palette.Night);
        Picture(canvas, Center(0, 0, 1728, 972), Sprite.Load(BackdropAsset), Color.Hex(0x8A84B0));
        Logo(canvas, y: 245);
        Text(canvas, Center(0, -180, 800, 36), "ChooseLevel", size: 3).Outlined();
        Button(canvas, Bottom(-136, 24, 260, 48), "Privacy").SceneObject.Add<PPBtn>();
        Button(canvas, Bottom(136, 24, 260, 48), "Terms").SceneObject.Add<ToSBtn>();
        // Each level carries its position in AllLevels.List, the same numbering by which
        // LevelScene looks up the selected level.
        canvas.Add(
            new LevelSelectionUI
            {
                container = Grid(canvas, Center(0, 0, 0, 0), new Vector2(380, 0)).Transform,
                levelButtonTemplate = Card,
                loadingCanvas = Windows.Notice(canvas, "Loading"),
                levels =
                [
                    .. AllLevels.List.Select(
                        (level, index) => new LevelData(level.Name, Sprite.Load(level.CardAsset), index)
                    ),
                ],
            }
        );
    }

    internal static void Logo(SceneObject canvas, float y)
    {
        const float Width = 720;
        Sprite logo = Icon("logo");
        // Scales by whole steps to keep pixels even: a logo 200 wide is tripled to 600. It must
        // not be wider than 720, or the factor drops to 0.
        Vector2 size = logo.Size * MathF.Floor(Width / logo.Size.X);
        Picture(canvas, Center(0, y, size.X, size.Y), logo);
    }

    /// <summary>
    /// Picture and name start empty for the selection screen to fill. In the height of 280 the
    /// picture ends at 214 and the name starts at 220.
    /// </summary>
    private static LevelButton Card()
    {
        Button button = Button(null, Center(0, 0, 356, 280));
        SceneObject root = button.SceneObject;
        return root.Add(
            new LevelButton
            {
                button = button,
                levelIconImage = Picture(root, Top(0, 14, 328, 200), null),
                levelNameText = Text(root, Bottom(0, 16, 336, 44), size: 3),
            }
        );
    }
}
