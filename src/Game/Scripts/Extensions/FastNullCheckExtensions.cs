using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Extensions;

public static class FastNullCheckExtensions
{
    /// <summary>A plain reference test: a destroyed object is not null.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? reference) => reference is null;

    public static bool IsNotNull([NotNullWhen(true)] this object? reference) => reference is not null;

    /// <summary>Also true for a destroyed component and for a dead unit, which has no scene object.</summary>
    public static bool IsNull([NotNullWhen(false)] this IDamageable? damageable) =>
        damageable is null or IScenePart { IsDestroyed: true } or { SceneObject: null };

    public static bool IsNotNull([NotNullWhen(true)] this IDamageable? damageable) => !damageable.IsNull();
}
