/*
 * Stands between a hit and the hit box it covers: TakeDamage spends the piece's own health first
 * and passes on what is left. Init must supply the material and health before the piece is created
 * or broken. SetActive keeps piece and hit box opposite, one on while the other is off. The piece
 * breaks when its health runs out or when the covered unit dies.
 */
namespace Game.Scripts.Armor;

/// <summary>A piece over one hit box. It takes that part's hits until it breaks, and cracks as it wears.</summary>
public sealed class Armor : Component, IDamageable
{
    private static readonly int CracksId = Engine.Material.ParameterId("_CracksCutout");

    internal ArmorType _armorType;
    internal UnitHitbox _coveredHitbox = null!;
    internal Template<ParticleEffect> _destroyVFX = null!;
    internal Transform _vfxSpawnPosition = null!;
    internal Renderer _renderer = null!;

    public event Action? OnHealthChanged
    {
        // Handlers are dropped, so a subscriber is never told of the wear.
        add { }
        remove { }
    }

    public event Action? OnDeath
    {
        add { }
        remove { }
    }

    public ArmorType ArmorType => _armorType;

    public UnitHitbox CoveredHitbox => _coveredHitbox;

    public ArmorMaterial? Material { get; private set; }

    public float Health { get; private set; }

    public float MaxHealth { get; private set; }

    public bool IsInvincible { get; set; }

    public Vector3 Center => Vector3.Zero;

    public TargetType TargetType => _coveredHitbox.TargetType;

    public void Init(ArmorMaterial material)
    {
        Material = material;
        _renderer.SharedMaterial = material.material;
        Health = MaxHealth = material.health;
    }

    /// <summary>A worn piece switches the hit box under it off.</summary>
    public void SetActive(bool active)
    {
        _coveredHitbox.IsActive = !active;
        SceneObject.SetActive(active);
    }

    /// <summary>
    /// With 30 health, a hit of 50 leaves an excess of 20, breaks the piece and sends 20 to the hit
    /// box. A hit of 10 leaves 20 health and still calls the hit box, with an amount of 0.
    /// </summary>
    public void TakeDamage(DamageData data)
    {
        if (IsInvincible || !_coveredHitbox.Exists() || !IsRunning)
            return;

        float excess = Math.Max(data.Amount - Health, 0);
        Health -= data.Amount;
        // The ratio starts at 1 and falls as the piece wears. It goes to the renderer's own
        // material, because the one set in Init is shared.
        _renderer.OwnMaterial.SetFloat(CracksId, Health / MaxHealth);
        // Breaking comes first, so that the hit box is switched on again before it receives the
        // excess.
        if (Health <= 0)
            Destroy();
        _coveredHitbox.TakeDamage(data with { Amount = excess });
    }

    public void Destroy()
    {
        ParticleEffect shards = _destroyVFX.Create(_vfxSpawnPosition.Position, _vfxSpawnPosition.Rotation);
        shards.Seed = 1;
        shards.SharedMaterial = Material!.vfxMaterial;
        shards.Play();
        SetActive(false);
    }

    public void AddImpulse(Vector3 direction, float force) => _coveredHitbox.AddImpulse(direction, force);

    public void Die(Vector3 impulse) { }

    public void SetHealth(float health) { }

    public void FindBlocksCollisions() { }

    protected override void OnCreated()
    {
        // A piece not given health and a material by now takes itself off, which leaves the hit
        // box exposed.
        if (Health <= 0 || Material is null)
            SetActive(false);
    }

    protected override void OnEnabled() => _coveredHitbox.Unit.OnDeath += Destroy;

    /// <summary>
    /// A piece that is off must not burst when its unit dies.
    /// </summary>
    protected override void OnDisabled() => _coveredHitbox.Unit.OnDeath -= Destroy;
}
