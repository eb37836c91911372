/*
 * Gives the block placer the animations of WeaponView, adding nothing.
 */
using Game.Scripts.Weapons;

public sealed class BlockPlacerView : WeaponView;
