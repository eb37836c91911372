/*
 * Puts level props and ground rules to work inside a simulated level. Each test builds its level
 * first, through Open, OpenWithTarget or TestRun.OfLevel with a Furnish callback, then lets
 * simulated time pass and checks what became of units, blocks or paths. World.MainWorld,
 * NavGraph.Active and Player.Instance are read only once that level exists. Foot and Head name the
 * two blocks that OpenWithTarget places.
 */
using Game.Scripts.AI.Units;
using Game.Scripts.AI.Units.Friendly;
using Game.Scripts.AI.Units.Hostile;

namespace Game.Tests.Units;

/// <summary>The things that a level is furnished with.</summary>
public class LevelPropTests
{
    private static readonly Int3 Foot = new(64, Floor, 70);
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Foot; above it,
    /// Foot would still be (0, 0, 0).
    /// </summary>
    private static readonly Int3 Head = Foot + new Int3(0, 1, 0);

    [Fact]
    public void AZombieWearsABlockTargetDownFromTheTopAndItReturnsWithItsBlocks()
    {
        using TestRun run = OpenWithTarget();
        var target = Scenes.Find<BlockDestructionTarget>()!;
        Spawn(Hostiles.Zombie, 64, 76);

        run.Until(() => World.MainWorld.GetBlock(Head) == 0, 20);
        // Foot being unharmed at the moment Head is gone is what proves the order from the top
        // down.
        Assert.Equal(0, World.MainWorld.GetDamage(Foot));
        run.Until(() => !target.Collider.Enabled, 20);

        World.MainWorld.SetBlockAndUpdateMesh(Foot, Blocks.Stone, manageNegativeCoords: false);
        run.Until(() => target.Collider.Enabled, 3.1f);
    }

    [Fact]
    public void AHugeBlowOnABlockTargetDoesNotWrapRound()
    {
        using TestRun run = OpenWithTarget();

        // 257 is 256 + 1: squeezed into a byte it would become 1, and the block could survive.
        Hurt(Scenes.Find<BlockDestructionTarget>()!, 257);

        Assert.Equal(0, World.MainWorld.GetBlock(Head));
    }

    [Fact]
    public void ASceneSpawnersUnitsCrossTheLevelToTheKeeper()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                Base = (At(90, 90), At(90, 80)),
                Furnish = site =>
                    site.Root.AddChild("Spawner", At(60, 90))
                        .Add(
                            new HostileUnitsSpawner
                            {
                                _hostileUnitTemplate = Hostiles.Zombie,
                                _baseCenter = site.Keeper!,
                                _unitsToSpawn = 2,
                            }
                        ),
            }
        );

        run.Until(() => Scenes.FindAll<HostileUnit>().Count == 1);
        float first = Time.Now;
        run.Until(() => Scenes.FindAll<HostileUnit>().Count == 2);
        Assert.InRange(Time.Now - first, 1, 1.04f);

        run.Until(() => Player.Instance.IsLost, 40);

        Assert.False(BaseCenter.Instance!.IsRunning);
        Assert.Equal(2, Scenes.FindAll<HostileUnit>().Count);
    }

    [Fact]
    public void SlimeHalvesAUnitsSpeedWhileItIsInIt()
    {
        using TestRun run = TestRun.OfLevel(Level() with { Furnish = site => site.Slime((64, 70), side: 7) });
        var agent = Hunter(Hostiles.Zombie, 64, 72).SceneObject.Get<PathAgent>();
        // Read before a frame has run, so the slime has not acted yet. The unit starts at z 72.5,
        // inside the slime's 67 to 74, and z below 65 is clear of it.
        float speed = agent.MaxSpeed;

        run.Until(() => agent.MaxSpeed == speed / 2, 1);
        run.Until(() => agent.Transform.Position.Z < 65, 10);

        Assert.Equal(speed, agent.MaxSpeed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PathsGoRoundMarkedGround(bool isSlime)
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                Furnish = site => (isSlime ? site.Slime : (Action<(int, int), float>)site.Avoid)((64, 70), 5),
            }
        );
        run.Seconds(3.2f);

        GroundPath path = NavGraph.Active!.FindPath(At(64, 80), At(64, 60), NavTags.Penalties);

        // The marked square is 5 wide around x 64.5, so its edges lie 2.5 to either side; a
        // straight path would stay at offset 0.
        Assert.Contains(path.Points, point => Math.Abs(point.X - 64.5f) > 2.5f);
    }

    [Fact]
    public void APathDropsIntoAPitOnlyForAGoalThatIsInIt()
    {
        using TestRun run = Open(cells =>
            cells
                .Fill(62, Floor, 62, 66, Floor + 5, 66, Blocks.Stone)
                .Fill(63, Floor - 3, 67, 65, Floor - 1, 69, Blocks.Air)
        );
        Vector3 inPit = At(64, 68) + Vector3.Down * 3;

        Assert.Equal(inPit, NavGraph.Active!.FindPath(At(64, 80), inPit).Points[^1]);
        // Cell (64, 66) is solid stone beside the pit, whose bottom is at 6. The path has to end
        // on the level ground at 9, not in the pit.
        Assert.Equal(Floor, NavGraph.Active.FindPath(At(64, 80), At(64, 66)).Points[^1].Y);
    }

    [Fact]
    public void WhoeverFallsOutOfTheLevelComesBackOntoGround()
    {
        using TestRun run = Open();
        Player.Instance.Transform.Position = new Vector3(100, -5, 60);

        run.Until(() => Player.Instance.Transform.Position.Y > 20, 2);
        run.Until(() => Player.Instance.CharacterController.IsGrounded, 3);

        // The stone covers only z 30 to 97, so the player lands here on bedrock, whose top is at
        // 1.
        Assert.InRange(Vector3.Distance(Player.Instance.Transform.Position, new Vector3(80, 1.9f, 0)), 0, 0.5f);
    }

    private static TestRun OpenWithTarget()
    {
        TestRun run = TestRun.OfLevel(
            Level(cells => cells.Fill(64, Floor, 70, 64, Floor + 1, 70, Blocks.Stone)) with
            {
                Furnish = site =>
                    Props.BlockTarget(
                        site.Root,
                        site.World,
                        Bounds.FromCorners(new(63.95f, Floor, 69.95f), new(65.05f, Floor + 2.05f, 71.05f))
                    ),
            }
        );
        run.Frames(2);
        return run;
    }
}
