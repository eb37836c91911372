/*
 * Builds the widgets shown during play and connects them to the components that keep them up to
 * date. Build makes one canvas and a group node on it, lets each helper add its part to that node,
 * and returns the group, so that a fade takes in all of them. Windows get a canvas of their own,
 * while the buttons that open them stay in the group. Where a component needs many copies of a
 * widget, it gets a function that makes one without a parent. The minimap also places a camera in
 * the world, whose picture the map shows.
 */
using Content.Gadgets;
using Content.Terrain;
using static Content.Interface.Place;
using static Content.Interface.Ui;
using static Content.Palette;
using static Game.Scripts.PlatformDetector.PlatformDetector;

namespace Content.Interface;

/// <summary>What is always on the screen during play.</summary>
internal static class Hud
{
    private const float Margin = 14;
    private const float MapSide = 176;
    private const float PurseWidth = 196;
    private const float SlotSide = 68;
    private const int MapPixels = 256;

    /// <summary>
    /// The Hit trigger jumps straight to an opacity of 0.9, with no blending, which falls to 0
    /// within half a second before the state returns to Calm. The value reaches the picture through
    /// the binding in AddHealth.
    /// </summary>
    private static readonly AnimationGraph HurtFlash = new([
        new AnimationState(new AnimationClip("Calm", 1)),
        new AnimationState(new AnimationClip("Hit", 0.5f).Value("Opacity", (0, 0.9f), (0.5f, 0)))
        {
            Trigger = "Hit",
            Next = "Calm",
            Fade = 0,
        },
    ]);

    /// <summary>Returns the group that the cutscene fades in.</summary>
    public static WidgetGroup Build()
    {
        SceneObject canvas = Screen("HUD", HudOrder);
        SceneObject hud = Node(canvas, "Widgets", Fill());
        AddHealth(hud);
        AddCrosshair(hud);
        SpawnDots.Build(hud);
        TouchControls.Build(hud);
        AddWaveTexts(hud);
        AddToolbar(hud);
        AddMinimap(hud);

        SceneObject purse = Picture(hud, TopLeft(Margin, Margin, PurseWidth, 52), Frame("panel")).SceneObject;
        Text(purse, Fill(8), size: 3, color: Gold)
            .SceneObject.Add(
                new WalletView
                {
                    _moneyAdditionTemplate = () => Text(null, Center(0, 0, 160, 24), color: Gold).Outlined(),
                    _moneyAdditionSpawnOffset = 72,
                    _shakeOnAdditionForce = 0.2f,
                }
            );

        // The text covers heights 14 to 64 from the bottom, and the reward badge starts at 68, so
        // they do not touch.
        Label ammo = Text(hud, BottomRight(Margin + 8, Margin, 220, 50), size: 4, alignment: 1).Outlined();
        hud.Add(
            new AmmoIndicator
            {
                _label = ammo,
                rewardImage = RewardBadge(hud, BottomRight(Margin + 8, 68, 48, 48)).Hidden(),
            }
        );

        // Made before the windows, because the settings window is given it.
        CursorLockController cursor = hud.Add(
            new CursorLockController
            {
                _text = Text(hud, Bottom(0, 130, 800, 30)).Outlined(),
                _clickToLockCursor = "ClickToLock",
                _pressTabToUnlockCursor = "TabToUnlock",
            }
        );
        AddWindows(hud, cursor);
        return hud.Add<WidgetGroup>();
    }

    private static void AddWindows(SceneObject hud, CursorLockController cursor)
    {
        SceneObject windows = Screen("Windows", WindowOrder);
        (Button store, Label storeKey) = Shortcut(0, "store");
        (Button settings, Label settingsKey) = Shortcut(1, "gear");
        (Button menu, Label menuKey) = Shortcut(2, "menu");
        Windows.Pickup(windows);
        // The label is read from the finished window, so it shows the key the window really
        // listens to. The settings and menu labels are handed over instead, for their owners to
        // fill in.
        storeKey.Text = $"{StoreWindow.Build(windows, store).openKey}";
        Windows.Settings(windows, settings, settingsKey, cursor);
        menu.SceneObject.Add(new GoToMenuButton { keyText = menuKey });

        (Button, Label) Shortcut(int index, string icon)
        {
            // Beside the coins, since the coins' gains rise into them from below.
            Button button = IconButton(hud, TopLeft(Margin + PurseWidth + 12 + 64 * index, Margin - 2, 56, 56), icon);
            Image cap = Picture(button.SceneObject, BottomRight(-6, -8, 26, 26), Frame("keycap"));
            Label key = Text(cap.SceneObject, Fill(), color: Ink);
            key.ShadowColor = Color.Clear;
            // The key hint is shown on desktop alone. The label exists on other platforms too, so
            // code that writes to it needs no check.
            cap.SceneObject.SetActive(IsDesktop);
            return (button, key);
        }
    }

    private static void AddHealth(SceneObject hud)
    {
        // Two red frames with separate uses: this one has a fixed strength and is switched on and
        // off for low health, while the next stays in place with no opacity until a hit makes it
        // flash.
        Image low = Picture(hud, Fill(), Icon("vignette"), Red.WithAlpha(0.6f)).Hidden();
        Image flash = Picture(hud, Fill(), Icon("vignette"), Red.WithAlpha(0));
        flash.SceneObject.Add(new Animator(HurtFlash)).Bind("Opacity", opacity => flash.Opacity = opacity);
        flash.SceneObject.Add(new PlayerDamageIndicator { _lowHealthOverlay = low.SceneObject });
        hud.Add(
            new PlayerHealthbar { _healthbar = Bar(hud, BottomLeft(Margin + 34, Margin + 8, 240, 32), Red).Widget }
        );
        // Placed after the bar, whose left end it overlaps by 14. Both have their middle at a
        // height of 38.
        Picture(hud, BottomLeft(Margin, Margin, 48, 48), Icon("heart"));
    }

    private static void AddCrosshair(SceneObject hud)
    {
        hud.Add(
            new CrosshairController
            {
                _dot = Picture(hud, Center(0, 0, 8, 8), Icon("crosshair_dot")),
                _lines = [Line(0), Line(90), Line(180), Line(270)],
                _defaultCrosshair = new Crosshair(Icon("crosshair_dot"), null),
            }
        );
        hud.Add(
            new HitFeedbackSingleton
            {
                _hitMarker = Picture(hud, Center(0, 0, 40, 40), Icon("hit")).Hidden().SceneObject,
            }
        );

        // One picture serves all four lines. The same turn moves it 14 away from the centre and
        // rotates it, so each points outward: 0 degrees lands at (0, 14), and 90 at (-14, 0).
        Image Line(float degrees)
        {
            Quaternion turn = Quaternion.Euler(0, 0, degrees);
            Vector3 outward = turn * Vector3.UnitY * 14;
            Image line = Picture(hud, Center(outward.X, outward.Y, 0, 0), Icon("crosshair_line"));
            line.Transform.LocalRotation = turn;
            return line;
        }
    }

    /// <summary>
    /// The enemy count and the timer are at the same height and would overlap if both had text at
    /// once.
    /// </summary>
    private static void AddWaveTexts(SceneObject hud) =>
        hud.Add(
            new WavesView
            {
                _currentWaveText = Text(hud, Top(0, 52, 400, 36).Centered(), size: 3, color: Gold).Outlined(),
                _enemiesCountText = Text(hud, Top(0, 88, 400, 26).Centered()).Outlined(),
                _timerBeforeWaveText = Text(hud, Top(0, 88, 500, 26).Centered()).Outlined(),
                _newWaveText = Text(hud, Center(0, 150, 900, 70), "NewWave", size: 6, color: Amber).Outlined(),
            }
        );

    /// <summary>
    /// A slot is 68 wide in a cell of 72, which leaves a gap of 4. The nine slots that the schedule
    /// grants in all take 648.
    /// </summary>
    private static void AddToolbar(SceneObject hud)
    {
        SceneObject bar = Node(hud, "Toolbar", Bottom(0, Margin, 0, SlotSide).Centered());
        bar.Add(new Inventory { actions = Items.Schedule });
        bar.Add(
            new Toolbar
            {
                _toolbarSlotTemplate = Slot,
                _mouseWheelScrollThreshold = 0.5f,
                _toolbarSlotsParent = Grid(bar, Fill(), new Vector2(SlotSide + 4, 0)).Transform,
                _toolbarSelector = Picture(bar, Center(0, 0, SlotSide + 8, SlotSide + 8), Frame("selector")).Transform,
            }
        );
    }

    /// <summary>
    /// Makes a fresh slot on each call, with no parent, as the toolbar places it in the grid. Item
    /// and cost pictures start without a sprite. The remove button sits above the slot: it begins
    /// 34 over the top edge and is 28 high, so 6 stay free.
    /// </summary>
    private static ToolbarSlot Slot()
    {
        SceneObject slot = Panel(null, Center(0, 0, SlotSide, SlotSide), "slot");
        return slot.Add(
            new ToolbarSlot
            {
                _itemImage = Picture(slot, Center(0, 0, 64, 64), null),
                _costBackgroundImage = Picture(slot, Bottom(0, 2, SlotSide - 4, 20), null, Shade),
                _costText = Text(slot, Bottom(0, 2, SlotSide, 20), size: 1.5f),
                _keyText = Text(slot, TopLeft(7, 4, 20, 22), alignment: 0),
                _lockOverlay = Picture(slot, Center(0, 0, 32, 32), Icon("lock")).Hidden().SceneObject,
                _removeButton = IconButton(slot, Top(0, -34, 28, 28), "close"),
            }
        );
    }

    private static void AddMinimap(SceneObject hud)
    {
        // Shared under a fixed key, so building the screen again need not make another texture.
        var picture = Assets.Shared("minimap", static _ => new RenderTexture(MapPixels, MapPixels));
        var eye = new SceneObject("Minimap camera");
        // Looks straight down from above the highest cell. The orthographic size is half of what
        // is seen, so half of the side fits the whole map into the square texture.
        eye.Transform.SetPlacement(Landscape.Middle + Vector3.Up * (Cells.Height + 4), Quaternion.Euler(90, 0, 0));
        Color sea = Color.Hex(0x4FA3CF);
        eye.Add(
            new Camera
            {
                Depth = -1,
                OrthographicSize = Cells.Side / 2f,
                Target = picture,
                Background = CameraBackground.Color,
                BackgroundColor = sea,
                VisibleLayers = LayerMask.Of(Layers.Default, Layers.Blocks),
            }
        );
        // Must be the same colour as the camera's background, or empty ground would stand out from
        // the sea around it.
        eye.Add(new MinimapCamera { emptyColor = sea });
        // The map is drawn twice a second, which saves drawing the terrain a second time in every
        // frame.
        eye.Add(new LimitedFramerateCamera { _framerate = 2 });
        eye.Add(new MinimapMarkersPool { _template = () => MapPin(Icon("dot"), 5.5f).SceneObject.Add<MapMarker>() });

        // The glow reaches 8 past the panel, within the margin of 14. The mask is inset by 8 on
        // each side, which leaves 160, just the size of the picture inside it. The edge node has
        // the mask's bounds but is outside it, so it is not clipped.
        SceneObject map = Node(hud, "Minimap", TopRight(Margin, Margin, MapSide, MapSide));
        Image glow = Picture(map, Fill(-8), Frame("glow"), Red).Hidden();
        Picture(map, Fill(), Frame("panel"));
        Image mask = Picture(map, Fill(8), null);
        mask.SceneObject.Add<WidgetMask>();
        map.Add(
            new Minimap
            {
                _minimapGlow = glow,
                _minimapMask = mask,
                _minimapImage = Picture(
                    mask.SceneObject,
                    Center(0, 0, MapSide - 16, MapSide - 16),
                    new Sprite(picture)
                ),
                _minimapBorder = Node(map, "Edge", Fill(8)).Get<Widget>(),
                _playerIconTemplate = () => MapPin(Icon("arrow"), 8).Widget,
            }
        );

        // Measured from the map's lower left corner and centred on its own middle, so a position
        // set later is the point that the pin marks.
        static Image MapPin(Sprite sprite, float side) =>
            Picture(null, BottomLeft(0, 0, side, side).Centered(), sprite);
    }
}
