/*
 * Builds the level's windows, each method making the widgets and then the script that runs them.
 * Settings and Pickup use a canvas they are given; the others open a Screen of their own, at
 * orders 11 to 13 for the windows and 30 for the click notice. Where a window starts hidden, its
 * main script sits on the canvas above the hidden veil, so that it is active and able to open it.
 * Defeat differs: its veil stays active and is only transparent at first. Defeat and Rating return
 * their script for the caller to use.
 */
using Content.Gadgets;
using Game.Scripts.UI;
using static Content.Interface.Place;
using static Content.Interface.Ui;
using static Content.Palette;

namespace Content.Interface;

/// <summary>The level's small windows.</summary>
public static class Windows
{
    public const string TutorialVideo = "tutorial.gif";

    /// <summary>
    /// The opener and the key label belong to the caller and are only wired in here; the veil, the
    /// panel and the slider are made new.
    /// </summary>
    public static void Settings(SceneObject canvas, Button opener, Label key, CursorLockController cursor)
    {
        SceneObject veil = Veil(canvas).Hidden();
        SceneObject panel = Titled(veil, "Settings", 520, 240);
        Text(panel, TopLeft(40, 96, 340, 30), "Sensitivity", alignment: 0);
        // The slider goes from 0.1 to 6 in steps of 0.1, which is 60 positions. Its handle is 44
        // high on a track of 28, so it stands out by 8 above and below.
        SceneObject track = Panel(panel, Bottom(0, 52, 440, 28), "inset");
        canvas.Add(
            new SettingsMenu
            {
                _settingsRoot = veil,
                _openSettingsButton = opener,
                _closeSettingsButton = CloseButton(panel),
                _keyText = key,
                _cursorLockController = cursor,
                _sensitivityValue = Text(panel, TopRight(40, 96, 100, 30), color: Gold, alignment: 1),
                _sensitivitySlider = track.Add(
                    new Slider
                    {
                        Min = 0.1f,
                        Max = 6,
                        Step = 0.1f,
                        Fill = Picture(track, Fill(5), Frame("bar"), Gold),
                        Handle = Picture(track, Center(0, 0, 24, 44), Frame("keycap")).Widget,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Unlike the veiled windows this panel does not dim the screen, and it is handed over active,
    /// so showing and hiding it is left to WeaponPickupUI.
    /// </summary>
    public static void Pickup(SceneObject canvas)
    {
        SceneObject panel = Panel(canvas, Bottom(0, 170, 380, 164));
        Button take = Button(panel, Bottom(0, 44, 240, 56), "Take");
        RewardBadge(take.SceneObject, Left(14, 0, 32, 32));
        // The enabler sits on the hint's own node, so it governs this line and not the button. Its
        // list is every platform but MOBILE, taken from the enum, so a platform added there is
        // included without a change here.
        Text(panel, Bottom(0, 14, 360, 24), "TabToClick", size: 1.5f)
            .SceneObject.Add(
                new PlatformObjectEnabler
                {
                    platformType = [.. Enum.GetValues<Platform.PlatformType>().Except([Platform.PlatformType.MOBILE])],
                }
            );
        canvas.Add(
            new WeaponPickupUI
            {
                panel = panel,
                getButton = take,
                weaponName = Text(panel, Top(0, 16, 360, 36), size: 3, color: Gold),
            }
        );
    }

    /// <summary>
    /// The order of the assignments in the initializer matters: it is the order in which the
    /// statistics rows and the last two buttons are created, and so their order in the grids.
    /// </summary>
    public static LoseScreen Defeat()
    {
        SceneObject veil = Veil(Screen("Lose screen", WindowOrder + 1));
        SceneObject panel = Panel(veil, Center(0, 0, 680, 392));
        // Starts unseen and lets the pointer through, although the veil and the panel would block
        // it. Opacity and BlocksPointer have to be raised together when the screen is shown.
        veil.Add(new WidgetGroup { Opacity = 0, BlocksPointer = false });
        SceneObject sheet = Panel(panel, Top(0, 88, 624, 176), "inset");
        // One column, so each Line becomes a row; four rows of 36 take 144 of the sheet's 176.
        SceneObject rows = Grid(sheet, Fill(), new Vector2(0, 36), columns: 1);

        // One row that closes up, as the statistics do, when the revives are spent.
        SceneObject buttons = Grid(panel, Bottom(0, 32, 624, 64), new Vector2(212, 0));
        // Made before the initializer runs, so it takes the first cell. Three buttons of 200 at a
        // pitch of 212 fill the row's 624 exactly.
        Button revive = Button(buttons, Center(0, 0, 200, 64), "Revive");
        // Larger than the button by 8 on each side, so that it shows as a rim.
        Image glow = Picture(revive.SceneObject, Center(0, 0, 216, 80), Frame("glow"), Gold);
        return veil.Add(
            new LoseScreen
            {
                _header = Text(panel, Top(0, 24, 650, 48), size: 4, color: Red),
                _wavesPassedText = Line(),
                _killedMobsText = Line(),
                _timePlayedText = Line(),
                _earnedText = Line(),
                _reviveButton = revive,
                _freeReviveGlow = glow.SceneObject,
                _adIcon = RewardBadge(revive.SceneObject, Left(14, 0, 32, 32)).SceneObject,
                _continueButton = Button(buttons, Center(0, 0, 200, 64), "Restart"),
                _toMenuButton = Button(buttons, Center(0, 0, 200, 64), "ToMenu"),
            }
        );

        // In the order of the rows, in a column that closes up over one that is left out.
        Label Line() => Text(rows, Center(0, 0, 500, 36));
    }

    /// <summary>
    /// Makes two separate trees: the window on its own screen, and an observer on a plain object
    /// that holds the window and the item that triggers it.
    /// </summary>
    public static void Tutorial()
    {
        SceneObject canvas = Screen("Tutorial", WindowOrder + 2);
        SceneObject veil = Veil(canvas).Hidden();
        SceneObject panel = Titled(veil, "TutorialTitle", 700, 560);
        Text(panel, Bottom(0, 16, 640, 84), "TutorialText");
        // The inset of 656 by 376, less 8 a side, leaves 640 by 360 for the picture, a shape of 16
        // to 9. The player sits on the picture's node.
        VideoTutorialWindow window = canvas.Add(
            new VideoTutorialWindow
            {
                _root = veil,
                _canvas = canvas.Get<Canvas>(),
                _closeButton = CloseButton(panel),
                _videoName = TutorialVideo,
                _videoPlayer = Picture(Panel(panel, Top(0, 76, 656, 376), "inset"), Fill(8), null)
                    .SceneObject.Add<VideoPlayer>(),
            }
        );
        new SceneObject("Tutorial watch").Add(
            new VideoTutorialObserver { _tutorialWindow = window, _triggerItem = Items.Knight }
        );
    }

    /// <summary>
    /// AppRating sits on the active canvas and CustomRateUs on the hidden veil, so the first can be
    /// at work before the second is shown.
    /// </summary>
    public static AppRating Rating()
    {
        SceneObject canvas = Screen("Rating", WindowOrder + 3);
        SceneObject veil = Veil(canvas).Hidden();
        SceneObject panel = Titled(veil, "RateUs", 520, 280);
        // One slider covers all five stars. Their centres run from -132 to 132 in steps of 66, so
        // with a width of 56 they span 320 of the track's 340. The spread creates them at once,
        // from left to right.
        SceneObject track = Panel(panel, Center(0, 6, 340, 76), "inset");
        return canvas.Add(
            new AppRating
            {
                customRateUs = veil.Add(
                    new CustomRateUs
                    {
                        slider = track.Add<Slider>(),
                        stars =
                        [
                            .. Enumerable
                                .Range(-2, 5)
                                .Select(i => Picture(track, Center(i * 66, 0, 56, 56), Icon("star"))),
                        ],
                        rateBtn = Button(panel, Bottom(0, 24, 240, 56), "Rate"),
                        closeBtn = CloseButton(panel),
                    }
                ),
            }
        );
    }

    /// <summary>
    /// At order 30 this covers the windows and the banner but stays below a tip card, which is at
    /// 31.
    /// </summary>
    public static void ClickToContinue()
    {
        SceneObject canvas = Screen("Click to continue", CoverOrder);
        canvas.Add(new ClickToContinue { _screen = Notice(canvas, "ClickToContinue") });
    }

    /// <summary>One line over a dimmed screen, hidden at first.</summary>
    public static SceneObject Notice(SceneObject canvas, string key)
    {
        SceneObject veil = Veil(canvas, Ink.WithAlpha(0.88f));
        Text(veil, Center(0, 0, 1000, 60), key, size: 4);
        return veil.Hidden();
    }

    private static SceneObject Titled(SceneObject parent, string key, float width, float height)
    {
        SceneObject panel = Panel(parent, Center(0, 0, width, height));
        // The title is narrower than the panel by 130, which leaves 65 a side and clears the close
        // button's 60.
        Text(panel, Top(0, 16, width - 130, 44), key, size: 3, color: Gold);
        return panel;
    }
}
