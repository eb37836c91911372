/// <summary>Spreads the units' expensive work over the physics steps of an interval.</summary>
public sealed class UnitUpdateIntervalCalculator : SceneSingleton<UnitUpdateIntervalCalculator>
{
    private const int FirstInterval = 16;

    private readonly List<int> FramesOccupancy = new(UpdateInterval);

    static UnitUpdateIntervalCalculator() => GameLoop.OnExit(() => UpdateInterval = FirstInterval);

    /// <summary>In physics steps. It only ever grows, and lasts as long as the process.</summary>
    public static int UpdateInterval { get; set; } = FirstInterval;

    /// <summary>The slot farthest from the crowded ones. It is freed when the unit dies.</summary>
    public int GetStartFrame(Unit unit)
    {
        while (FramesOccupancy.Count < UpdateInterval)
            FramesOccupancy.Add(0);

        int most = FramesOccupancy.Max();
        int slot = most == 0 ? 0 : Enumerable.Range(0, UpdateInterval).MinBy(candidate => Crowding(candidate, most));
        FramesOccupancy[slot]++;
        unit.OnDeath += () => FreeStartFrame(unit);
        return slot;
    }

    public void FreeStartFrame(Unit unit)
    {
        if ((uint)unit.StartFrame < FramesOccupancy.Count)
            FramesOccupancy[unit.StartFrame] = Math.Max(0, FramesOccupancy[unit.StartFrame] - 1);
    }

    private float Crowding(int slot, int most)
    {
        float score = 0;
        for (int other = 0; other < UpdateInterval; other++)
        {
            int apart = Math.Abs(slot - other);
            score += (float)FramesOccupancy[other] / most / (Math.Min(apart, UpdateInterval - apart) + 1);
        }

        return score;
    }
}
