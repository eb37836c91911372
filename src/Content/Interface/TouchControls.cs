/*
 * Lays out the on-screen stick and buttons and hands them to MobileInput. What the player sees
 * hangs under one root, passed on as _inputUIRoot, while MobileInput sits on a sibling of it, so
 * switching the root off leaves the component active. The stick and the fire button are made first
 * because MobileLook and MobileInput must share the same instances.
 */
using Game.Scripts.MobileControls;
using static Content.Interface.Place;
using static Content.Interface.Ui;

namespace Content.Interface;

internal static class TouchControls
{
    public static void Build(SceneObject hud)
    {
        SceneObject root = Node(hud, "Touch controls", Fill());
        // Centered moves the pivot, not the rectangle: the offset goes from (0, 90) to (210, 280),
        // and the area still covers 0 to 420 across and 90 to 470 up.
        SceneObject area = Node(root, "Stick area", BottomLeft(0, 90, 420, 380).Centered());
        Image ring = Picture(area, Center(-40, -50, 170, 170), Icon("disc"), Color.White.WithAlpha(0.3f));
        Image knob = Picture(ring.SceneObject, Center(0, 0, 76, 76), Icon("disc"), Color.White.WithAlpha(0.7f));
        MobileJoystick stick = area.Add(
            new MobileJoystick
            {
                _radius = 80,
                _joystickBackground = ring.Widget,
                _joystickKnob = knob.Widget,
            }
        );

        MobileInputButton shoot = Round(root, "fire", BottomRight(150, 170, 140, 140));
        // Reload and throw share one spot, so throw starts hidden; showing both would stack them.
        hud.AddChild("Touch input")
            .Add(
                new MobileInput
                {
                    _inputUIRoot = root,
                    _mobileJoystick = stick,
                    shootButton = shoot,
                    _mobileLook = root.Add(
                        new MobileLook
                        {
                            _shootButton = shoot,
                            _joystick = stick,
                            _bottomDeadZonePercent = 0.13f,
                        }
                    ),
                    jumpButton = Round(root, "jump", BottomRight(28, 90, 104, 104)),
                    reloadButton = Round(root, "reload", BottomRight(40, 290, 92, 92)),
                    secondaryFireButton = Round(root, "throw", BottomRight(40, 290, 104, 104)).Hidden(),
                }
            );
    }

    /// <summary>
    /// The icon's margin is a share of the disc's width: a disc of 140 leaves 30.8 a side and an
    /// icon of 78.4. That needs a place of fixed size, as the size in a Fill is only a difference.
    /// </summary>
    private static MobileInputButton Round(SceneObject parent, string icon, Place place)
    {
        Image disc = Picture(parent, place, Icon("disc"));
        disc.BlocksPointer = true;
        disc.SceneObject.Name = icon;
        return disc.SceneObject.Add(
            new MobileInputButton
            {
                _image = disc,
                _icon = Picture(disc.SceneObject, Fill(place.Size.X * 0.22f), Icon(icon)),
                rewardedAdImage = RewardBadge(disc.SceneObject, TopRight(0, 0, 32, 32)).Hidden(),
            }
        );
    }
}
