/*
 * Puts together held items and the missiles and trails they fire. A public method fills in a
 * weapon's numbers and passes it with its model to Hold, which attaches the weapon, an animator
 * and a view to that model. Firearms go through Gun, which calls Hold first and then adds muzzle
 * flash, casings, ammunition and animation events. Pools hands the Tracer, Arrow and Rocket
 * methods to the pools as templates, and the placers are likewise given functions that make their
 * outlines and ghosts.
 */
using Content.Interface;
using Content.Units;
using Game.Scripts.Weapons;
using Game.Scripts.Weapons.Projectile;

namespace Content.Gadgets;

/// <summary>The templates of held weapons and tools, and of what they fire.</summary>
internal static class Arsenal
{
    /// <summary>
    /// Shared by the guns and the physgun, so a layer added here counts for both.
    /// </summary>
    private static readonly LayerMask Struck = LayerMask.Of(
        Layers.Blocks,
        Layers.Damageables,
        Layers.FriendlyDamageables
    );

    /// <summary>
    /// Does not play by itself: Gun ties its Play to the animator's flash event.
    /// </summary>
    private static readonly ParticleSettings Flash = new()
    {
        Burst = 4,
        Lifetime = 0.07f,
        Speed = (0, 2),
        Spread = 10,
        Size = (0.14f, 0.24f),
        Spin = (-90, 90),
        StartColor = Palette.Gold,
        EndColor = Palette.Amber,
        FollowsObject = true,
        PlaysWhenEnabled = false,
    };

    /// <summary>
    /// Values not set here come from Effects.Chips, so a change there can alter the casings too.
    /// </summary>
    private static readonly ParticleSettings Shell = Effects.Chips with
    {
        Burst = 1,
        Speed = (1.2f, 1.8f),
        Spread = 12,
        Gravity = 6,
        Size = 0.018f,
        EndScale = 1,
        StartColor = Palette.Gold,
        EndColor = Palette.Amber,
        PlaysWhenEnabled = false,
    };

    /// <summary>
    /// Built once and shared by the objects that Outline makes.
    /// </summary>
    private static readonly Mesh CellFrame = BuildCellFrame();

    /// <summary>
    /// The only gun here that sets IsInfinite; it still gets a magazine and a reserve like the
    /// rest.
    /// </summary>
    public static HeldItem Pistol(InventoryItem item) =>
        Gun<PistolView>(
            new Pistol
            {
                Damage = 4,
                ShootingDelay = 0.16f,
                Burst = 0.008f,
                RecoilForce = 130,
                ShootSound = Sounds.PistolShot,
                IsInfinite = true,
            },
            item,
            HeldModels.Pistol(),
            muzzle: new(0, 0.07f, 0.2f),
            magazine: 12,
            reserve: 99,
            spread: 10
        );

    public static HeldItem Rifle(InventoryItem item) =>
        Gun<RifleView>(
            new Rifle
            {
                Damage = 4,
                ShootingDelay = 0.09f,
                Burst = 0.018f,
                RecoilForce = 55,
                ShootSound = Sounds.RifleShot,
            },
            item,
            HeldModels.Rifle(),
            muzzle: new(0, 0.07f, 0.56f),
            magazine: 30,
            reserve: 240,
            spread: 14
        );

    public static HeldItem Shotgun(InventoryItem item) =>
        Gun<ShotgunView>(
            new Shotgun
            {
                Damage = 4,
                shotCount = 8,
                ShootingDelay = 0.55f,
                Burst = 0.085f,
                RecoilForce = 260,
                ShootSound = Sounds.ShotgunShot,
                MaxRange = 40,
            },
            item,
            HeldModels.Shotgun(),
            muzzle: new(0, 0.075f, 0.51f),
            magazine: 6,
            reserve: 48,
            spread: 30
        );

    public static HeldItem RocketLauncher(InventoryItem item)
    {
        SceneObject model = HeldModels.RocketLauncher();
        // The model must have a child named HeldModels.Load: the ! makes no check at run time and
        // would let a null through.
        var launcher = new RocketLauncher
        {
            rocketInLauncher = model.FindChild(HeldModels.Load)!,
            ShootingDelay = 0.5f,
            Burst = 0,
            RecoilForce = 220,
            ShootSound = Sounds.RocketShot,
        };
        // Gun returns the same launcher it was given. Clearing shellEjectionPS has to follow the
        // call, because Gun sets it; code that reads the field must accept null.
        Gun<RocketLauncherView>(
            launcher,
            item,
            model,
            muzzle: new(0, 0.1f, 0.45f),
            magazine: 1,
            reserve: 15,
            spread: 20
        ).shellEjectionPS = null;
        return launcher;
    }

    public static HeldItem Physgun(InventoryItem item)
    {
        SceneObject model = HeldModels.Physgun();
        SceneObject beam = model.AddChild("Beam", new Vector3(0, 0.07f, 0.32f));
        beam.Layer = Layers.Effects;
        var gun = new Physgun
        {
            MaxRange = 14,
            distanceToObject = 4,
            throwForce = 34,
            layerMask = Struck,
            beamSource = beam.Transform,
            _laserBeam = beam.Add(
                new LineRenderer
                {
                    SharedMaterial = Materials.Translucent,
                    StartWidth = 0.025f,
                    EndWidth = 0.14f,
                    StartColor = Palette.Cream,
                    EndColor = Palette.Sky.WithAlpha(0.6f),
                }
            ),
        };
        // Position is read when the event fires, so the sound comes from where the gun is then.
        gun.OnSuccessGrab += () => SoundsManager.Instance.Play(Sounds.PhysgunGrab, gun.Position);
        gun.OnSuccessThrow += () => SoundsManager.Instance.Play(Sounds.PhysgunThrow, gun.Position);
        return Hold<PhysgunView>(gun, item, model, new Crosshair(Ui.Icon("ring"), null));
    }

    /// <summary>
    /// The placer keeps the id as a byte, so block has to be 255 or less; the trowel model gets the
    /// number uncut.
    /// </summary>
    public static HeldItem BlockPlacer(InventoryItem item, ushort block) =>
        Hold<BlockPlacerView>(
            new BlockPlacer
            {
                blockId = (byte)block,
                MaxRange = 8,
                outlineTemplate = Outline,
                ShootSound = Sounds.PlaceBlock,
            },
            item,
            HeldModels.Trowel(block)
        );

    public static HeldItem BladeFanPlacer(InventoryItem item) =>
        Hold<BladeFanPlacerView>(
            new BladeFanPlacer
            {
                bladeFan = Props.BladeFan,
                MaxRange = 8,
                outlineTemplate = Outline,
                ShootSound = Sounds.PlaceBlock,
            },
            item,
            HeldModels.Banner(PropFigures.BladeFan())
        );

    /// <summary>
    /// The figure function runs once here for the banner and again each time the ghost template
    /// runs, so it must be fit to call repeatedly.
    /// </summary>
    public static HeldItem UnitPlacer(InventoryItem item, Template<Unit> unit, Func<Figure> figure) =>
        Hold<UnitPlacerView>(
            new UnitPlacer { _unit = unit, _ghostTemplate = () => Allies.Ghost(figure()) },
            item,
            HeldModels.Banner(figure())
        );

    public static void Pools(SceneObject root)
    {
        root.Add(new BulletTrailPool { _template = Tracer, _startCount = 8 });
        root.Add(new ProjectilePool { _template = Arrow, _startCount = 8 });
        root.Add(new ExplosiveProjectilePool { _template = Rocket, _startCount = 2 });
    }

    private static ShootingWeapon Gun<TView>(
        ShootingWeapon gun,
        InventoryItem item,
        SceneObject model,
        Vector3 muzzle,
        int magazine,
        int reserve,
        float spread
    )
        where TView : WeaponView, new()
    {
        // Hold comes first because it adds the Animator that is fetched from the model below. The
        // crosshair's two numbers grow with spread: the pistol's 10 gives 14 and 30, the shotgun's
        // 30 gives 34 and 70.
        Hold<TView>(
            gun,
            item,
            model,
            new Crosshair(Ui.Icon("crosshair_dot"), Ui.Icon("crosshair_line"), spread + 4, spread * 2 + 10)
        );
        ParticleEffect flash = Effects.Emitter(model, Flash, Materials.Spark, muzzle);
        ParticleEffect shells = Effects.Emitter(model, Shell, Materials.Bright, new Vector3(0.02f, 0.09f, 0.06f));
        flash.SceneObject.Layer = Layers.HeldItems;
        shells.SceneObject.Layer = Layers.HeldItems;
        shells.Transform.LocalRotation = Quaternion.Euler(-50, 80, 0);
        // The flash emitter sits at the muzzle, so its transform doubles as the point of fire;
        // moving one moves the other.
        gun.FirePoint = flash.Transform;
        gun.shellEjectionPS = shells;
        gun.LayerMask = Struck;
        // The gun starts with a full magazine. One argument, reserve, sets both the starting stock
        // and AmmoAfterRewardedAd.
        gun.Ammo = magazine;
        gun.MaxAmmo = magazine;
        gun.AmmoInTotal = reserve;
        gun.AmmoAfterRewardedAd = reserve;
        gun.StartReloadingSound = Sounds.ReloadStart;
        gun.EndReloadingSound = Sounds.ReloadEnd;

        // The clips decide the moment of the flash, the casing and the end of a reload. A reload
        // clip without ReloadedEvent would not reach EndReloading through here.
        var animator = model.Get<Animator>();
        animator.On(Handling.FlashEvent, flash.Play);
        animator.On(Handling.ShellEvent, gun.EjectShell);
        animator.On(Handling.ReloadedEvent, gun.EndReloading);
        return gun;
    }

    /// <summary>
    /// Returns the same weapon it was given, now attached to the model. The crosshair stays null
    /// for the placers, which pass none.
    /// </summary>
    private static Weapon Hold<TView>(Weapon weapon, InventoryItem item, SceneObject model, Crosshair? crosshair = null)
        where TView : WeaponView, new()
    {
        weapon.associatedItem = item;
        weapon.Crosshair = crosshair;
        weapon.EquipSound = Sounds.Equip;
        weapon.UnequipSound = Sounds.Unequip;
        model.Name = item.itemName;
        model.Add(weapon);
        // The inner Add runs first and returns the animator, so the view already holds it when it
        // joins the model.
        model.Add(new TView { animator = model.Add(new Animator(Handling.Of(weapon).Own)) });
        return weapon;
    }

    private static SceneObject Outline()
    {
        var root = new SceneObject("Cell outline") { Layer = Layers.Effects };
        root.Add(new MeshRenderer(CellFrame, Materials.Bright));
        return root;
    }

    /// <summary>
    /// Lays twelve bars along the edges of a unit cube centred on the origin, four for each axis.
    /// Edge 6 has axis 1: an upright bar at z = 6 % 2 - 0.5 = -0.5 and x = 3 % 2 - 0.5 = 0.5.
    /// </summary>
    private static Mesh BuildCellFrame()
    {
        var builder = new MeshBuilder();
        for (int edge = 0; edge < 12; edge++)
        {
            Vector3 center = Vector3.Zero;
            Vector3 size = new Vector3(0.04f);
            int axis = edge / 4;
            // One unit plus the bar's own thickness, so the bars fill the corners where they meet.
            size[axis] = 1.04f;
            center[(axis + 1) % 3] = edge % 2 - 0.5f;
            center[(axis + 2) % 3] = edge / 2 % 2 - 0.5f;
            builder.Box(center, size, Palette.Cream);
        }
        return builder.Build();
    }

    private static BulletTrail Tracer()
    {
        var root = new SceneObject("Tracer") { Layer = Layers.Effects };
        root.Add(
            new LineRenderer
            {
                SharedMaterial = Materials.Translucent,
                StartWidth = 0.008f,
                EndWidth = 0.04f,
                StartColor = Palette.Gold.WithAlpha(0.4f),
                EndColor = Palette.Cream,
            }
        );
        return root.Add(new BulletTrail { _lifetime = 0.06f });
    }

    private static Projectile Arrow() =>
        Missile(
            new Projectile
            {
                blockImpactSound = Sounds.ArrowImpact,
                flyBySound = Sounds.ArrowFlyBy,
                impactFX = Effects.Dust,
            },
            HeldModels.Arrow
        );

    /// <summary>
    /// The 36 damage sits on the missile; the explosion is made with damage 0 and so brings none of
    /// its own.
    /// </summary>
    private static ExplosiveProjectile Rocket()
    {
        ExplosiveProjectile rocket = Missile(
            new ExplosiveProjectile
            {
                damage = 36,
                explosionTemplate = () => Effects.Explosion(radius: 3.6f, damage: 0),
                flyBySound = Sounds.RocketFlyBy,
            },
            HeldModels.Rocket
        );
        Effects.Emitter(rocket.SceneObject, Effects.Smoke with { Rate = 50 }, Materials.Puff, new Vector3(0, 0, -0.4f));
        Effects.Emitter(
            rocket.SceneObject,
            Effects.Flames with
            {
                Rate = 50,
                Lifetime = 0.12f,
            },
            Materials.Spark,
            new Vector3(0, 0, -0.35f)
        );
        return rocket;
    }

    /// <summary>
    /// With no gravity and no damping the body keeps its speed in free flight, and frozen rotation
    /// stops knocks from turning it. The body is stored in rb before the missile is added, so the
    /// missile has it from the start.
    /// </summary>
    private static T Missile<T>(T missile, Mesh shape)
        where T : Missile
    {
        var root = new SceneObject(typeof(T).Name) { Layer = Layers.Projectiles };
        root.Add(new MeshRenderer(shape, Materials.Painted));
        root.Add(new SphereCollider { Radius = 0.08f });
        missile.rb = root.Add(
            new RigidBody
            {
                UseGravity = false,
                FreezeRotation = true,
                Mass = 0.2f,
                LinearDamping = 0,
            }
        );
        return root.Add(missile);
    }
}
