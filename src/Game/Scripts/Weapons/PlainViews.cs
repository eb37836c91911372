/*
 * Declares views that take their animations from WeaponView and add nothing of their own.
 */
using Game.Scripts.Weapons;

public sealed class ShotgunView : WeaponView;

public sealed class RocketLauncherView : WeaponView;

public sealed class BlockPlacerView : WeaponView;

public sealed class BladeFanPlacerView : WeaponView;

public sealed class UnitPlacerView : WeaponView;
