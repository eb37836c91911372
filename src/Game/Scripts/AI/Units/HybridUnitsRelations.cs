/*
 * Keeps grudges per kind, not per unit, and in one direction: the first kind turning on the second
 * says nothing of the reverse. Units join through AddToWatchList, which counts them and hooks
 * their death.
 */
namespace Game.Scripts.AI.Units;

/// <summary>Which kinds hold a grudge against which. A kind forgets its grudges when the last of it dies.</summary>
public sealed class HybridUnitsRelations : SceneSingleton<HybridUnitsRelations>
{
    private readonly Dictionary<TargetType, UnitRelations> UnitRelations = [];
    private readonly Dictionary<TargetType, int> AliveCount = [];

    public void AddToWatchList(Unit unit)
    {
        AliveCount[unit.TargetType] = AliveCount.GetValueOrDefault(unit.TargetType) + 1;
        unit.OnDeath += () => OnUnitDeath(unit);
    }

    public void OnUnitDeath(Unit unit)
    {
        // With two alive, the first death leaves 1 and keeps the grudges; the second reaches 0 and
        // drops them.
        if (AliveCount.ContainsKey(unit.TargetType) && --AliveCount[unit.TargetType] <= 0)
            UnitRelations.Remove(unit.TargetType);
    }

    public void SetFirstAggressiveToSecond(TargetType first, TargetType second)
    {
        // Keeps an existing entry, so earlier grudges survive; the check below avoids duplicates.
        UnitRelations.TryAdd(first, new UnitRelations());
        if (!IsFirstAggressiveToSecond(first, second))
            UnitRelations[first].aggressiveToTargets.Add(second);
    }

    public bool IsFirstAggressiveToSecond(TargetType first, TargetType second) =>
        UnitRelations.TryGetValue(first, out UnitRelations? relations)
        && relations.aggressiveToTargets.Contains(second);
}

public sealed class UnitRelations
{
    public readonly List<TargetType> aggressiveToTargets = [];
}
