using System.Diagnostics;

namespace Bench;

internal static class Measure
{
    /// <summary>Long enough for the runtime to have recompiled whatever is hot.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static void Print(string figure, double value, string unit) =>
        Console.WriteLine($"{figure} {value:0.###} {unit}");

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The median of <paramref name="count"/> samples, taken after samples have been thrown away for a while.
    /// </summary>
    public static double WarmMedian(int count, Func<double> sample)
    {
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; )
            sample();
        return Percentile([.. Enumerable.Range(0, count).Select(_ => sample())], 50);
    }

    /// <summary>
    /// The median ratio of the time of <paramref name="work"/> to that of <paramref name="reference"/>, run by turns
    /// so that both meet the same load on the machine.
    /// </summary>
    public static double WarmRatio(int count, Action work, Action reference) =>
        WarmMedian(count, () => Milliseconds(work) / Milliseconds(reference));

    public static double WarmMedianMilliseconds(int count, Action work) => WarmMedian(count, () => Milliseconds(work));

    public static double Percentile(IReadOnlyCollection<double> samples, int percent) =>
        samples.Order().ElementAt(Math.Min(samples.Count - 1, samples.Count * percent / 100));

    public static double MeanBytesAllocated(int count, Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
            work();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / count;
    }
}
