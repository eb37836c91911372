/*
 * Checks the machinery that units have in common: update slots, path searches, armour, target
 * choice, loose limbs, arrows and the cell search of flyers. A typical test opens a flat level,
 * places units, runs two frames so that they are set up, then acts and reads the result. Searches
 * come back as tasks that progress only while the simulation runs, so run.Finish or run.Until has
 * to drive them. Dummies serve as still targets wherever a distance or a hit must be exact.
 */
using Game.Scripts.Armor;
using Game.Scripts.Weapons.Projectile;

namespace Game.Tests.Units;

/// <summary>What all kinds of unit share.</summary>
public class UnitBaseTests
{
    [Fact]
    public void UnitsSpreadOverTheUpdateIntervalAndTheDeadMakeRoom()
    {
        using TestRun run = Open();
        HostileUnit[] zombies = [.. Enumerable.Range(0, 4).Select(i => Dummy(50 + 3 * i, 80))];
        run.Frames(2);
        // New units split the widest gap that is left: 0, then 8 halfway, then 4 and 12 between
        // those, so that updates stay evenly spread over the frames.
        Assert.Equal([0, 8, 4, 12], zombies.Select(zombie => zombie.StartFrame));

        zombies[1].Die(Vector3.Zero);
        HostileUnit next = Dummy(70, 80);
        run.Frames(2);

        // The second zombie held slot 8; its death frees that slot, and the newcomer takes it
        // instead of a fifth one.
        Assert.Equal(8, next.StartFrame);
    }

    [Fact]
    public void ASupersededSearchLeavesTheNewerOneAlone()
    {
        using TestRun run = Open();
        Unit knight = Spawn(Allies.Knight, 64, 70);
        run.Frames(2);

        Task<GroundPath?> first = knight.FindPath(At(50, 70));
        Task<bool> second = knight.FindPathAndSetDestination(At(72, 70));
        run.Until(() => Vector3.Distance(knight.Transform.Position, At(72, 70)) < 1, 5);

        // The second search replaces the first, which then ends with null instead of hanging or
        // steering the knight. Only the newer goal, eight cells to the right, is walked to.
        Assert.Equal((null, true), (run.Finish(first), run.Finish(second)));
    }

    [Fact]
    public void SearchesThatHangResetTheGraphOnceAndWidenTheInterval()
    {
        using TestRun run = Open();
        Hunter(Hostiles.Zombie, 50, 90);
        Hunter(Hostiles.Zombie, 80, 90);
        // With the graph off, searches stay pending, which is how this test makes them hang.
        NavGraph.Active!.Enabled = false;

        run.Seconds(45);

        // Two hunters are stuck at once, yet the line may appear only a single time: one reset
        // serves both.
        Assert.Single(run.Lines, "Resetting graph");
        Assert.Equal(26, UnitUpdateIntervalCalculator.UpdateInterval);
        // The test never switches the graph back on itself, so the hunters depend on the reset for
        // the paths that bring them to the player.
        run.Until(() => Player.Instance.Health < Player.Instance.MaxHealth, 30);
    }

    [Fact]
    public void APathAskedForWhileTheGraphIsOffIsFoundWhenItComesBack()
    {
        using TestRun run = Open();
        Unit knight = Spawn(Allies.Knight, 64, 70);
        run.Frames(2);
        NavGraph graph = NavGraph.Active!;
        graph.Enabled = false;

        Task<GroundPath?> search = knight.FindPath(At(72, 70));
        run.Seconds(1);
        Assert.False(search.IsCompleted);
        graph.Enabled = true;

        Assert.NotNull(run.Finish(search));
    }

    [Fact]
    public void AHelmetTakesHitsUntilItBreaksAndPassesOnTheRest()
    {
        using TestRun run = Open();
        HostileUnit zombie = Dummy(64, 70);
        zombie.InitArmor([new(ArmorType.Helmet, Armory.Iron)]);
        run.Frames(2);
        IDamageable helmet = zombie._armors[0];

        Hurt(helmet, 19);
        Assert.Equal(15, zombie.Health);
        Hurt(helmet, 3);

        // The helmet absorbs 20 in all: 19 from the first blow, and 1 of the next 3. The 2 left
        // over reach the zombie multiplied by 2.5, so its health goes from 15 to 10.
        Assert.Equal((15 - 2 * 2.5f, false), (zombie.Health, zombie._armors[0].IsRunning));
    }

    [Fact]
    public void AReviveKillsArmouredMonstersNearbyAndPaysForEachOnce()
    {
        using TestRun run = Open();
        HostileUnit near = Dummy(66, 40);
        HostileUnit far = Dummy(64, 50);
        // Two armour pieces give this zombie several damageable parts within reach of the revive,
        // so a reward paid per part would show up in the wallet.
        near.InitArmor([new(ArmorType.Helmet, Armory.Crystal), new(ArmorType.Chestplate, Armory.Crystal)]);
        Unit knight = Spawn(Allies.Knight, 62, 40);
        run.Frames(2);

        Player.Instance.Revive();

        // The near zombie and the knight both stand 2 from the player, the far zombie 10: distance
        // spares one, its side spares the other.
        Assert.Equal((false, true, true), (near.IsRunning, far.IsRunning, knight.IsRunning));
        Assert.Equal(near.moneyForKill, Wallet.Money);
    }

    [Fact]
    public void AHybridTakesTheEnemyThatItsSightReachesNearest()
    {
        using TestRun run = Open(cells => cells.Fill(60, Floor, 62, 68, Floor + 3, 62, Blocks.Bedrock));
        Unit hybrid = Spawn(() => Allies.Hybrid(TargetType.Pelvanto), 64, 60);
        HostileUnit hidden = Dummy(64, 64);
        HostileUnit[] inSight = [Dummy(71, 59), Dummy(58, 60), Dummy(64, 55), Dummy(52, 61)];
        run.Frames(2);

        // The hidden dummy is nearest at 4 but stands behind the bedrock. Those in sight are about
        // 7.1, 6, 5 and 12 away, so index 2 wins, and index 1 once that one is dead.
        Assert.Equal(inSight[2], Unit.Resolve(hybrid.FindTarget()!));

        inSight[2].Die(Vector3.Zero);
        Assert.Equal(inSight[1], Unit.Resolve(hybrid.FindTarget()!));
        Assert.True(hidden.IsRunning);
    }

    [Fact]
    public void LooseLimbsStayFewAndSoonSinkAway()
    {
        using TestRun run = Open();
        HostileUnit[] zombies = [.. Enumerable.Range(0, 5).Select(i => Dummy(50 + 3 * i, 80))];
        run.Frames(2);

        Array.ForEach(zombies, zombie => zombie.Die(Vector3.Up));
        run.Seconds(1.2f);
        // Five like zombies would shed a multiple of five, so 16 can only come from a limit on how
        // many limbs lie about.
        Assert.Equal(16, LooseLimbs());

        run.Seconds(5);
        Assert.Equal(0, LooseLimbs());

        static int LooseLimbs() => Scenes.AllObjects.Count(limb => limb.Layer == Layers.LooseLimbs);
    }

    [Theory]
    [InlineData(false, TargetType.Knight, false)]
    [InlineData(false, TargetType.Player, false)]
    [InlineData(false, TargetType.Plonkaro, false)]
    [InlineData(true, TargetType.Knight, true)]
    [InlineData(true, TargetType.Player, true)]
    [InlineData(true, TargetType.Zombie, true)]
    [InlineData(true, TargetType.Plonkaro, false)]
    public void AnArrowStrikesOrPassesByItsShootersSide(bool isHostile, TargetType inTheWay, bool isStruck)
    {
        using TestRun run = Open();
        Unit shooter = Spawn<Unit>(isHostile ? Hostiles.Skeleton : Allies.Archer, 90, 90);
        IDamageable body = inTheWay switch
        {
            TargetType.Player => Player.Instance,
            TargetType.Knight => Spawn(Allies.Knight, 50, 70),
            TargetType.Zombie => Dummy(50, 70),
            _ => Spawn(() => Allies.Hybrid(inTheWay), 50, 70),
        };
        Vector3 chest = body.Transform!.Position with { Y = Floor + 1 };
        // Stands 20 behind the body on the arrow's line, so it is hit exactly when the arrow
        // passes the body. From its start the arrow has 23 to fly, 0.46 seconds at speed 50, well
        // within the 0.7 that follow.
        HostileUnit behind = Dummy((int)chest.X, (int)chest.Z + 20);
        run.Frames(2);

        Projectile.Loose(shooter, chest - Vector3.UnitZ * 3, Quaternion.Identity, lead: 0, speed: 50, damage: 5);
        run.Seconds(0.7f);

        Assert.Equal((isStruck, !isStruck), (body.Health < body.MaxHealth, behind.Health < behind.MaxHealth));
    }

    [Fact]
    public void AKillingArrowThrowsTheLimbsOnward()
    {
        using TestRun run = Open();
        Unit shooter = Spawn(Hostiles.Skeleton, 90, 90);
        HostileUnit zombie = Dummy(64, 60);
        run.Frames(2);

        Projectile.Loose(shooter, At(64, 56) + Vector3.Up, Quaternion.Identity, lead: 0, speed: 50, damage: 999);
        run.Until(() => !zombie.IsRunning, 1);
        run.Frames(2);

        // The arrow flies towards +z, so a clearly positive mean z velocity means that the limbs
        // took over its direction; single limbs may still scatter.
        Assert.InRange(
            Scenes
                .AllObjects.Where(limb => limb.Layer == Layers.LooseLimbs)
                .Average(limb => limb.Get<RigidBody>().Velocity.Z),
            5,
            float.PositiveInfinity
        );
    }

    [Fact]
    public void AFlyersPathGoesOverAWallAndIsCutToItsCorners()
    {
        using TestRun run = Open(cells => cells.Fill(58, Floor, 70, 70, 14, 70, Blocks.Stone));
        Task<WorldPath> search = Pathfinding3D.FindPath(new Int3(64, 13, 65), new Int3(64, 13, 75), 5, 1000);
        // The search must not finish within the call: it spreads its work over frames, so callers
        // have to await it.
        Assert.False(search.IsCompleted);
        WorldPath found = run.Finish(search);
        WorldPath cut = FlyingHybrid.ProcessPath(found);

        Assert.True(found.endReached);
        Assert.All(found.points, point => Assert.Equal(0, World.MainWorld.GetBlock(Int3.Round(point))));
        Assert.Equal((found.points[0], found.points[^1]), (cut.points[0], cut.points[^1]));
        Assert.InRange(cut.points.Length, 3, 5);
    }

    [Fact]
    public void AFlyerGrazesOneSurfaceButEntersNoCorner()
    {
        using TestRun run = Open(cells =>
            cells
                .Fill(71, Floor, 64, 71, Floor, 64, Blocks.Stone)
                .Fill(80, 15, 64, 80, 15, 64, Blocks.Stone)
                .Fill(82, 15, 64, 82, 15, 64, Blocks.Stone)
        );
        (Int3 Cell, bool IsWalkable)[] cells =
        [
            (new(64, Floor, 64), true),
            (new(64, 20, 64), true),
            (new(80, 16, 64), true),
            (new(70, Floor, 64), false),
            (new(81, 15, 64), false),
            (new(80, 15, 64), false),
            (new(-1, 20, 64), false),
        ];

        // A cell may touch one solid neighbour, as on the floor or on top of a lone block. Floor
        // plus a side block, or blocks on both sides, closes it, and so does being solid or
        // outside the world.
        Assert.All(cells, cell => Assert.Equal(cell, (cell.Cell, Pathfinding3D.IsWalkable(cell.Cell))));
    }

    [Fact]
    public void AFlyersSearchTakesTheLowestCostThenTheNearerThenTheEarlier()
    {
        Pathfinding3D.Node[] nodes = [Node(1, 5), Node(2, 4), Node(2, 4), Node(0.5f, 5)];

        // The first three nodes all cost 6 (1 + 5 and 2 + 4), so the smaller h decides, and
        // between the equal pair the earlier one. The fourth costs 5.5 and wins despite its larger
        // h.
        Assert.Same(nodes[1], Pathfinding3D.GetLowestFCostNode([.. nodes[..3]]));
        Assert.Same(nodes[3], Pathfinding3D.GetLowestFCostNode([.. nodes]));

        using TestRun run = Open();
        WorldPath path = run.Finish(Pathfinding3D.FindPath(new(60, 20, 60), new(62, 20, 62), 100, 1000));
        // Two x steps and two z steps can be ordered in six equally long ways, so these exact
        // points hold the tie-breaking rule in place.
        Assert.Equal(
            [new(60, 20, 60), new(61, 20, 60), new(61, 20, 61), new(62, 20, 61), new Vector3(62, 20, 62)],
            path.points
        );

        static Pathfinding3D.Node Node(float g, float h) => new(Int3.Zero, h) { gCost = g };
    }

    [Fact]
    public void AFlyerMakingForTheInsideOfABlockGetsAsNearAsItCan()
    {
        using TestRun run = Open(cells => cells.Fill(62, 15, 62, 66, 19, 66, Blocks.Stone));

        WorldPath path = run.Finish(Pathfinding3D.FindPath(new(64, 17, 56), new(64, 17, 64), 100, 1000));

        // The block's near face begins at z 62, so 61 is the last free cell on the way in. The
        // path is still returned, with endReached false to tell the caller that it stops short.
        Assert.Equal((false, new Vector3(64, 17, 61)), (path.endReached, path.points[^1]));
        Assert.All(
            path.points.Zip(path.points[1..]),
            step => Assert.Equal(1, Vector3.Distance(step.First, step.Second))
        );
    }

    /// <summary>
    /// Both points coincide, so the total length is 0; dividing by it would give NaN instead of the
    /// point.
    /// </summary>
    [Fact]
    public void APathWithoutLengthGivesItsPoint() =>
        Assert.Equal(Vector3.One, new WorldPath([Vector3.One, Vector3.One], endReached: true).LerpDistance(0));
}
