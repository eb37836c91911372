/*
 * Sets up what a level relies on, so LevelScene calls it before it builds ground, player or waves.
 * The managers share one object, and the pools are handed the same object to build on.
 */
using Content.Gadgets;
using Content.Terrain;
using Game.Scripts.AI.Units;

namespace Content;

/// <summary>The managers, pools and shared tuning that every level has.</summary>
public static class CommonServices
{
    public static void Build()
    {
        Layers.ApplyMatrix();
        var services = new SceneObject("Common services");
        services.Add(new SoundsManager { _soundPoolTemplate = BuildSoundPool, _defaultSound = Sounds.Default });
        services.Add(
            new Configs
            {
                _physgunConfig = new(),
                _blocksDamageConfig = new() { UnitsDamageMultiplier = 0.35f },
            }
        );
        services.Add(new ImpactController { defaultSurfaceType = Effects.StoneSurface });
        // Sized by the cell map, so the graph follows if Cells.Side changes.
        services.Add(new NavGraph(Cells.Side, Cells.Side));
        services.Add<UnitUpdateIntervalCalculator>();
        services.Add<HybridUnitsRelations>();
        services.Add<AdvertisingTimerController>();
        services.Add<ExtendedPointerInputModule>();
        services.AddChild("Unit placing").Add<MobPlacerSingleton>();
        Landscape.Pools(services);
        Arsenal.Pools(services);
    }

    /// <summary>
    /// Passed on uncalled, as BuildSource is in turn: the manager makes the pool, and the pool
    /// makes its sources, when they need them.
    /// </summary>
    private static SoundPool BuildSoundPool() =>
        new SceneObject("Sound pool").Add(new SoundPool { _template = BuildSource });

    private static PooledSoundSource BuildSource()
    {
        var root = new SceneObject("Sound");
        // Added first, so the source is present when PooledSoundSource joins the object.
        root.Add<AudioSource>();
        return root.Add<PooledSoundSource>();
    }
}
