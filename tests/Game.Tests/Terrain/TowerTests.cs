using Game.Scripts.Weapons;
using Game.Scripts.Weapons.Projectile;

namespace Game.Tests.Terrain;

/// <summary>Each level has towers on props, for a player on the ground to bring down.</summary>
public class TowerTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int MostRockets = 4;
    private const int Away = 18;

    [Theory]
    [InlineData(0, 74, 39)]
    [InlineData(0, 38, 72)]
    [InlineData(1, 72, 86)]
    [InlineData(1, 52, 32)]
    [InlineData(2, 77, 34)]
    [InlineData(2, 36, 72)]
    public void RocketsAtItsPostsBringATowerDown(int level, int x, int z)
    {
        LevelDefinition definition = AllLevels.List[level];
        Cells cells = Cells.Load(definition.CellsAsset);

        // On open ground on whichever side is lowest, out of the way of the fall.
        (int X, int Z) stand = new[] { (x, z - Away), (x - Away, z), (x + Away, z), (x, z + Away) }.MinBy(column =>
            cells.Top(column.Item1, column.Item2)
        );
        using TestRun run = TestRun.OfLevel(
            definition with
            {
                Opening = null,
                Waves = null,
                PlayerStart = cells.Above(stand),
            }
        );
        var pilot = new Pilot(run);
        run.Seconds(1.2f);
        Inventory.Instance.SetItem(Items.RocketLauncher, 0);
        pilot.LockCursor();
        var launcher = (RocketLauncher)HeldItemPool.Instance.SelectedWeapon!;
        int floor = Enumerable
            .Range(1, Cells.Height)
            .First(y => World.MainWorld.GetBlock(new Int3(x - 1, y, z - 2)) == 0);

        // The near posts first; the far ones show through the open foot.
        (int X, int Z)[] posts =
        [
            .. new[] { (x - 2, z - 2), (x + 2, z - 2), (x - 2, z + 2), (x + 2, z + 2) }.OrderBy(post =>
                new Vector2(post.Item1 - stand.X, post.Item2 - stand.Z).Length()
            ),
        ];
        int fired = 0;
        while (Tower() is null && fired < MostRockets)
        {
            (int postX, int postZ) = posts[fired++];
            pilot.AimAt(new Vector3(postX + 0.5f, floor + 1, postZ + 0.5f));
            run.Press(Key.MouseLeft);
            run.Until(
                () =>
                    !pilot.CloseSomething()
                    && !Scenes.FindAll<ExplosiveProjectile>().Any(rocket => rocket.IsRunning)
                    && launcher.Ammo > 0
                    && !launcher.IsReloading,
                10
            );
        }

        // A point high up in the tower, followed as it goes.
        World tower = Assert.IsType<World>(Tower());
        var high = new Vector3(x + 0.5f, floor + 12, z + 0.5f);
        Vector3 inTower = tower.Transform.InverseTransformPoint(high);
        run.Seconds(5);
        float fall = high.Y - tower.Transform.TransformPoint(inTower).Y;
        output.WriteLine($"{definition.Name} ({x}, {z}): loose after {fired} rockets, its upper part {fall:F1} lower");
        Assert.InRange(fall, 3, float.MaxValue);
    }

    /// <summary>The tower's loose piece, once it has lost its hold.</summary>
    private static World? Tower() => Pieces().FirstOrDefault(piece => piece.GetAllNonAirBlocks().Count > 150);
}
