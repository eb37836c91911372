/*
 * Creates a marker at each spawn point of the level and switches on those of the coming wave. Show
 * runs once a wave is dead, when MobsSpawner has already moved on to the next record. It runs
 * again at preparation, because an endless wave redraws its points then.
 */
using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>Marks, in the world, the spawn points of the coming wave.</summary>
public sealed class SpawnPointsView : SpawnPointsIndicator
{
    internal Template<SceneObject> _markerTemplate = null!;

    private SceneObject[] _spawnedMarkers = [];

    protected override void OnStart()
    {
        base.OnStart();
        _spawnedMarkers = Array.ConvertAll(
            MobsSpawner.Instance.AllSpawnPoints,
            point => _markerTemplate.Create(point.Position)
        );
        MobsSpawner.Instance.OnWavePreparationStarted += Show;
        MobsSpawner.Instance.OnAllUnitsDead += Show;
    }

    private void Show()
    {
        Transform[] current = MobsSpawner.Instance.CurrentSpawnPoints;
        foreach ((SceneObject marker, Transform point) in _spawnedMarkers.Zip(MobsSpawner.Instance.AllSpawnPoints))
            marker.SetActive(current.Contains(point));
    }
}
