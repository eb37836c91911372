using Game.Scripts;

namespace Content;

/// <summary>The sound manager and the shared tuning.</summary>
public static class CommonServices
{
    public static void Build()
    {
        Layers.ApplyMatrix();
        var services = new SceneObject("Common services");
        services.Add(new SoundsManager { _soundPoolTemplate = BuildSoundPool });
        services.Add(new Configs { _physgunConfig = new(), _blocksDamageConfig = new() });
    }

    private static SoundPool BuildSoundPool() => new SceneObject("Sound pool").Add(new SoundPool { _template = BuildSource });

    private static PooledSoundSource BuildSource()
    {
        var root = new SceneObject("Sound");
        root.Add<AudioSource>();
        return root.Add<PooledSoundSource>();
    }
}
