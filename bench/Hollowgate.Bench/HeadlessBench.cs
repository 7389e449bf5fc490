using System.Diagnostics;
using Hollowgate.Engine.Headless;

namespace Hollowgate.Bench;

/// <summary>The engine's whole frame on the headless backend: behaviours, sorting and the recorded draw calls.</summary>
internal static class HeadlessBench
{
    public static void Run(int warmup, int frames)
    {
        using var backend = new HeadlessBackend();
        using var host = SpriteField.Build(backend);
        host.RunFrames(warmup);

        var times = new FrameTimes(frames);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(start, Stopwatch.GetTimestamp());
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var perFrame = allocated / (double)frames;
        Console.WriteLine($"headless: {SpriteField.Count} sprites, {frames} frames after {warmup} warm-up");
        Console.WriteLine($"  engine update per frame: median {times.Median:F3} ms, mean {times.Mean:F3} ms");
        Console.WriteLine($"  allocated per frame:     {perFrame:F1} bytes ({allocated} over {frames} frames)  target 0: {(allocated == 0 ? "met" : "MISSED")}");
        Console.WriteLine($"  drawn per frame:         {host.LastDrawnCount}");
    }
}
