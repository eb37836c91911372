/*
 * Reads the remote pause list afresh on each access; MobsSpawner uses its four entries only while
 * the list has exactly four, otherwise each wave's own delay.
 */
using OrvaneKit.Remote;

namespace Game;

/// <summary>The pauses before waves, from the remote value "pauses".</summary>
public static class FlagController
{
    public static float[] Pauses => RemoteConfig.GetFloatArray("pauses", ";", [5, 5, 5, 5]);

    public static bool IsPausesAbActive => Pauses.Length == 4;

    public static float TimeAfterTutorial => Pauses[0];

    public static float TimeBetweenSecondAndThirdWaves => Pauses[1];

    public static float TimeBetweenThirdAndFourthWaves => Pauses[2];

    public static float TimeAfterFourthWave => Pauses[3];
}
