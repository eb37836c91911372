using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>The cutscene's own units. The first wave's countdown waits until all of them are dead.</summary>
public sealed class CutsceneMobsSpawner : Component
{
    internal Template<HostileUnit>[] _unitsToSpawn = [];
    internal float _spawningDelay = 0.25f;

    /// <summary>Only its width and length count, around the spawner's position.</summary>
    internal Bounds _spawnRadius;

    private MobsSpawner? _mobsSpawner;
    private int _unitsKilled;

    public void SpawnUnits(MobsSpawner mobsSpawner)
    {
        _mobsSpawner = mobsSpawner;
        StartRoutine(SpawnOneByOne());
    }

    public void OnUnitKilled()
    {
        if (++_unitsKilled < _unitsToSpawn.Length)
            return;

        _mobsSpawner?.IsSpawningPaused = false;
        TutorialAnalyticsController.SendEvent(TutorialAnalyticsController.Step.KillZombies);
    }

    private IEnumerator<Wait> SpawnOneByOne()
    {
        foreach (Template<HostileUnit> template in _unitsToSpawn)
        {
            HostileUnit unit = template.Create(
                Transform.Position + new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)) * _spawnRadius.Extents
            );
            unit.defaultTarget = Player.Instance;
            unit.OnDeath += OnUnitKilled;
            yield return Wait.Seconds(_spawningDelay);
        }
    }
}
