/*
 * Plays the game through its inputs and checks what weapons, blocks, units and money do in answer.
 * Most tests call Begin, which opens the arena, puts one item in slot 0, locks the cursor and
 * returns the weapon in hand; they then aim with _pilot, act through Fire or held keys, and let
 * _run pass time before looking at the world. The touch and gamepad tests open the arena
 * themselves and drive the raw input without a pilot. Dispose closes the run after each test.
 */
using Game.Scripts.Armor;
using Game.Scripts.MobileControls;
using Game.Scripts.Weapons;

namespace Game.Tests.Hands;

public sealed class WeaponTests : IDisposable
{
    /// <summary>
    /// Set by Begin or directly from Open. Each test has to do one of these first, because Dispose
    /// uses the field without a null check.
    /// </summary>
    private TestRun _run = null!;
    /// <summary>
    /// Set only by Begin, so a test that calls Open itself has no pilot.
    /// </summary>
    private Pilot _pilot = null!;

    /// <summary>
    /// The player's transform sits 0.9 above the soles, so this is the point to compare with block
    /// heights.
    /// </summary>
    private static Vector3 Feet => Player.Instance.Transform.Position + Vector3.Down * 0.9f;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ThePlayerWalksUpStairsAndJumpsOntoABlock()
    {
        // Stairs at z 42 lead onto a platform one block high, and a second layer starts at z 46.
        // Walking must climb the first and stop at the second.
        Begin(
            Items.Pistol,
            cells =>
                cells
                    .Fill(60, Floor, 43, 68, Floor, 60, Blocks.Stone)
                    .Fill(60, Floor, 42, 68, Floor, 42, Blocks.Stone.As(BlockType.StairsF))
                    .Fill(60, Floor + 1, 46, 68, Floor + 1, 60, Blocks.Stone)
        );

        _pilot.Hold(Key.W, true);
        _run.Seconds(2);
        Assert.Equal(Floor + 1, Feet.Y, 0.1f);
        // W is still held, so the jump carries the player forward onto the second layer.
        _run.Press(Key.Space);
        _run.Seconds(1.2f);

        Assert.Equal(Floor + 2, Feet.Y, 0.1f);
    }

    /// <summary>
    /// Height 0.9 hits the body and 1.6 the head. A helmet brings the head shot back from 2 shots
    /// to the 4 that the body takes.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, 4)]
    [InlineData(1.6f, false, 2)]
    [InlineData(1.6f, true, 4)]
    public void ShotsThatAZombieTakes(float height, bool wearsHelmet, int shots)
    {
        var pistol = (WeaponWithAmmo)Begin(Items.Pistol);
        HostileUnit zombie = Dummy(64, 46);
        zombie.InitArmor(wearsHelmet ? [new(ArmorType.Helmet, Armory.Leather)] : []);
        _pilot.AimAt(At(64, 46) + Vector3.Up * height);

        // The limit of ten ends the loop even if the zombie survives, and the ammunition count
        // then shows the wrong number of shots.
        for (int i = 0; i < 10 && zombie.IsRunning; i++)
            Fire();

        Assert.Equal(shots, pistol.MaxAmmo - pistol.Ammo);
    }

    [Fact]
    public void AnEmptyReserveIsRefilledOnlyByACardWatchedToItsEnd()
    {
        var rifle = (WeaponWithAmmo)Begin(Items.Rifle);
        rifle.Ammo = 0;
        rifle.AmmoInTotal = 0;

        _run.Press(Key.R);
        // Closes the card early. Its button is picked out as the only one whose root object is
        // kept across scenes.
        _pilot.Click(Scenes.FindAll<Button>().Single(button => button.Transform.Root.SceneObject.KeepAcrossScenes));
        _run.Seconds(3);
        // Leaving early must bring no ammunition, yet the game has to run again at full speed with
        // the cursor locked.
        Assert.Equal((0, 1f, true), (rifle.Ammo, Time.Scale, Cursor.IsLocked));

        _run.Press(Key.R);
        _pilot.WatchCard();
        _run.Until(() => rifle.Ammo == rifle.MaxAmmo, 3);
    }

    [Fact]
    public void ARocketBringsABeamDownOnAZombie()
    {
        // A log pillar nine blocks high at x 58 is all that holds up a stone slab reaching to x
        // 70. The zombie stands under the slab at x 66, eight blocks from the pillar that the
        // rocket hits.
        Begin(
            Items.RocketLauncher,
            cells =>
                cells
                    .Fill(58, Floor, 55, 58, Floor + 8, 55, Blocks.OakLog)
                    .Fill(58, Floor + 9, 54, 70, Floor + 9, 56, Blocks.Stone)
        );
        HostileUnit zombie = Dummy(66, 55);

        _pilot.AimAt(At(58, 55) + Vector3.Up * 4.5f);
        Fire();

        _run.Until(() => zombie.Health < zombie.MaxHealth, 5);
        // A loose piece shows that the slab really broke off, so the harm need not be put down to
        // the rocket's blast alone.
        Assert.NotEmpty(Pieces());
    }

    [Fact]
    public void BlocksPulledFromTheGroundAreCarriedAndThrownHardEnoughToKill()
    {
        var gun = (Physgun)Begin(Items.Physgun);
        HostileUnit zombie = Dummy(64, 49);
        _pilot.AimAt(At(69, 40));

        // The button stays down from here to LetGo. The blocks are pulled out of the ground,
        // lifted clear by looking up, and only then swung towards the zombie.
        _pilot.Hold(Key.MouseRight, true);
        _run.Frames(3);
        _pilot.AimAt(At(69, 40) + Vector3.Up * 3);
        _run.Seconds(1);
        _pilot.AimAt(At(64, 49) + Vector3.Up * 1.8f);
        _run.Seconds(1.5f);
        Assert.InRange(gun.Held.Count, 2, 8);
        // Held blocks trail the aim, so each may be up to 2.5 away from the point at holding
        // distance in front of the gun.
        Assert.All(
            gun.Held,
            held =>
                Assert.InRange(
                    Vector3.Distance(
                        held.CenterInWorldCoordinates,
                        gun.Position + gun.Direction * gun.distanceToObject
                    ),
                    0,
                    2.5f
                )
        );
        // The player must still stand at the starting place, not pushed away by the carried
        // blocks.
        Assert.InRange(Vector3.Distance(Feet, At(64, 40)), 0, 0.2f);
        _pilot.LetGo();

        // No assertion follows, so the test relies on Until to fail when the zombie is still
        // running after two seconds.
        _run.Until(() => !zombie.IsRunning, 2);
    }

    [Fact]
    public void AUnitThatDiesInTheGunLeavesItUsable()
    {
        var gun = (Physgun)Begin(Items.Physgun);
        // The second zombie is the real check: it can be caught only if the death of the first
        // left nothing stuck in the gun.
        foreach (HostileUnit zombie in new[] { Dummy(62, 46), Dummy(67, 46) })
        {
            _pilot.AimAt(zombie.Transform.Position + Vector3.Up);
            _pilot.Hold(Key.MouseLeft, true);
            _run.Until(() => gun.Held.Contains(zombie), 1);
            zombie.Die(Vector3.Zero);
            _run.Seconds(1);
            _pilot.LetGo();
        }
    }

    [Fact]
    public void ABlockPulledOffBedrockLeavesNeitherPictureNorWallBehind()
    {
        var gun = (Physgun)Begin(
            Items.Physgun,
            cells =>
                cells
                    .Fill(64, Floor, 44, 64, Floor + 1, 44, Blocks.Stone)
                    .Fill(64, Floor - 1, 44, 64, Floor - 1, 44, Blocks.Bedrock)
        );
        _pilot.AimAt(At(64, 44) + Vector3.Up * 0.5f);

        _pilot.Hold(Key.MouseRight, true);
        _run.Frames(3);

        // The upper block falls as soon as the lower one is out, so it is not pulled a second time.
        Assert.Single(gun.Held);
        // One piece is the pulled block and the other is the upper block that fell, each of a
        // single block.
        Assert.Equal([1, 1], Pieces().Select(piece => piece.GetAllNonAirBlocks().Count));
        // The sphere lies around the border between the two emptied cells. Loose pieces may be
        // there, but a collider that belongs to a Chunk would be an invisible wall.
        Collider[] there = Physics.OverlapSphere(At(64, 44) + Vector3.Up, 0.4f, Layers.BlocksMask);
        Assert.DoesNotContain(there, collider => collider.SceneObject.Has<Chunk>());

        _pilot.AimAt(At(60, 44) + Vector3.Up * 3);
        _run.Seconds(3);
        // A loose piece is a World of its own, hence the cast. After three seconds of holding it
        // has to hang still instead of trembling.
        Assert.InRange(((World)gun.Held[0]).RB!.Velocity.Length(), 0, 0.1f);
    }

    [Fact]
    public void BlocksAndFansGoOntoALoosePieceWhereThePlayerAims()
    {
        Begin(Items.Planks, cells => cells.Fill(64, Floor, 44, 64, Floor + 1, 44, Blocks.Stone));
        // Destroying the lower stone lets the upper one drop, and after two seconds it lies in the
        // lower one's place as a loose piece.
        World.MainWorld.DamageBlock(new Int3(64, Floor, 44), 255);
        _run.Seconds(2);
        Wallet.Money = 500;

        // This is the middle of the face towards the player, so the plank joins the piece in the
        // cell at z 43. The fan then goes on top of that plank.
        _pilot.AimAt(At(64, 44) + new Vector3(0, 0.5f, -0.5f));
        Fire();
        Assert.Equal(2, Assert.Single(Pieces()).GetAllNonAirBlocks().Count);

        Inventory.Instance.SetItem(Items.BladeFan, 0);
        _pilot.AimAt(At(64, 43) + Vector3.Up);
        Fire();
        Vector3 fan = Assert.Single(Scenes.FindAll<FriendlyUnit>()).Transform.Position;
        Assert.InRange(Vector3.Distance(fan, At(64, 43) + Vector3.Up), 0, 0.3f);
    }

    [Fact]
    public void APlankGoesDownRightBesideThePlayer()
    {
        Begin(Items.Planks);
        Wallet.Money = 10;
        // The player stands at z 40, so this is the very next cell.
        _pilot.AimAt(At(64, 41) + new Vector3(0, 0, 0.3f));

        Fire();

        Assert.Equal(Blocks.OakPlanks, World.MainWorld.GetBlock(new Int3(64, Floor, 41)));
    }

    [Fact]
    public void NoUnitIsPlacedOrPaidForWhileTheGameIsFrozen()
    {
        Weapon placer = Begin(Items.Knight);
        Wallet.Money = 500;
        _pilot.AimAt(At(64, 44));

        Time.Scale = 0;
        // Shoot is called directly, so the refusal has to come from the weapon itself and not from
        // input being ignored while time stands still.
        placer.Shoot();

        Assert.Equal(500, Wallet.Money);
        Assert.Empty(Scenes.FindAll<FriendlyUnit>());
    }

    [Fact]
    public void TheWheelWrapsRoundAndPassesOverALockedSlot()
    {
        Begin(Items.Pistol);
        Scenes.FindAll<ToolbarSlot>()[1].IsLocked = true;

        // The spread runs the query at once, one notch and one step of frames per element. From
        // slot 0 the wheel skips locked slot 1 to reach 2, then 3, wraps to 0, and turns back to
        // 3.
        int[] chosen =
        [
            .. new[] { 1, 1, 1, -1 }.Select(notches =>
            {
                _run.Input.Scroll(notches);
                _run.Frames();
                return Toolbar.Instance.SelectedSlotIndex;
            }),
        ];

        Assert.Equal(4, Inventory.Instance.ToolbarItems.Count);
        Assert.Equal([2, 3, 0, 3], chosen);
    }

    /// <summary>
    /// The finger moves by this many pixels per frame: 6 gives offsets of 0, 6 and 12, enough to
    /// count as a drag.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 0)]
    public void ATapPlacesABlockAndADragDoesNot(int pixelsDragged, int placed)
    {
        _run = Open(options: launch => launch with { Platform = RuntimePlatform.AndroidPhone });
        Inventory.Instance.SetItem(Items.Planks, 0);
        Wallet.Money = 10;
        Vector2 ground = Camera.Main!.WorldToScreen(At(65, 45)).AsVector2();

        for (int frame = 0; frame < 3; frame++)
        {
            _run.Input.Touch(0, ground + Vector2.UnitX * pixelsDragged * frame);
            _run.Frames();
        }

        _run.Input.Lift(0);
        _run.Frames(3);

        Assert.Equal(10 - placed * Items.Planks.cost, Wallet.Money);
        // Multiplying by placed gives 0, the value of an empty cell, when nothing should be there.
        Assert.Equal(placed * Blocks.OakPlanks, World.MainWorld.GetBlock(new Int3(65, Floor, 45)));
    }

    /// <summary>
    /// Honey cuts the speed of 5 to 3.125, and cactus takes 5 health a second, about 20 over the
    /// four seconds.
    /// </summary>
    [Theory]
    [InlineData(Blocks.Stone, 5, 0)]
    [InlineData(Blocks.Honey, 3.125f, 0)]
    [InlineData(Blocks.Cactus, 5, 5)]
    public void TheGroundSlowsOrStingsThePlayer(ushort ground, float speed, float damagePerSecond)
    {
        // The strip ends at z 70. At speed 5 the player gets from z 40 to about z 60 in four
        // seconds and so stays on it.
        Begin(Items.Pistol, cells => cells.Fill(60, Floor - 1, 38, 68, Floor - 1, 70, ground));
        float health = Player.Instance.Health;

        _pilot.Hold(Key.W, true);
        _run.Seconds(4);

        Assert.Equal(speed, Player.Instance.CharacterController.Speed, 0.01f);
        Assert.Equal(damagePerSecond * 4, health - Player.Instance.Health, 1f);
    }

    [Fact]
    public void CoinsLeaveTheWalletOnlyWhenSomethingIsPlaced()
    {
        Begin(Items.Knight);
        Wallet.Money = 105;
        // Nothing has been aimed at yet, so this shot places nothing and must cost nothing.
        Fire();
        Assert.Equal(105, Wallet.Money);

        _pilot.AimAt(At(64, 44));
        Fire();
        // The first knight costs 100, and the 5 coins left cannot pay for a second one.
        Fire();
        Assert.Equal((5, 1), (Wallet.Money, Scenes.FindAll<FriendlyUnit>().Count()));

        Inventory.Instance.SetItem(Items.Planks, 0);
        // Going from far to near keeps a plank already placed out of the line of sight to the next
        // spot. Five coins buy two planks at 2 each, and the third is refused.
        foreach (int x in (int[])[60, 61, 62])
        {
            _pilot.AimAt(At(x, 40));
            Fire();
        }
        Assert.Equal(1, Wallet.Money);
        // Counts a whole stretch of cells two high, so a plank that landed beside or on top of its
        // spot is counted too.
        Assert.Equal(
            2,
            Enumerable
                .Range(58, 6)
                .Sum(x => Enumerable.Range(Floor, 2).Count(y => World.MainWorld.GetBlock(new Int3(x, y, 40)) != 0))
        );
    }

    [Fact]
    public void EveryItemCanBeBoughtHeldAndUsed()
    {
        Begin(Items.Pistol);
        Player.Instance.IsInvincible = true;
        Store.Instance.pickedUpItems.UnionWith([Items.Rifle, Items.Shotgun]);
        foreach ((int index, InventoryItem item) in Items.All.items.Index())
        {
            // Set afresh for each item, so the price must be taken exactly once between buying and
            // firing, whichever of the two charges it.
            Wallet.Money = 1000;
            Inventory.Instance.ClearSlot(0);
            _run.Press(Key.E);
            _pilot.Buy(item);
            while (_pilot.CloseSomething())
                _run.Frames(2);
            // Each item turns the aim by another 17 degrees, so what one leaves behind is not in
            // the way of the next. Free items are aimed upwards and the others at the ground.
            _pilot.AimAt(At(64, 40) + Quaternion.Euler(0, index * 17, 0) * new Vector3(0, item.cost == 0 ? 9 : 0, 6));
            _run.Seconds(0.3f);
            Fire();

            Assert.Equal(
                (item, 1000 - item.cost),
                (HeldItemPool.Instance.SelectedWeapon!.associatedItem, Wallet.Money)
            );
        }
    }

    [Fact]
    public void AToolbarThatShrinksToNothingRaisesNoError()
    {
        Begin(Items.Pistol);
        Inventory.Instance.SetItemTemporary(Items.Rifle, 2, time: 1);
        _pilot.Select(Items.Rifle);

        // The list is copied first, because each removal changes the one being walked through.
        Array.ForEach([.. Inventory.Instance.ToolbarItems], Inventory.Instance.RemoveToolbarSlotWithItem);
        _run.Press(Key.Digit2);
        // Outlasts the temporary rifle's one second, so its time runs out when its slot is already
        // gone.
        _run.Seconds(3);

        Assert.Null(HeldItemPool.Instance.SelectedWeapon);
    }

    [Fact]
    public void ThreeFingersWalkTurnAndFireAtOnce()
    {
        _run = Open(options: launch => launch with { Platform = RuntimePlatform.AndroidPhone });
        var pistol = (WeaponWithAmmo)HeldItemPool.Instance.SelectedWeapon!;

        for (int frame = 0; frame < 30; frame++)
        {
            // Finger 0 slides up by 60 pixels in five frames and then rests there to walk, while
            // finger 1 moves 4 pixels a frame to turn the view.
            _run.Input.Touch(0, new Vector2(200, 220 + Math.Min(frame, 5) * 12));
            _run.Input.Touch(1, new Vector2(700 + frame * 4, 420));
            if (frame == 10)
                _run.Input.Touch(2, MobileInput.Instance.shootButton.WidgetRect.ScreenRect.Center);
            _run.Frames();
        }

        Assert.True(Feet.Z > 42, $"{Feet}");
        Assert.InRange(Player.Instance.CameraRotator.YRotation, 8, 60);
        Assert.Equal(pistol.MaxAmmo - 1, pistol.Ammo);

        // A cancelled touch has to stop the walk just as a lifted one would, even with the other
        // fingers still down.
        _run.Input.CancelTouch(0);
        _run.Seconds(1);
        Assert.InRange(Player.Instance.CharacterController.CharacterController.Velocity.Horizontal.Length(), 0, 0.1f);
    }

    [Fact]
    public void AGamepadsStickWalks()
    {
        _run = Open();

        _run.Input.TiltStick(Vector2.UnitX);
        _run.Seconds(1);

        // Starting from x 64, one second at speed 5 leads to about x 69.
        Assert.True(Feet.X > 67, $"{Feet}");
    }

    /// <summary>
    /// Returns the weapon now in hand, which callers cast to the type they need. The build action
    /// changes the arena's cells before play starts.
    /// </summary>
    private Weapon Begin(InventoryItem item, Action<Cells>? build = null)
    {
        _run = Open(build);
        _pilot = new Pilot(_run);
        Inventory.Instance.SetItem(item, 0);
        _pilot.LockCursor();
        return HeldItemPool.Instance.SelectedWeapon!;
    }

    private void Fire()
    {
        // The wait gives a shot time to take effect and keeps the next press apart from this one.
        _run.Press(Key.MouseLeft);
        _run.Seconds(0.25f);
    }
}
