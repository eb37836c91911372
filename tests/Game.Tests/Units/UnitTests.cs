/*
 * Plays out whole encounters in a simulated level: monsters hunting the player, allies fighting
 * monsters, and doors, barrels and fans getting involved. Each test opens its own flat arena,
 * shapes it with blocks and places units on cells. It then advances time until something happens
 * or a time limit runs out, so most limits are generous and only the timing tests assert narrow
 * ranges. Hunter gives a monster the player as its goal, Dummy gives a motionless and harmless
 * zombie, and a speed of 0 or invincibility removes whatever would blur a measurement.
 */
using Game.Scripts.AI.Units;
using Game.Scripts.AI.Units.Friendly.Archer;
using Game.Scripts.AI.Units.Hostile.Skeleton;
using Game.Scripts.Weapons.Projectile;

namespace Game.Tests.Units;

public class UnitTests
{
    /// <summary>
    /// Looked up anew on each use, because every test opens a level of its own; a stored reference
    /// could outlive the level it came from.
    /// </summary>
    private static Player Player => Player.Instance;

    private static bool IsPlayerHurt => Player.Health < Player.MaxHealth;

    /// <summary>
    /// On its way to lower z the zombie meets a one-block step at z 74, stairs at 70 and two steps
    /// down at 66 and 65. Those strips span the whole stone platform, x 30 to 97, and have to be
    /// climbed, while the bedrock wall covers only x 55 to 73 and can be walked round.
    /// </summary>
    [Fact]
    public void AZombieClimbsStepsAndStairsAndGoesRoundAWall()
    {
        using TestRun run = Open(cells =>
            cells
                .Fill(30, Floor, 70, 97, Floor, 74, Blocks.Stone)
                .Fill(30, Floor, 66, 97, Floor + 1, 69, Blocks.Stone)
                .Fill(30, Floor + 1, 70, 97, Floor + 1, 70, Blocks.Stone.As(BlockType.StairsB))
                .Fill(30, Floor, 65, 97, Floor, 65, Blocks.Stone)
                .Fill(55, Floor, 55, 73, Floor + 4, 55, Blocks.Bedrock)
        );
        Hunter(Hostiles.Zombie, 64, 85);

        run.Until(() => IsPlayerHurt, 40);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWalledInPlayerIsDugOrBlastedOut(bool isCreeper, bool isWalledInLate)
    {
        using TestRun run = Open();
        HostileUnit hunter = Hunter(isCreeper ? Hostiles.Creeper : Hostiles.Zombie, 64, 66);
        run.Seconds(isWalledInLate ? 3 : 0);
        // Counts through an 11 by 11 by 3 box: x changes fastest, then z, then the layer every 121
        // cells. Keeping only the edges x 59 or 69 and z 35 or 45 leaves a ring of 40 cells per
        // layer, 120 in all, with the player in the middle.
        Int3[] wall =
        [
            .. Enumerable
                .Range(0, 11 * 11 * 3)
                .Select(i => new Int3(59 + i % 11, Floor + i / 121, 35 + i / 11 % 11))
                .Where(cell => cell.X is 59 or 69 || cell.Z is 35 or 45),
        ];
        Array.ForEach(
            wall,
            cell => World.MainWorld.SetBlockAndUpdateMesh(cell, Blocks.OakPlanks, manageNegativeCoords: false)
        );

        // A creeper is spent by its own blast, so its end is the sign to wait for; a zombie has to
        // get through and land a blow.
        run.Until(() => isCreeper ? !hunter.IsRunning : IsPlayerHurt, 60);
        run.Frames(3);

        // Without this check, a hunter that reached the player by some way other than breaking the
        // wall would pass as well.
        Assert.Contains(wall, cell => World.MainWorld.GetBlock(cell) == 0);
    }

    [Fact]
    public void ACreeperThatCannotMoveExplodesAfterFiveSecondsAndOneThatWalksDoesNot()
    {
        using TestRun run = Open();
        HostileUnit walker = Hunter(Hostiles.Creeper, 64, 95);
        HostileUnit held = Hunter(Hostiles.Creeper, 64, 80);
        // With no speed the creeper keeps trying to move and gets nowhere, which is what starts
        // the five seconds. The walker, 55 from the player and still under way, shows that age
        // alone does not set a creeper off.
        held.SceneObject.Get<PathAgent>().MaxSpeed = 0;
        float start = Time.Now;

        run.Until(() => !held.IsRunning, 8);

        Assert.InRange(Time.Now - start, 5, 5.5f);
        Assert.True(walker.IsRunning);
    }

    [Fact]
    public void ALitCreeperWhoseTargetGetsAwayShrinksBackAndGivesChase()
    {
        using TestRun run = Open();
        HostileUnit creeper = Hunter(Hostiles.Creeper, 64, 44);
        // Swelling past its normal size is the visible sign that the fuse is lit.
        run.Until(() => creeper.Transform.LocalScale.X > 1.05f, 2);

        Player.Transform.Position += Vector3.UnitZ * -12;
        run.Seconds(1.5f);

        // The scale is compared exactly, so the creeper must have shrunk all the way back to 1,
        // not merely have stopped growing.
        Assert.Equal((true, 1f, Player.MaxHealth), (creeper.IsRunning, creeper.Transform.LocalScale.X, Player.Health));
        run.Until(() => Vector3.Distance(creeper.Transform.Position, Player.Transform.Position) < 6, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACreeperLitAtTheEndOfItsPathGivesUpOnlyWhenThePathGrowsLong(bool growsLong)
    {
        using TestRun run = Open();
        HostileUnit creeper = Hunter(Hostiles.Creeper, 64, 60);
        run.Frames(2);
        Vector3 here = creeper.Transform.Position;

        // A path from a spot to itself leaves the creeper at its end at once, so it lights up
        // although the player is 20 away.
        creeper.SetPath(NavGraph.Active!.FindPath(here, here));
        run.Until(() => creeper.Transform.LocalScale.X > 1.05f, 1);
        Player.Transform.Position += Vector3.UnitZ * -12;
        // The new path is about 30 long, so the creeper has somewhere to go and puts its fuse out.
        // In the other case it keeps the spent path and blows up, even though the player has moved
        // off.
        if (growsLong)
            creeper.SetPath(NavGraph.Active.FindPath(here, At(64, 90)));
        run.Seconds(1.5f);

        Assert.Equal(growsLong, creeper.IsRunning);
    }

    [Fact]
    public void ACrowdGetsThroughOneGateAndNobodyThroughTheWall()
    {
        using TestRun run = Open(cells =>
            cells.Fill(0, 1, 55, 127, Floor + 4, 55, Blocks.Bedrock).Fill(64, Floor, 55, 65, Floor + 2, 55, Blocks.Air)
        );
        // Keeps the player alive as a goal while forty zombies arrive over as much as a minute.
        Player.IsInvincible = true;
        List<HostileUnit> outside =
        [
            .. Enumerable.Range(0, 40).Select(i => Hunter(Hostiles.Zombie, 60 + i % 10, 62 + i / 10)),
        ];

        // The condition doubles as a check that is repeated for as long as Until polls it, so a
        // zombie that slips through the wall or sinks into the floor fails the test at that
        // moment, not at the end.
        run.Until(
            () =>
            {
                Assert.All(outside, zombie => Assert.True(zombie.Transform.Position.Y > Floor - 0.1f));
                // The wall's middle is at z 55.5 and the gate is open from x 64 to 66, so a zombie
                // within 0.4 of that plane has to be between those two values.
                Assert.All(
                    outside.Where(zombie => Math.Abs(zombie.Transform.Position.Z - 55.5f) < 0.4f),
                    zombie => Assert.InRange(zombie.Transform.Position.X, 64, 66)
                );
                // Those past z 54 are through and leave the list, which ends the wait when it is
                // empty. This comes after the asserts, so that a zombie is still checked in the
                // poll that removes it.
                outside.RemoveAll(zombie => zombie.Transform.Position.Z < 54);
                return outside.Count == 0;
            },
            60
        );
    }

    [Fact]
    public void AZombieWhoseGroundIsTakenFallsAndCarriesOn()
    {
        using TestRun run = Open(cells => cells.Fill(64, Floor, 60, 64, Floor + 4, 60, Blocks.Dirt));
        HostileUnit zombie = Hunter(Hostiles.Zombie, 64, 60);
        // Spawn puts the zombie at floor height, inside the five-block column. It is lifted onto
        // the top at 14 before any frame runs.
        zombie.Transform.Position += Vector3.Up * 5;
        run.Frames(2);

        World.MainWorld.DestroyBlocksBatch([.. Enumerable.Range(Floor, 5).Select(y => new Int3(64, y, 60))]);

        run.Until(() => IsPlayerHurt, 25);
    }

    [Theory]
    [InlineData(TargetType.Knight)]
    [InlineData(TargetType.Archer)]
    [InlineData(TargetType.Giant)]
    [InlineData(TargetType.Plonkaro)]
    [InlineData(TargetType.Grokkum)]
    [InlineData(TargetType.Torbelli)]
    public void AnAllyFindsAndKillsAZombie(TargetType kind)
    {
        using TestRun run = Open();
        // The type is named because the arms yield templates of different unit types, which need
        // Template<Unit> as their common target.
        Spawn<Unit>(
            kind switch
            {
                TargetType.Knight => Allies.Knight,
                TargetType.Archer => Allies.Archer,
                TargetType.Giant => Allies.Giant,
                _ => () => Allies.Hybrid(kind),
            },
            64,
            70
        );
        HostileUnit zombie = Spawn(Hostiles.Zombie, 64, 80);

        // Both conditions are needed: health used up shows that blows killed the zombie, where a
        // unit that was merely removed would only stop running.
        run.Until(() => zombie.Health < 0.01f && !zombie.IsRunning, 60);

        Assert.Equal(zombie.moneyForKill, Wallet.Money);
    }

    [Fact]
    public void AKnightBesideItsTargetFollowsForASecondBeforeItsFirstBlow()
    {
        using TestRun run = Open();
        HostileUnit zombie = Dummy(64, 71);
        Spawn(Allies.Knight, 64, 70);
        float start = Time.Now;

        run.Until(() => zombie.Health < zombie.MaxHealth, 4);

        // The two stand one cell apart, so hardly any walking is included. The clock starts at the
        // spawn, and the range covers everything up to the first loss of health.
        Assert.InRange(Time.Now - start, 2, 2.4f);
    }

    [Fact]
    public void SkeletonArrowsHitThePlayerButNotThroughGlass()
    {
        using TestRun run = Open();
        HostileUnit archer = Hunter(Hostiles.BigSkeleton, 64, 54);
        run.Until(() => IsPlayerHurt, 20);
        archer.Die(Vector3.Zero);
        // Lets arrows that are already in flight land before the health is noted, since a late one
        // would be blamed on the glass.
        run.Seconds(1);
        float health = Player.Health;
        World.MainWorld.SetBlocksInRadiusAndUpdate(new Int3(64, Floor + 1, 47), 1, Blocks.Glass);

        // The twelve starts lie 0.09 apart, 0.99 from first to last, so the arrows meet the glass
        // at different points of their movement per frame. One that jumps across it at an unlucky
        // offset would show.
        for (int i = 0; i < 12; i++)
        {
            Game.Scripts.Weapons.Projectile.Projectile.Loose(
                archer,
                At(64, 52) + new Vector3(0, 1.4f, i * 0.09f),
                Quaternion.Euler(0, 180, 0),
                0,
                50,
                5
            );
        }
        run.Seconds(1);

        // Allows for health that goes up during the second; only a loss counts as a hit.
        Assert.True(Player.Health >= health);
    }

    [Fact]
    public void ABigSkeletonsVolleyFansOutAsWideAsItsSpread()
    {
        using TestRun run = Open();
        var archer = (Skeleton)Spawn(Hostiles.BigSkeleton, 64, 60);
        HostileUnit zombie = Dummy(64, 95);
        run.Frames(2);
        Dictionary<Projectile, float> yaws = [];

        archer.Target = zombie;
        archer.ShootAtTarget();
        for (float end = Time.Now + 0.6f; Time.Now < end; run.Frames())
        {
            // TryAdd keeps the first heading seen for each arrow, so a later change of course does
            // not count. Atan2 of x over z gives 0 for straight at the zombie, which stands
            // towards +z.
            foreach (Projectile arrow in Scenes.FindAll<Projectile>().Where(arrow => arrow.isShot))
                yaws.TryAdd(arrow, float.RadiansToDegrees(MathF.Atan2(arrow.rb.Velocity.X, arrow.rb.Velocity.Z)));
        }

        Assert.Equal([-2.5f, 0, 2.5f], yaws.Values.Select(yaw => MathF.Round(yaw, 1)));
    }

    [Fact]
    public void AGiantsPunchThrowsACrowd()
    {
        using TestRun run = Open();
        Spawn(Allies.Giant, 64, 70);
        HostileUnit[] crowd =
        [
            .. new[] { (63, 71), (65, 71), (64, 72) }.Select(at => Spawn(Hostiles.Zombie, at.Item1, at.Item2)),
        ];
        // Without speed the zombies can be moved only by the punch, and being invincible they are
        // all still there to be measured. They start 1.4 to 2 from the giant, so more than 3 means
        // thrown.
        Array.ForEach(crowd, zombie => (zombie.IsInvincible, zombie.SceneObject.Get<PathAgent>().MaxSpeed) = (true, 0));

        run.Until(() => crowd.All(zombie => Vector3.Distance(zombie.Transform.Position, At(64, 70)) > 3), 4);
    }

    [Fact]
    public void APushEndsWhereItLeftAWalkerWhoseLegsWereStoppedMeanwhile()
    {
        using TestRun run = Open();
        HostileUnit zombie = Spawn(Hostiles.Zombie, 64, 70);
        var legs = zombie.SceneObject.Get<PathAgent>();
        (zombie.IsInvincible, legs.MaxSpeed) = (true, 0);
        run.Seconds(1);

        zombie.AddImpulse(Vector3.UnitX, 20);
        // Switched off before a frame has run, so the whole push takes place while the agent is
        // not following the body.
        legs.Enabled = false;
        run.Seconds(2);
        Vector3 rest = zombie.Transform.Position;
        legs.Enabled = true;
        run.Seconds(0.5f);

        // Guards the next check, which would pass trivially if the zombie had never moved.
        Assert.True(Vector3.Distance(rest, At(64, 70)) > 1, "The push moved nobody");
        Assert.True(Vector3.Distance(zombie.Transform.Position, rest) < 0.05f, "The push came back with the legs");
    }

    [Fact]
    public void AnArcherBacksAwayAndReturns()
    {
        using TestRun run = Open();
        Archer archer = Spawn(Allies.Archer, 64, 70);
        HostileUnit zombie = Spawn(Hostiles.Zombie, 64, 72);
        zombie.IsInvincible = archer.IsInvincible = true;
        run.Until(() => Vector3.Distance(archer.Transform.Position, At(64, 70)) > 3);

        zombie.IsInvincible = false;
        zombie.Die(Vector3.Zero);

        // The archer's post is the spot where it was spawned, and it goes back there once the
        // threat is gone.
        run.Until(() => Vector3.Distance(archer.Transform.Position, At(64, 70)) < 1.5f, 20);
    }

    /// <summary>
    /// The second value is an index into yaws. Straight back is taken when clear, otherwise the
    /// first clear side in order: walls on 0 and -90 give index 2, which is -30. With walls on all
    /// five, the farthest wins, so 4.9 beats 3.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0, 0, 0 }, 0)]
    [InlineData(new float[] { 3, 0, 0, 0, 0 }, 1)]
    [InlineData(new float[] { 3, 3, 0, 0, 0 }, 2)]
    [InlineData(new float[] { 3, 3, 3, 0, 3 }, 3)]
    [InlineData(new float[] { 3, 3, 4.9f, 3, 3 }, 2)]
    [InlineData(new float[] { 4.9f, 3, 3, 3, 3 }, 0)]
    public void AnArcherBacksAwayStraightOrToTheFirstClearSideOrTheRoomiest(float[] walls, int way)
    {
        // Straight back, then the fan from one side to the other; a wall stands so far along each, or none at 0.
        float[] yaws = [0, -90, -30, 30, 90];
        using TestRun run = Open();
        Archer archer = Spawn(Allies.Archer, 64, 70);
        // The archer must not move, because the walls are placed relative to its centre and the
        // direction is asked for afterwards.
        archer.SceneObject.Get<PathAgent>().MaxSpeed = 0;
        HostileUnit zombie = Dummy(64, 80);
        run.Frames(2);
        Vector3[] directions = [.. yaws.Select(yaw => Quaternion.Euler(0, yaw, 0) * -Vector3.UnitZ)];
        foreach ((Vector3 direction, float distance) in directions.Zip(walls).Where(wall => wall.Second > 0))
        {
            Int3 foot = Int3.Floor(archer.CenterInWorldCoordinates + direction * distance) with { Y = Floor };
            for (int y = 0; y < 3; y++)
                World.MainWorld.SetBlockAndUpdateMesh(foot + new Int3(0, y, 0), Blocks.Stone, false);
        }

        archer.Target = zombie;

        Assert.True(Vector3.Distance(directions[way], archer.GetRetreatDirection()) < 1e-4f);
    }

    [Fact]
    public void OneHitTurnsAWholeKindUntilTheLastOfThemIsDead()
    {
        using TestRun run = Open();
        Unit[] bats = [.. new[] { 60, 68 }.Select(x => Spawn(() => Allies.Hybrid(TargetType.ZoppertoGrinvalo), x, 44))];
        run.Seconds(8);

        bats[0].TakeDamage(new DamageData(999, Vector3.Zero, 0, Player, DamageType.Bullet));
        // The hit on one bat turns the kind as a whole, so the other bat, which was never struck,
        // goes for the player too.
        run.Until(() => IsPlayerHurt, 40);
        bats[1].Die(Vector3.Zero);

        Assert.False(
            HybridUnitsRelations.Instance.IsFirstAggressiveToSecond(TargetType.ZoppertoGrinvalo, TargetType.Player)
        );
    }

    [Fact]
    public void AFlyerStaysOverTheLevelForTenMinutes()
    {
        using TestRun run = Open();
        var moth = (FlyingHybrid)Spawn(() => Allies.Hybrid(TargetType.Vendiroso), 64, 60);

        // Looks at the position every 5 seconds, 120 times in all, and the message shows where the
        // flyer was if it had left the box.
        for (int second = 0; second < 600; second += 5)
        {
            run.Seconds(5);
            Assert.True(
                Bounds.FromCorners(Vector3.Zero, new Vector3(128, 64, 128)).Contains(moth.Transform.Position),
                $"{moth.Transform.Position}"
            );
        }
    }

    [Fact]
    public void ADoorOpensForThePlayerAloneAndMonstersBreakIt()
    {
        using TestRun run = Open(cells =>
            cells.Fill(0, 1, 48, 127, Floor + 3, 48, Blocks.Bedrock).Fill(64, Floor, 48, 64, Floor + 1, 48, Blocks.Air)
        );
        Unit door = Spawn(Props.Door, 64, 48);
        // Takes the player from z 40.5 to 47, which is 1.5 from the door's centre; the later move
        // back to 35 leaves it 13.5 away.
        Player.Transform.Position += Vector3.UnitZ * 6.5f;
        run.Until(() => !door.Collider.Enabled, 2);
        Player.Transform.Position -= Vector3.UnitZ * 12;
        run.Until(() => door.Collider.Enabled, 2);

        // The bedrock wall spans the whole world, with this doorway as its only gap, so the zombie
        // has to go through the door.
        Hunter(Hostiles.Zombie, 64, 55);

        run.Until(() => IsPlayerHurt, 60);
        Assert.False(door.IsRunning);
    }

    [Fact]
    public void BarrelsSetEachOtherOffAndAFanCuts()
    {
        using TestRun run = Open();
        Unit[] barrels = [.. new[] { 50, 53, 56 }.Select(x => Spawn(Props.Barrel, x, 80))];
        Unit fan = Spawn(Props.BladeFan, 65, 50);
        Unit zombie = Hunter(Hostiles.Zombie, 64, 58);
        run.Frames(2);
        List<float> cuts = LossesOf(zombie);
        List<float> wear = LossesOf(fan);

        barrels[0].TakeDamage(new DamageData(10, Vector3.Zero, 0, Player, DamageType.Bullet));
        barrels[0].Die(Vector3.Zero);

        // The barrels stand 3 apart, and only the first is set off by hand; the third, 6 away, has
        // to go by way of the chain.
        run.Until(() => !barrels[2].IsRunning, 1);
        run.Frames(2);
        Assert.Equal(3, Scenes.FindAll<ExplosionObject>().Count);

        // A cut takes the fan's damage through the hit box that it meets, and wears the fan by one.
        run.Until(() => !zombie.IsRunning);
        // The killing cut must show in full as well, so health has to run below zero instead of
        // stopping there: a zombie's 15 is no sum of cuts of 9 and 22.5.
        Assert.All(cuts, cut => Assert.Contains(cut, (float[])[9, 9 * 2.5f]));
        Assert.Equal(Enumerable.Repeat(1f, cuts.Count), wear);

        cuts = LossesOf(Player);
        Player.Transform.Position = fan.Transform.Position + Vector3.UnitX;
        run.Until(() => cuts.Count > 0, 2);
        // The player takes a quarter of the fan's 9, which is 2.25. Only the first cut is
        // compared, as more may follow.
        Assert.Equal(9 / 4f, cuts[0]);

        static List<float> LossesOf(IDamageable body)
        {
            List<float> losses = [];
            float health = body.Health;
            // The left side is read before the assignment on the right, so this adds old minus new
            // and then remembers the new value: a fall from 15 to 6 adds 9. The captured variable
            // lives on between events.
            body.OnHealthChanged += () => losses.Add(health - (health = body.Health));
            return losses;
        }
    }
}
