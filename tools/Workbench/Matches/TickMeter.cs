/*
 * Times ticks one by one and keeps each duration and a running total of allocated bytes, from
 * which the properties compute their figures, all 0 before the first tick.
 */
using System.Diagnostics;
using Platform.Deterministic.Sessions;

namespace Workbench.Matches;

/// <summary>Runs ticks and measures the time and memory they take.</summary>
sealed class TickMeter
{
    readonly List<double> milliseconds = [];
    long bytes;

    public double meanMs => Math.Round(milliseconds.DefaultIfEmpty().Average(), 4);
    /// <summary>
    /// The index rounds down: 200 samples give index 198, the second slowest, and 1 to 100 samples
    /// give the slowest.
    /// </summary>
    public double p99Ms => Math.Round(milliseconds.Order().ElementAtOrDefault(milliseconds.Count * 99 / 100), 4);
    public double bytesPerTick => Math.Round((double)bytes / Math.Max(1, milliseconds.Count), 1);

    public void RunTick(SessionRunner runner)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        runner.RunTicks(1);
        TimeSpan took = Stopwatch.GetElapsedTime(start);
        bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        milliseconds.Add(took.TotalMilliseconds);
    }
}
