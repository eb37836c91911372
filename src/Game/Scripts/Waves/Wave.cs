using Game.Scripts.Armor;

namespace Game.Scripts.Waves;

public readonly record struct Armor(ArmorType type, ArmorMaterial material);

public record struct WaveUnits(Template<HostileUnit> unit, int count);

/// <summary>From the least number of copies up to, but not including, the most.</summary>
public sealed record ArmorWaveSettings(Armor Armor, int MinUnitsCount, int MaxUnitsCount);

/// <summary>
/// One wave of a level's schedule. An endless one repeats and grows, so each run needs fresh records.
/// </summary>
public sealed class Wave
{
    public WaveUnits[] units = [];
    public ArmorWaveSettings[] armorWaveSettingsArray = [];
    public int[] spawnPointIndexes = [];
    public float delayBeforeWave;
    public float delayBetweenUnits;
    public bool isInifinite;
    public int infiniteWaveUnitsGrow = 1;
    public int minSpawnPointIndex = 1;
    public int maxSpawnPointIndex = 4;
    public Template<HostileUnit>[] spawnRandomlyEachThreeWaves = [];

    /// <summary>How often an endless wave has grown.</summary>
    internal int _repeats;

    public int GetSpawnPointIndex() => spawnPointIndexes[Rng.Range(0, spawnPointIndexes.Length)];

    public void RandomizeSpawnpoints()
    {
        List<int> candidates = [.. Enumerable.Range(minSpawnPointIndex, maxSpawnPointIndex - minSpawnPointIndex + 1)];
        spawnPointIndexes = new int[
            Math.Min(Rng.Range(Math.Max(1, minSpawnPointIndex), maxSpawnPointIndex + 1), candidates.Count)
        ];
        for (int i = 0; i < spawnPointIndexes.Length; i++)
        {
            spawnPointIndexes[i] = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(spawnPointIndexes[i]);
        }
    }

    public void GrowUnits(int growth)
    {
        if (!isInifinite)
            return;

        units = Array.ConvertAll(units, entry => entry with { count = entry.count + growth });
        _repeats++;
    }

    /// <summary>What keeps this wave from being played, if anything.</summary>
    internal string? FindFault(int spawnPoints)
    {
        bool drawsUnknownPoints =
            minSpawnPointIndex < 0 || minSpawnPointIndex > maxSpawnPointIndex || maxSpawnPointIndex >= spawnPoints;
        if (spawnPointIndexes.Length == 0)
            return "has no spawn point";
        if (spawnPointIndexes.Any(index => (uint)index >= spawnPoints) || isInifinite && drawsUnknownPoints)
            return "names a spawn point that the level lacks";
        if (units.Any(entry => entry.count < 1))
            return "has a unit count below 1";
        if (isInifinite && spawnRandomlyEachThreeWaves.Length == 0)
            return "is endless but has no extra units";
        return null;
    }
}
