/*
 * Assembles the playable scene from a LevelDefinition. Build works in order of need: atmosphere
 * and common services, then ground, then the player, then the waves that target the player, then
 * the interface, and last the base, the level's own furnishings and its opening. Most of what
 * belongs to the level hangs on one root object taken from the manager's list.
 */
using Content.Gadgets;
using Content.Interface;
using Content.Levels;
using Content.Terrain;
using Content.Units;
using Game.Scripts.AI.Units.Friendly;

namespace Content;

/// <summary>The scene that is played in: the chosen level and everything that all levels share.</summary>
public static class LevelScene
{
    /// <summary>
    /// The selected index must lie within the list, as it also picks the root below.
    /// </summary>
    public static void Build() => Build(AllLevels.List[LevelManager.SelectedLevelIndex]);

    /// <summary>
    /// Takes a definition that needn't be in the list; it still occupies the selected index's
    /// place, and the root there is renamed after it.
    /// </summary>
    public static void Build(LevelDefinition level)
    {
        // Only the chosen level is built; the others' places in the manager's list stay empty objects.
        LevelManager manager = new SceneObject("Levels").Add<LevelManager>();
        manager.levels = [.. AllLevels.List.Select(other => new SceneObject(other.Name))];
        SceneObject root = manager.levels[LevelManager.SelectedLevelIndex];
        root.Name = level.Name;

        Atmosphere.Current = level.Atmosphere;
        CommonServices.Build();
        // Cells made by the definition win; the stored asset is read only if there are none.
        Cells cells = level.Cells?.Invoke() ?? Cells.Load(level.CellsAsset);
        World world = Landscape.Ground(root, cells);
        Landscape.Sea(root, world);
        Landscape.Limits(root);

        Player player = PlayerRig.Build(level.PlayerStart, level.PlayerStartYaw);
        MobsSpawner spawner = AddWaves(root, level, cells, player);
        WidgetGroup hud = Hud.Build();
        spawner._appRating = Windows.Rating();
        Windows.Tutorial();
        Windows.ClickToContinue();
        LevelObserver observer = root.Add(new LevelObserver { _loseScreen = Windows.Defeat() });

        var site = new Site(root, world, cells);
        // The keeper goes in before Furnish is called, since the level's own code may read
        // site.Keeper.
        if (level.Base is { } home)
            site.Keeper = AddBase(site, home, player, observer);
        level.Furnish?.Invoke(site);
        level.Opening?.Build(root, hud);
    }

    /// <summary>
    /// A level without waves still gets a spawner, inactive and with an empty list, because Build
    /// goes on to use it. Spawn points keep the order of the definition, which is what a wave's
    /// spawnPointIndexes count in, and stand 1.1 above their columns.
    /// </summary>
    private static MobsSpawner AddWaves(SceneObject root, LevelDefinition level, Cells cells, Player player)
    {
        SceneObject waves = root.AddChild("Waves");
        MobsSpawner spawner = waves.Add(
            new MobsSpawner
            {
                _defaultTarget = player,
                _isActive = level.Waves is not null,
                _waves = level.Waves?.Invoke() ?? [],
                _spawnRadius = 1.5f,
                _spawnPoints =
                [
                    .. level.SpawnPoints.Select(column =>
                        waves.AddChild("Spawn point", cells.Above(column) + Vector3.Up * 1.1f).Transform
                    ),
                ],
            }
        );

        // One prototype of each kind loads its meshes and sounds now, rather than in the middle of a fight.
        foreach (WaveUnits entry in spawner._waves.SelectMany(wave => wave.units))
            _ = entry.unit.Prototype;
        waves.Add(new SpawnPointsView { _markerTemplate = SpawnMarker });
        return spawner;
    }

    /// <summary>
    /// Serves as a template and is returned hidden, leaving it to the view to show it. The mist
    /// turns from violet to red while fading out.
    /// </summary>
    private static SceneObject SpawnMarker()
    {
        ParticleSettings mist = Effects.Smoke with
        {
            Rate = 9,
            Radius = 1.2f,
            Lifetime = (1.5f, 2.5f),
            Gravity = -2,
            Size = (0.6f, 1),
            EndScale = 1.6f,
            StartColor = Palette.Violet,
            EndColor = Palette.Red.WithAlpha(0),
        };
        return Effects.Emitter(null, mist, Materials.Puff).SceneObject.Hidden();
    }

    private static BaseCenter AddBase(
        Site site,
        (Vector3 Keeper, Vector3 Door) home,
        Player player,
        LevelObserver observer
    )
    {
        BaseCenter keeper = site.Put(Props.Keeper(), home.Keeper, yaw: 180);
        keeper._door = site.Put(Props.Door(), home.Door);
        // The observer holds the defeat screen, so this is how the keeper's death reaches it.
        keeper.OnDeath += observer.OnBaseCenterDeath;
        player.OnRevived += () =>
        {
            // The player may be revived while the keeper lives; only a dead one is brought back.
            if (keeper.Health <= 0)
                keeper.Revive();
        };
        return keeper;
    }
}
