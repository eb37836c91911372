/*
 * Defines three levels as data: AroundTheBase gives each the same base and player start and an
 * opening, and the with expression adds what differs. The bracketed numbers in a Wave run from 0
 * to 5 and fit the level's six SpawnPoints, so reordering those points would move the waves. Each
 * level lists eleven waves, and only the last is Endless. Waves and Furnish are functions: the
 * waves are listed anew at each call, and Furnish works on the site it is handed. Island sets no
 * Atmosphere and keeps the one a LevelDefinition starts with.
 */
using Content.Units;
using Game.Scripts.AI.Units.Hostile;
using static Content.Levels.Schedule;

namespace Content.Levels;

/// <summary>The levels' casts and props. Their blocks are baked by the designers' tool.</summary>
public static class AllLevels
{
    /// <summary>The height of the levelled ground on which every base stands.</summary>
    public const int Yard = 9;

    // The column where the keeper stands. The door is three blocks south of it.
    public const int HomeX = 64;
    /// <summary>
    /// Z grows to the north. The levels' wallZ values, 49 to 52, are smaller, which puts the wall
    /// 14 to 17 blocks south of the keeper.
    /// </summary>
    public const int HomeZ = 66;

    /// <summary>
    /// The half steps put the keeper in the middle of his column, at (64.5, 9, 66.5). Static
    /// members are set in the order written, so this and South must stay above the levels, which
    /// read them through AroundTheBase, and List must stay below the levels, or it would hold
    /// nulls.
    /// </summary>
    private static readonly Vector3 Keeper = new(HomeX + 0.5f, Yard, HomeZ + 0.5f);
    private static readonly Vector3 South = -Vector3.UnitZ;

    /// <summary>A walled keep: hold the gates and the breach.</summary>
    public static LevelDefinition Island { get; } =
        AroundTheBase("Island", wallZ: 51, from: new(14, 46, 16), via: new(48, 27, 18)) with
        {
            SpawnPoints = [(64, 30), (30, 62), (98, 62), (64, 98), (40, 38), (90, 88)],
            Waves = () =>
                [
                    Wave([0], 4),
                    Wave([0, 4], 5, skeletons: 1),
                    Wave([1], 6, skeletons: 1, creepers: 1, leather: 2),
                    Wave([2, 0], 6, skeletons: 2, creepers: 1, leather: 3),
                    Wave([1, 2], 7, skeletons: 2, creepers: 2, leather: 4),
                    Wave([3, 4], 10, skeletons: 3, creepers: 2, leather: 3, iron: 2),
                    Wave([0, 1, 2], 12, skeletons: 4, creepers: 2, iron: 5),
                    Wave([5, 4], 12, skeletons: 3, creepers: 3, bigSkeletons: 1, iron: 5),
                    Wave([0, 3, 5], 16, skeletons: 5, creepers: 3, iron: 5, crystal: 2),
                    Wave([0, 1, 2, 3], 18, 6, 4, bigSkeletons: 2, iron: 5, crystal: 4),
                    Wave([1], 18, 6, 4, leather: 4, iron: 5, crystal: 4).Endless(),
                ],
            Furnish = site =>
            {
                // Places are block columns given as x and z, without a height. The first six
                // barrels form three pairs that touch corner to corner; the last two stand alone.
                site.Barrels((48, 59), (47, 60), (80, 65), (81, 66), (70, 42), (71, 41), (43, 45), (86, 46));
                // The shotgun lies 6 and 4 blocks from the keeper's column, within easy reach; the
                // rifle and the rocket launcher lie over 20 blocks away along x.
                site.Weapons(shotgun: (58, 70), rifle: (86, 80), rocketLauncher: (40, 84));
                site.Slime((84, 62), side: 5);
            },
        };

    /// <summary>A town of lanes and low walls: archers have long sights, and cactus does some of the work.</summary>
    public static LevelDefinition Desert { get; } =
        AroundTheBase("Desert", wallZ: 49, from: new(118, 38, 30), via: new(88, 25, 20)) with
        {
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x5FA8DC),
                Horizon = Color.Hex(0xFBE3B8),
                Sunlight = new(0.5f, 0.42f, 0.3f),
                Skylight = new(0.62f, 0.6f, 0.62f),
            },
            SpawnPoints = [(64, 26), (26, 62), (102, 62), (64, 102), (36, 36), (94, 94)],
            Waves = () =>
                [
                    Wave([0], 4),
                    Wave([1], 5, skeletons: 1),
                    Wave([2], 4, skeletons: 2, creepers: 1),
                    Wave([0, 1], 5, skeletons: 3, creepers: 1, leather: 2),
                    Wave([2, 4], 6, skeletons: 3, creepers: 2, leather: 4),
                    Wave([3, 5], 8, skeletons: 6, creepers: 1, iron: 2),
                    Wave([0, 1, 2], 10, skeletons: 6, creepers: 2, bigSkeletons: 1, iron: 3),
                    Wave([4, 5], 10, skeletons: 8, creepers: 2, iron: 6),
                    Wave([1, 2, 3], 12, skeletons: 9, creepers: 3, iron: 4, crystal: 3),
                    Wave([0, 1, 2, 3], 14, 10, 3, bigSkeletons: 3, iron: 4, crystal: 5),
                    Wave([1], 14, 10, 3, leather: 4, iron: 5, crystal: 4).Endless(),
                ],
            Furnish = site =>
            {
                // Two corner-to-corner pairs here, (84, 59) with (85, 60) and (58, 40) with (57,
                // 39); the other four stand apart.
                site.Barrels((44, 60), (44, 65), (84, 59), (85, 60), (58, 40), (57, 39), (68, 86), (82, 42));
                site.Weapons(shotgun: (71, 72), rifle: (56, 72), rocketLauncher: (92, 76));
                site.Avoid((38, 80), side: 9);
                // The box wraps the column at x 56, z 55, two blocks high from the yard. It is
                // 0.05 larger at the sides and the top, so that its faces stand clear of the block
                // faces instead of coinciding with them: 55.95 to 57.05 across, and up to 11.05.
                // If the baked blocks there move, the box has to move with them.
                Props.BlockTarget(
                    site.Root,
                    site.World,
                    Bounds.FromCorners(new(55.95f, Yard, 54.95f), new(57.05f, Yard + 2.05f, 56.05f))
                );
            },
        };

    /// <summary>A timber stockade among tall firs: nothing here stands up to powder for long.</summary>
    public static LevelDefinition Harbour { get; } =
        AroundTheBase("Harbour", wallZ: 52, from: new(126, 24, 60), via: new(96, 30, 26)) with
        {
            Atmosphere = new()
            {
                Zenith = Color.Hex(0x5A78C8),
                Horizon = Color.Hex(0xF6CDB8),
                ToSun = Vector3.Normalize(new(0.7f, 0.5f, -0.4f)),
                Sunlight = new(0.56f, 0.42f, 0.3f),
                Skylight = new(0.58f, 0.6f, 0.72f),
                FogStart = 40,
                FogEnd = 160,
            },
            SpawnPoints = [(64, 30), (28, 62), (104, 62), (60, 98), (38, 40), (38, 88)],
            Waves = () =>
                [
                    Wave([0], 4),
                    Wave([2], 5, creepers: 1),
                    Wave([1], 5, skeletons: 1, creepers: 1),
                    Wave([0, 2], 6, skeletons: 2, creepers: 1, leather: 2),
                    Wave([1, 4], 8, skeletons: 2, creepers: 2, leather: 3),
                    Wave([3, 5], 10, skeletons: 2, creepers: 4, iron: 2),
                    Wave([0, 1, 2], 14, skeletons: 3, creepers: 4, iron: 4),
                    Wave([2, 3], 14, skeletons: 3, creepers: 5, bigSkeletons: 1, iron: 5),
                    Wave([0, 4, 5], 18, skeletons: 4, creepers: 6, iron: 4, crystal: 3),
                    Wave([0, 1, 2, 3], 20, 5, 8, bigSkeletons: 2, iron: 5, crystal: 4),
                    Wave([1], 20, 5, 7, leather: 4, iron: 5, crystal: 4).Endless(),
                ],
            Furnish = site =>
            {
                // Besides the props, this level adds a spawner that is not part of Waves: three
                // zombies after a delay of 150, starting 0.2 above the ground of column (110, 62).
                // It takes the keeper from the site, so the keeper must have been placed before
                // Furnish runs.
                site.Barrels((83, 59), (84, 58), (92, 63), (46, 65), (45, 66), (69, 43), (108, 61));
                // The rocket launcher is the far prize: it lies 10 blocks beyond the spawn point
                // at (104, 62) and 4 beyond the stowaways' column.
                site.Weapons(shotgun: (70, 70), rifle: (44, 56), rocketLauncher: (114, 62));
                site.Slime((46, 61), side: 5);
                site.Slime((60, 42), side: 3);

                // Stowaways, who come off the boat well into the run and make straight for the keeper.
                site.Root.AddChild("Stowaways", site.Cells.Above((110, 62)) + Vector3.Up * 0.2f)
                    .Add(
                        new HostileUnitsSpawner
                        {
                            _hostileUnitTemplate = Hostiles.Zombie,
                            _baseCenter = site.Keeper!,
                            _initialSpawnDelay = 150,
                            _unitsToSpawn = 3,
                        }
                    );
            },
        };

    /// <summary>In the order of the selection screen.</summary>
    public static IReadOnlyList<LevelDefinition> List { get; } = [Island, Desert, Harbour];

    /// <summary>
    /// Measures everything from the keeper, so moving HomeX or HomeZ shifts the base, the door and
    /// the player together, but not the spawn points or the props, which are absolute. The door
    /// comes out at (64.5, 9, 63.5) and the player at (66, 9, 61.5), two blocks further south and a
    /// little to the side. The opening looks at the middle of the wall's column, which for a wallZ
    /// of 51 is (64.5, 9, 51.5); from and via are the level's own points for it.
    /// </summary>
    private static LevelDefinition AroundTheBase(string name, int wallZ, Vector3 from, Vector3 via) =>
        new(name)
        {
            Base = (Keeper, Keeper + South * 3),
            PlayerStart = Keeper + South * 5 + Vector3.UnitX * 1.5f,
            PlayerStartYaw = 185,
            Opening = new Opening(Keeper with { Z = wallZ + 0.5f }, South, (from, via), Keeper),
        };
}
