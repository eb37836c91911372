/*
 * Gives the unit placer the animations of WeaponView, adding nothing.
 */
using Game.Scripts.Weapons;

public sealed class UnitPlacerView : WeaponView;
