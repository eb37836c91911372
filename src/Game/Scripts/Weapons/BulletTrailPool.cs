/*
 * Keeps bullet trails for reuse; each returns itself after its lifetime.
 */
namespace Game.Scripts.Weapons;

public sealed class BulletTrailPool : Pool<BulletTrail>;
