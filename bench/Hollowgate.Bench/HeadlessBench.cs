/*
 * Measures time and allocation of host frames without a window, first for the sprite field and
 * then for the gallery screen. Both parts follow the same order: build a host, run warm-up frames
 * so that one-off work is done, take an allocation baseline, then time each step. The second part
 * has its own backend, host and data folder, and starts the game on a host without sprites. The
 * allocation target is exactly zero bytes over the whole measured loop, not a rounded average.
 */
using System.Diagnostics;
using Hollowgate.Engine.Headless;
using Hollowgate.Game;
using Hollowgate.Game.screens;

namespace Hollowgate.Bench;

/// <summary>The engine's whole frame on the headless backend: behaviours, sorting and the recorded draw calls; then
/// the gallery screen (every widget of the UI kit) with the pointer moving over it, so hover changes every frame.</summary>
internal static class HeadlessBench
{
    public static void Run(int warmup, int frames)
    {
        using var data = new BenchData();
        using var backend = new HeadlessBackend();
        using var host = SpriteField.Build(backend, data);
        host.RunFrames(warmup);

        var times = new FrameTimes(frames);
        // Read after the FrameTimes buffer exists, so its array is not counted. The counter covers
        // the current thread only.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(start, Stopwatch.GetTimestamp());
        }

        // Read before anything is printed, because the median sorts a copy and the text formatting
        // allocates too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var perFrame = allocated / (double)frames;
        Console.WriteLine($"headless: {SpriteField.Count} sprites, {frames} frames after {warmup} warm-up");
        Console.WriteLine($"  engine update per frame: median {times.Median:F3} ms, mean {times.Mean:F3} ms");
        Console.WriteLine($"  allocated per frame:     {perFrame:F1} bytes ({allocated} over {frames} frames)  target 0: {(allocated == 0 ? "met" : "MISSED")}");
        Console.WriteLine($"  drawn per frame:         {host.LastDrawnCount}");
        Gallery(warmup, frames);
    }

    private static void Gallery(int warmup, int frames)
    {
        using var data = new BenchData();
        using var backend = new HeadlessBackend();
        // With no sprites, Build still supplies the host and the main camera.
        using var host = SpriteField.Build(backend, data, sprites: 0);
        new HollowgateGame().Start(host);
        host.Scenes.LoadNow(GalleryScreen.SceneName);
        // A lattice over the whole screen: the pointer passes over every button, the list rows and the popup.
        var points = new System.Numerics.Vector2[16 * 9];
        for (var i = 0; i < points.Length; i++)
        {
            // Integer remainder and division give column and row: i = 17 is column 1, row 1, so
            // (120, 120); the last, i = 143, is (1240, 680).
            points[i] = new System.Numerics.Vector2(40f + (i % 16 * 80f), 40f + (i / 16 * 80f));
        }

        for (var i = 0; i < warmup; i++)
        {
            backend.QueuePointer(points[i % points.Length], held: false);
            host.Step();
        }

        var times = new FrameTimes(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // Queued before the timestamp, so it adds nothing to the frame time, though anything
            // it allocated would count.
            backend.QueuePointer(points[i % points.Length], held: false);
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(start, Stopwatch.GetTimestamp());
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"headless gallery: {backend.Recorder.LastFrame.Count} draw calls a frame, the pointer moving over it");
        Console.WriteLine($"  frame: median {times.Median:F3} ms, mean {times.Mean:F3} ms");
        Console.WriteLine($"  allocated per frame: {allocated / (double)frames:F1} bytes ({allocated} over {frames} frames)  target 0: {(allocated == 0 ? "met" : "MISSED")}");
    }
}
