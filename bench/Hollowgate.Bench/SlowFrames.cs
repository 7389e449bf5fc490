/*
 * Records per-frame deltas of running draw and garbage collection counters, then contrasts the
 * slow frames with the others. Before takes a snapshot, After stores what was added since under
 * the next index, and Report reads the filled part of the arrays. The calls must alternate, Before
 * then After, at most capacity times.
 */
using Hollowgate.Engine.RaylibBackend;

namespace Hollowgate.Bench;

/// <summary>What each measured frame drew and whether a collection ran in it, kept up front so measuring allocates
/// nothing; then the slowest twentieth of the frames next to the rest, to see what makes the 95th percentile.</summary>
internal sealed class SlowFrames(int capacity)
{
    private readonly double[] _ms = new double[capacity];
    private readonly double[] _screens = new double[capacity];
    private readonly long[] _pictures = new long[capacity];
    private readonly long[] _switches = new long[capacity];
    private readonly long[] _uploads = new long[capacity];
    private readonly int[] _collections = new int[capacity];
    private readonly int[] _full = new int[capacity];
    private int _count;
    private double _pixels;
    private long _images;
    private long _switchesBefore;
    private long _uploadsBefore;
    private int _gen0;
    private int _gen2;

    public void Before(DrawCounters drawn)
    {
        _pixels = drawn.ImagePixels;
        _images = drawn.Images;
        _switchesBefore = drawn.TextureSwitches;
        _uploadsBefore = drawn.Uploads;
        _gen0 = GC.CollectionCount(0);
        _gen2 = GC.CollectionCount(2);
    }

    public void After(DrawCounters drawn, double ms, int screenPixels)
    {
        var i = _count++;
        _ms[i] = ms;
        // Floating-point division: 2,764,800 more pixels on a 1280x720 screen give 3.0, so
        // overdraw counts above 1.
        _screens[i] = (drawn.ImagePixels - _pixels) / screenPixels;
        _pictures[i] = drawn.Images - _images;
        _switches[i] = drawn.TextureSwitches - _switchesBefore;
        _uploads[i] = drawn.Uploads - _uploadsBefore;
        // The generation 0 count also rises on higher collections, so a full one shows in both
        // arrays.
        _collections[i] = GC.CollectionCount(0) - _gen0;
        _full[i] = GC.CollectionCount(2) - _gen2;
    }

    /// <summary>
    /// Needs two or more recorded frames, since averaging an empty group throws.
    /// </summary>
    public string Report()
    {
        // Sorts frame indices, not times, so the same index reaches every array. Of 900 frames,
        // the first 45 become the slow group.
        var order = Enumerable.Range(0, _count).OrderByDescending(i => _ms[i]).ToArray();
        var slow = order.Take(Math.Max(1, _count / 20)).ToArray();
        var rest = order.Skip(slow.Length).ToArray();
        // Together in runs they point at something the game did then; spread out, at the machine.
        var at = string.Join(" ", slow.Order().Take(24));
        var screens = _screens[.._count].Order().ToArray();
        // With 900 frames, the median is index 450 and the 95th percentile index 854.
        var spread = $"  screens covered a frame: median {screens[_count / 2]:F2}, 95th percentile {screens[Math.Min(_count - 1, (int)Math.Ceiling(0.95 * _count) - 1)]:F2}, most {screens[^1]:F2}\n";
        return spread + $"  slowest 5% ({slow.Length} frames, from {_ms[slow[^1]]:F2} ms): {Describe(slow)}\n    at frames {at}\n  the rest: {Describe(rest)}";
    }

    /// <summary>
    /// Uploads and collections are counted as frames having at least one, not as totals.
    /// </summary>
    private string Describe(int[] frames) =>
        $"{frames.Average(i => _ms[i]):F2} ms, {frames.Average(i => _screens[i]):F2} screens, {frames.Average(i => _pictures[i]):F0} pictures, "
        + $"{frames.Average(i => _switches[i]):F1} texture switches, uploads in {frames.Count(i => _uploads[i] > 0)}, "
        + $"collections in {frames.Count(i => _collections[i] > 0)} (full in {frames.Count(i => _full[i] > 0)})";
}
