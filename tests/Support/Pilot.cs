/*
 * Plays the game from a test by reading scene state and turning it into key presses, clicks and
 * mouse moves on a TestRun, whose frames advance inside nearly every action here. Fight is the
 * main entry and is meant to be called repeatedly: it first closes whatever is open, then locks
 * the cursor, then engages the least distant threat, and only without one places a knight. Keys
 * that must stay down across calls go through Hold, which remembers them until LetGo. Single
 * presses and clicks go straight to the run, so LetGo comes before steps that change mode.
 */
using Content.Gadgets;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using Game.Scripts.Weapons;

namespace Support;

/// <summary>A scripted player. It looks at the scene freely, but acts through keys and the mouse alone.</summary>
public sealed class Pilot(TestRun run)
{
    private const float SafeDistance = 5;

    /// <summary>
    /// Keys that Hold has put down and not yet released. TestRun.Press does not touch this set, so
    /// pressing a key that is in it would release the key while it still counts as held here.
    /// </summary>
    private readonly HashSet<Key> _held = [];
    /// <summary>
    /// Set whenever a knight is placed, bought or not. Fight waits until more than one second has
    /// passed since.
    /// </summary>
    private float _lastPurchase;

    private static Player Player => Player.Instance;

    /// <summary>A tip card, the tutorial video, the store or the settings.</summary>
    public static bool IsSomethingOpen =>
        Input.IsCaptured || Store.Instance.IsOpen || Video is not null || Scenes.Find<SettingsMenu>()!.IsOpen;

    private static VideoTutorialWindow? Video =>
        Scenes.Find<VideoTutorialWindow>() is { IsOpen: true } window ? window : null;

    public void Hold(Key key, bool isHeld)
    {
        // Add and Remove return false when nothing changes, so the input only hears of real
        // transitions and callers may repeat the same state every frame.
        if (isHeld ? _held.Add(key) : _held.Remove(key))
            (isHeld ? run.Input.Hold : (Action<Key>)run.Input.Release)(key);
    }

    /// <summary>
    /// Walks a copy, because each Hold removes its key from the set.
    /// </summary>
    public void LetGo() => Array.ForEach([.. _held], key => Hold(key, false));

    public void Click(Component widget) => Click(widget.SceneObject.Get<Widget>().ScreenRect.Center);

    public void Click(Vector2 pixel)
    {
        run.Input.PointAt(pixel);
        run.Frames();
        run.Press(Key.MouseLeft);
    }

    public void LockCursor()
    {
        Click(Screen.Size / 2);
        run.Seconds(0.35f);
    }

    public void SkipCutscene()
    {
        Hold(Key.Space, true);
        // A missing controller counts as finished too, since the pattern also fails on null.
        run.Until(() => Scenes.Find<CutsceneController>() is not { Enabled: true });
        LetGo();
        run.Seconds(0.6f);
    }

    /// <summary>Waits out the tip card that is up, and clicks it away.</summary>
    public void WatchCard()
    {
        run.Seconds(3.2f);
        Click(Screen.Size / 2);
        run.Frames(2);
    }

    /// <summary>In the open store.</summary>
    public void Buy(InventoryItem item)
    {
        Sprite tabIcon = Items.StoreTabs.Single(tab => tab.items.Any(entry => entry.inventoryItem == item)).icon;
        Click(Scenes.FindAll<StoreTab>().Single(tab => tab.icon.Sprite == tabIcon).button);
        Click(Scenes.FindAll<StoreItem>().Single(entry => entry.IsRunning && entry.icon.Sprite == item.icon).button);
    }

    /// <summary>
    /// The item must already be on the toolbar: index 0 gives Digit1, index 2 the key two places
    /// on.
    /// </summary>
    public void Select(InventoryItem item) => run.Press(Key.Digit1 + Inventory.Instance.ToolbarItems.IndexOf(item));

    /// <summary>Moves the mouse for one frame, and returns the degrees that were still to go.</summary>
    public float TurnToward(Vector3 point)
    {
        // A pixel turns the view by this much in each of a frame's one or two physics steps.
        float degreesPerPixel = 0.018f * Player.CharacterController.sensMultiplier * SaveController.Sensitivity;
        Vector3 way = point - Player.LookPosition;
        // The remainder picks the shorter way round: from a heading of -170 to 170 the difference
        // of 340 becomes -20. Pitch is added, not subtracted, because XRotation has the opposite
        // sign to elevation.
        var error = new Vector2(
            MathF.IEEERemainder(
                float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)) - Player.CameraRotator.YRotation,
                360
            ),
            float.RadiansToDegrees(MathF.Atan2(way.Y, way.Horizontal.Length())) + Player.CameraRotator.XRotation
        );
        // Halved so that a frame with two physics steps lands on the target instead of beyond it.
        // With one step, 20 degrees leave 10 for the next call.
        run.Input.MoveMouse(error.ClampedTo(30) / degreesPerPixel / 2);
        run.Frames();
        return error.Length();
    }

    public void AimAt(Vector3 point) => run.Until(() => TurnToward(point) < 0.05f);

    /// <summary>Deals with whatever is open. False when nothing was.</summary>
    public bool CloseSomething()
    {
        if (!IsSomethingOpen)
            return false;

        LetGo();
        if (Input.IsCaptured)
            WatchCard();
        else if (Video is { } video)
            Click(video._closeButton);
        else
            run.Press(Store.Instance.IsOpen ? Key.E : Key.I);
        return true;
    }

    /// <summary>
    /// Plays a frame or a few: hunts the nearest monster, keeps its distance, and spends its coins on knights, which
    /// it takes from the store when the toolbar has none.
    /// </summary>
    public void Fight()
    {
        if (CloseSomething())
            return;

        if (!Cursor.IsLocked)
        {
            LetGo();
            LockCursor();
        }
        else if (Scenes.FindAll<HostileUnit>().Where(unit => unit.IsRunning).MinBy(Threat) is { } enemy)
        {
            Engage(enemy);
        }
        else if (
            Wallet.Money > Items.Knight.cost
            && (Inventory.Instance.ToolbarItems.Contains(Items.Knight) || Inventory.Instance.HasEmptySlot())
            && Time.Now - _lastPurchase > 1
        )
        {
            PlaceKnight();
        }
        else
        {
            LetGo();
            run.Press(Key.R);
        }
    }

    private static Vector3 HeadOf(Unit unit) =>
        unit.Transform.Position + Vector3.Up * (unit.TargetType == TargetType.Creeper ? 0.7f : 1.55f);

    /// <summary>
    /// The ray ends at the head, so a block behind the unit does not hide it.
    /// </summary>
    private static bool CanSee(Unit unit) =>
        !Physics.Raycast(
            new Ray(Player.LookPosition, HeadOf(unit) - Player.LookPosition),
            Vector3.Distance(Player.LookPosition, HeadOf(unit)),
            Layers.BlocksMask,
            out _
        );

    /// <summary>One that is busy elsewhere, or trapped in a crater, has to be gone after.</summary>
    private static bool IsComingForThePlayer(HostileUnit unit) =>
        unit.Target?.TargetType == TargetType.Player && unit.RemainingPathDistance > 0.5f;

    /// <summary>
    /// Lower is more urgent. Being hidden costs 15, so a visible unit at 20 goes before a hidden
    /// one at 6.
    /// </summary>
    private static float Threat(HostileUnit unit) =>
        Vector3.Distance(unit.Transform.Position, Player.LookPosition) + (CanSee(unit) ? 0 : 15);

    private void Engage(HostileUnit enemy)
    {
        if (
            HeldItemPool.Instance.SelectedWeapon is not ShootingWeapon
            && Inventory.Instance.ToolbarItems.Contains(Items.Pistol)
        )
        {
            Select(Items.Pistol);
            return;
        }

        bool isSeen = CanSee(enemy);
        float distance = Vector3.Distance(enemy.Transform.Position, Player.LookPosition);
        // An unseen enemy at 12 that is on its way is awaited, but at 8 it is sought.
        bool seeks = !isSeen && (distance < 9 || !IsComingForThePlayer(enemy));
        // The path's first point is its start, so the second is the one to walk to, raised to eye
        // height to keep the view level. Without such a point the view turns to the enemy's head.
        Vector3 goal =
            seeks
            && NavGraph
                .Active!.FindPath(Player.Transform.Position + Vector3.Down * 0.9f, enemy.Transform.Position)
                .Points
                is [_, var next, ..]
                ? next with
                {
                    Y = Player.LookPosition.Y,
                }
                : HeadOf(enemy);
        float error = TurnToward(goal);
        Hold(Key.W, seeks);
        Hold(Key.S, isSeen && distance < SafeDistance);
        Hold(Key.D, isSeen && enemy.TargetType == TargetType.Skeleton && (int)Time.Now % 2 == 0);
        Hold(Key.A, isSeen && enemy.TargetType == TargetType.Skeleton && (int)Time.Now % 2 == 1);
        // Under 1 while W is down means that something is stopping the walk.
        Hold(Key.Space, seeks && Player.CharacterController.CharacterController.Velocity.Horizontal.Length() < 1);
        // A button already down is released on the next call, so every shot is a fresh press,
        // within the first 0.07 of each quarter second: at 3.30 it may fire, at 3.40 not.
        Hold(Key.MouseLeft, isSeen && error < 4 && !_held.Contains(Key.MouseLeft) && Time.Now % 0.25f < 0.07f);
    }

    private void PlaceKnight()
    {
        LetGo();
        _lastPurchase = Time.Now;
        if (!Inventory.Instance.ToolbarItems.Contains(Items.Knight))
        {
            run.Press(Key.E);
            Buy(Items.Knight);
            run.Press(Key.E);
            run.Seconds(0.35f);
        }
        Select(Items.Knight);
        // The point is worked out anew each time from the current heading, so the view tips down
        // without turning sideways.
        for (int i = 0; i < 10; i++)
            TurnToward(Player.Transform.Position + Player.LookDirection.Horizontal.Normalized * 2 + Vector3.Down);
        run.Press(Key.MouseLeft);
    }
}
