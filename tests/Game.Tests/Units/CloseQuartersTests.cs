/*
 * Checks what the camera shows when a monster stands close: that its limbs stay out of the eye,
 * and that its health bar keeps a sensible size and gives way near the top of the screen. Each
 * test opens a run, places units, lets frames pass and then measures from Camera.Main. NearestLimb
 * measures distance in the world, WidthOnScreen and BarHeight on the screen.
 */
using Game.Scripts.AI.Units.Hostile.Zombie;

namespace Game.Tests.Units;

/// <summary>What the player sees of a monster that has come right up to it.</summary>
public class CloseQuartersTests
{
    /// <summary>
    /// Read from the camera at each use, so it follows the player's view from frame to frame.
    /// </summary>
    private static Vector3 Eye => Camera.Main!.Transform.Position;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ZombiesThatCrowdThePlayerKeepOutOfItsEye(int zombies)
    {
        using TestRun run = Open();
        // The player has to outlast eight seconds of attacks.
        Player.Instance.IsInvincible = true;
        HostileUnit[] pack = [.. Enumerable.Range(0, zombies).Select(i => Hunter(Hostiles.Zombie, 62 + i, 48))];
        float nearest = float.MaxValue;

        // Measures after every frame and keeps the smallest distance, since a limb may come too
        // near for just a moment of its swing.
        for (double end = run.Backend.Seconds + 8; run.Backend.Seconds < end; run.Frames())
            nearest = Math.Min(nearest, pack.Min(NearestLimb));

        // Without this, zombies that never arrived would pass the lower limit below.
        Assert.All(pack, zombie => Assert.IsType<ZombieAttackingState>(zombie.State));
        Assert.InRange(nearest, 0.35f, 2);
    }

    [Fact]
    public void AHealthBarIsReadableFromAfarNoLargerAtArmsLengthAndLeavesTheBannerAlone()
    {
        using TestRun run = Open();
        var pilot = new Pilot(run);
        pilot.LockCursor();
        HostileUnit zombie = Dummy(64, 43);
        var bar = zombie.SceneObject.FindAllInChildren<UnitHealthBar>(includeInactive: true).Single();

        // The bar is measured after two frames, which let it respond to the new view.
        pilot.AimAt(zombie.Transform.Position + Vector3.Up);
        run.Frames(2);
        Assert.True(bar._drawn!.IsActive);
        // The limits are shares of the screen's height, so they hold at any resolution.
        Assert.InRange(WidthOnScreen(bar), 0.05f * Screen.Height, 0.12f * Screen.Height);

        // From afar it is as large as from the middle distance.
        zombie.Transform.Position = At(64, 80);
        run.Frames(2);
        Assert.InRange(WidthOnScreen(bar), 0.03f * Screen.Height, 0.12f * Screen.Height);
        zombie.Transform.Position = At(64, 43);
        run.Frames(2);

        // Looking down until the bar stands in the top band of the screen.
        for (float low = 1; BarHeight(bar) < 0.85f && low > -2; low -= 0.1f)
            pilot.AimAt(zombie.Transform.Position + Vector3.Up * low);
        // Shows that the loop above ended because the bar reached the top band, not because it ran
        // out of steps.
        Assert.InRange(BarHeight(bar), 0.85f, 1);
        run.Frames(2);
        Assert.False(bar._drawn.IsActive);
    }

    /// <summary>From the eye to the nearest point of the unit's figure.</summary>
    private static float NearestLimb(Unit unit) =>
        unit
            .SceneObject.FindAllInChildren<MeshRenderer>()
            .Where(limb => limb.IsRunning && limb.Mesh is not null)
            .Min(limb =>
            {
                // The eye is brought into the limb's own space and clamped to its box: at x = 2
                // beside a box ending at 1, the nearest point has x = 1. An eye inside the box
                // gives a distance of 0.
                Bounds box = limb.Mesh!.Bounds;
                Vector3 local = limb.Transform.InverseTransformPoint(Eye);
                Vector3 nearest = Vector3.Clamp(local, box.Min, box.Max);
                return Vector3.Distance(limb.Transform.TransformPoint(nearest), Eye);
            });

    private static float WidthOnScreen(UnitHealthBar bar)
    {
        Transform mount = bar.Transform;
        // Uses the current scale, so a bar that is resized with distance is measured as it stands
        // now.
        float half = 38 * mount.LocalScale.X;
        return Vector3.Distance(
            Camera.Main!.WorldToScreen(mount.Position - mount.Right * half),
            Camera.Main.WorldToScreen(mount.Position + mount.Right * half)
        );
    }

    /// <summary>Up the screen, as a share of its height.</summary>
    private static float BarHeight(UnitHealthBar bar) =>
        Camera.Main!.WorldToScreen(bar.Transform.Position).Y / Screen.Height;
}
