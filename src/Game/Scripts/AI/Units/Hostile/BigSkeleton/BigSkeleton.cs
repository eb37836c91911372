/*
 * Replaces the single shot of the base skeleton with a timed volley: ShootAtTarget fixes one aim
 * point and schedules a ShootArrow for each arrow, turned by its share of the spread.
 */
using Game.Scripts.Weapons.Projectile;

namespace Game.Scripts.AI.Units.Hostile.BigSkeleton;

/// <summary>Shoots a fan of arrows, as wide as its spread angle, one after another.</summary>
public sealed class BigSkeleton : Skeleton.Skeleton
{
    private const float VolleySpeed = 50;

    internal int _arrowsCount = 3;
    internal float _delayBetweenArrows = 0.25f;

    public override void ShootAtTarget()
    {
        if (!HasTarget)
            return;

        Vector3 aim = Target.AimPoint();
        for (int i = 0; i < _arrowsCount; i++)
        {
            // With 3 arrows and a spread of 5 the yaws are -2.5, 0 and 2.5; a lone arrow goes
            // straight, as the formula would divide zero by zero.
            float yaw = _arrowsCount == 1 ? 0 : _spreadAngle * ((float)i / (_arrowsCount - 1) - 0.5f);
            OneShot.After(_delayBetweenArrows * i, () => ShootArrow(aim, yaw));
        }

        Play(_attackSound);
    }

    public void ShootArrow(Vector3 targetPosition, float spreadY)
    {
        // Delayed arrows may come due after the archer's death.
        if (!IsDestroyed)
        {
            Projectile.Loose(
                this,
                Eye,
                Quaternion.Looking(targetPosition - Eye) * Quaternion.Euler(0, spreadY, 0),
                lead: 1.5f,
                VolleySpeed,
                _attackDamage
            );
        }
    }
}
