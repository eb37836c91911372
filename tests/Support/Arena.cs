using Content.Levels;
using Content.Terrain;
using Content.Units;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;

namespace Support;

/// <summary>A flat level without waves or opening, on which a test builds what it needs.</summary>
public static class Arena
{
    public const int Floor = 9;

    /// <summary>The player stands at (64.5, 40.5) and faces +z.</summary>
    public static LevelDefinition Level(Action<Cells>? build = null) =>
        new("Arena")
        {
            PlayerStart = At(64, 40),
            Cells = () =>
            {
                Cells cells = new Cells()
                    .Fill(0, 0, 0, 127, 0, 127, Blocks.Bedrock)
                    .Fill(30, 1, 30, 97, Floor - 1, 97, Blocks.Stone);
                build?.Invoke(cells);
                return cells;
            },
        };

    public static TestRun Open(Action<Cells>? build = null, Func<LaunchOptions, LaunchOptions>? options = null)
    {
        TestRun run = TestRun.OfLevel(Level(build), options);
        run.Seconds(1.2f);
        return run;
    }

    public static Vector3 At(int x, int z) => new(x + 0.5f, Floor, z + 0.5f);

    public static T Spawn<T>(Template<T> template, int x, int z)
        where T : Component => template.Create(At(x, z) + Vector3.Up * 0.05f);

    /// <summary>A hostile unit that makes for the player.</summary>
    public static HostileUnit Hunter(Template<HostileUnit> template, int x, int z)
    {
        HostileUnit unit = Spawn(template, x, z);
        unit.defaultTarget = Player.Instance;
        return unit;
    }

    /// <summary>A zombie that stays where it is put, and harms nobody.</summary>
    public static HostileUnit Dummy(int x, int z)
    {
        HostileUnit zombie = Spawn(Hostiles.Zombie, x, z);
        zombie.aggressiveToTargets = [];
        zombie.SceneObject.Get<PathAgent>().MaxSpeed = 0;
        return zombie;
    }

    /// <summary>A blow from nobody.</summary>
    public static void Hurt(IDamageable victim, float amount) =>
        victim.TakeDamage(new DamageData(amount, Vector3.Zero, 0, null, DamageType.Melee));

    public static void Blast(Vector3 center, float radius, float damage) =>
        new Template<ExplosionObject>(() => Content.Effects.Explosion(radius, damage)).Create(center);

    public static World[] Pieces() =>
        [.. Scenes.FindAll<World>().Where(world => world is { IsRB: true, IsRunning: true })];
}
