/*
 * Gives the blade fan placer the animations of WeaponView, adding nothing.
 */
using Game.Scripts.Weapons;

public sealed class BladeFanPlacerView : WeaponView;
