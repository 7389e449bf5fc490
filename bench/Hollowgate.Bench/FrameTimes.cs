using System.Diagnostics;

namespace Hollowgate.Bench;

/// <summary>Frame times in a buffer allocated up front, so measuring allocates nothing.</summary>
internal sealed class FrameTimes(int capacity)
{
    private readonly double[] _ms = new double[capacity];

    public int Count { get; private set; }

    public void Add(long startTicks, long endTicks) => _ms[Count++] = (endTicks - startTicks) * 1000.0 / Stopwatch.Frequency;

    public double Median
    {
        get
        {
            var sorted = _ms[..Count];
            Array.Sort(sorted);
            return Count % 2 == 1 ? sorted[Count / 2] : (sorted[(Count / 2) - 1] + sorted[Count / 2]) / 2;
        }
    }

    public double Mean => _ms[..Count].Average();

    /// <summary>The frame time that <paramref name="percent"/> per cent of the frames do not exceed (nearest rank).</summary>
    public double Percentile(double percent)
    {
        var sorted = _ms[..Count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
