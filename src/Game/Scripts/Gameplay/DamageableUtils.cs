using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts;

public static class DamageableUtils
{
    /// <summary>
    /// Also requires that the damageable still has a transform, which a dead unit and its hit boxes have not.
    /// </summary>
    public static bool TryGetValidDamageable(Collider collider, [NotNullWhen(true)] out IDamageable? damageable) =>
        TryGetValidDamageable(collider.SceneObject, out damageable) && damageable.Transform.Exists();

    public static bool TryGetValidDamageable(
        SceneObject? sceneObject,
        [NotNullWhen(true)] out IDamageable? damageable
    ) => (damageable = sceneObject?.Find<IDamageable>()) is Component { IsDestroyed: false };

    /// <summary>Where to aim at a damageable that still has a transform.</summary>
    public static Vector3 AimPoint(this IDamageable damageable) => damageable.Transform!.Position + damageable.Center;
}
