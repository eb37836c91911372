/*
 * Gives the shotgun the animations of WeaponView, adding nothing.
 */
using Game.Scripts.Weapons;

public sealed class ShotgunView : WeaponView;
