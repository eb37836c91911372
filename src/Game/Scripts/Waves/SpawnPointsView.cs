using Game.Scripts.Waves;

namespace Game.Scripts;

/// <summary>Marks, in the world, the spawn points of the coming wave.</summary>
public sealed class SpawnPointsView : Component
{
    internal Template<SceneObject> _markerTemplate = null!;

    private SceneObject[] _spawnedMarkers = [];

    protected override void OnStart()
    {
        _spawnedMarkers = Array.ConvertAll(
            MobsSpawner.Instance.AllSpawnPoints, point => _markerTemplate.Create(point.Position));
        MobsSpawner.Instance.OnWavePreparationStarted += Show;
        MobsSpawner.Instance.OnAllUnitsDead += Show;
    }

    private void Show()
    {
        for (int i = 0; i < _spawnedMarkers.Length; i++)
            _spawnedMarkers[i].SetActive(
                MobsSpawner.Instance.CurrentSpawnPoints.Contains(MobsSpawner.Instance.AllSpawnPoints[i]));
    }
}
