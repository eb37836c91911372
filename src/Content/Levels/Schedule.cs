/*
 * Turns a few counts into a Wave: units are paired with their templates by position, and armour
 * counts become helmet and chest plate entries through Worn. Endless is then chained onto a
 * finished wave.
 */
using Content.Units;
using Game.Scripts.Armor;
using ArmorSet = Game.Scripts.Waves.Armor;

namespace Content.Levels;

/// <summary>Shorthand for writing waves.</summary>
internal static class Schedule
{
    /// <summary>
    /// The order must match the counts array in Wave, which is zipped with it.
    /// </summary>
    private static readonly Template<HostileUnit>[] Kinds =
    [
        Hostiles.Zombie,
        Hostiles.Skeleton,
        Hostiles.Creeper,
        Hostiles.BigSkeleton,
    ];

    /// <summary>The armour counts are helmets; half as many chest plates come with them.</summary>
    public static Wave Wave(
        int[] from,
        int zombies,
        int skeletons = 0,
        int creepers = 0,
        int bigSkeletons = 0,
        int leather = 0,
        int iron = 0,
        int crystal = 0
    )
    {
        int[] counts = [zombies, skeletons, creepers, bigSkeletons];
        // Bigger waves come faster: 7 units give 2 and are held to 1.5 seconds, 20 give 0.7, 40
        // are held to 0.6. Kinds with a count of zero are dropped.
        return new Wave
        {
            spawnPointIndexes = from,
            delayBeforeWave = 8,
            delayBetweenUnits = Math.Clamp(14f / counts.Sum(), 0.6f, 1.5f),
            units = [.. Kinds.Zip(counts, (kind, count) => new WaveUnits(kind, count)).Where(entry => entry.count > 0)],
            armorWaveSettingsArray =
            [
                .. Worn(Armory.Leather, leather),
                .. Worn(Armory.Iron, iron),
                .. Worn(Armory.Crystal, crystal),
            ],
        };
    }

    /// <summary>
    /// Changes the wave it is given and returns that same one.
    /// </summary>
    public static Wave Endless(this Wave wave)
    {
        wave.isInifinite = true;
        wave.spawnRandomlyEachThreeWaves = [Hostiles.BigSkeleton];
        return wave;
    }

    /// <summary>
    /// A count of 5 gives helmets 5 and 7, chest plates 2 and 4.
    /// </summary>
    private static ArmorWaveSettings[] Worn(ArmorMaterial material, int count) =>
        count == 0
            ? []
            :
            [
                new(new ArmorSet(ArmorType.Helmet, material), count, count + 2),
                new(new ArmorSet(ArmorType.Chestplate, material), count / 2, count / 2 + 2),
            ];
}
