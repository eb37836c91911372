using Game.Scripts.AI.Units.Friendly;

namespace Game.Scripts.AI.Units.Hostile;

/// <summary>Lets a few units loose on the base centre, one a second, apart from the waves.</summary>
public sealed class HostileUnitsSpawner : Component
{
    internal Template<HostileUnit> _hostileUnitTemplate = null!;
    internal BaseCenter _baseCenter = null!;
    internal float _initialSpawnDelay = 3;
    internal int _unitsToSpawn = 5;

    public void Spawn() => _hostileUnitTemplate.Create(Transform.Position).defaultTarget = _baseCenter;

    protected override void OnStart() => StartRoutine(SpawnAll());

    private IEnumerator<Wait> SpawnAll()
    {
        yield return Wait.Seconds(_initialSpawnDelay);
        for (int i = 0; i < _unitsToSpawn; i++)
        {
            Spawn();
            yield return Wait.Seconds(1);
        }
    }
}
