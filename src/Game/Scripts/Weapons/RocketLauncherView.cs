/*
 * Gives the rocket launcher the animations of WeaponView, adding nothing.
 */
using Game.Scripts.Weapons;

public sealed class RocketLauncherView : WeaponView;
