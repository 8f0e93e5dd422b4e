/*
 * Collects what each measured frame costs in time and memory and boils the series down to a
 * median, percentiles and an average. The totals and averages rest on what Measure has added.
 */
using System.Diagnostics;

namespace Lexora.Drive;

/// <summary>The cost of a series of frames.</summary>
public sealed class FrameTimes
{
    readonly List<double> milliseconds = [];
    long allocated;

    public int Count => milliseconds.Count;

    public double Median => Percentile(50);

    public double Slowest => milliseconds.Max();

    public double Total => milliseconds.Sum();

    public double BytesPerFrame => (double)allocated / milliseconds.Count;

    /// <summary>Runs the frame and gives its time in milliseconds.</summary>
    public double Measure(Action frame)
    {
        // The byte count is taken outside the timed stretch and covers this thread alone. A frame
        // that throws leaves no entry.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        milliseconds.Add(elapsed.TotalMilliseconds);
        return elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The index is rounded down: of 10 frames, 99 gives 9 * 99 / 100 = 8, the second slowest. An
    /// empty series throws.
    /// </summary>
    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);

    public override string ToString() =>
        $"median {Median:F2} ms, 99% under {Percentile(99):F2} ms, {BytesPerFrame:F0} bytes allocated a frame";
}
