/*
 * Times two loops over one set of sprites and prints their medians, the ratio against a 1.30
 * target and the bytes the engine's loop allocated. Run opens the window through the backend,
 * warms both loops up, then takes turns between host steps and PlainFrames, each side filling its
 * own FrameTimes. The plain loop draws into the backend's window, so its texture is uploaded once
 * that window exists and unloaded before the backend is disposed.
 */
using System.Diagnostics;
using System.Numerics;
using Hollowgate.Engine.RaylibBackend;
using Raylib_cs;

namespace Hollowgate.Bench;

/// <summary>
/// The engine's frame on the Raylib backend next to a plain Raylib loop drawing the same sprites in the same
/// window, with vsync off and no frame cap. The two alternate in rounds so a drift of the machine hits both.
/// </summary>
internal static class WindowBench
{
    private const int Rounds = 3;

    public static void Run(int warmup, int frames)
    {
        using var data = new BenchData();
        using var backend = new RaylibBackend(1280, 720, "Hollowgate bench", vsync: false);
        using var host = SpriteField.Build(backend, data);
        host.TargetFrameRate = 0;

        var image = SpriteField.MakeImage();
        var texture = TextureUpload.FromImage(image);
        var (positions, velocities) = SpriteField.Seeds();

        // Whole division keeps the rounds equal and drops the remainder: 1000 frames give 333 a
        // round, 999 measured on each side.
        var perRound = frames / Rounds;
        var engine = new FrameTimes(perRound * Rounds);
        var plain = new FrameTimes(perRound * Rounds);
        host.RunFrames(warmup);
        PlainFrames(texture, positions, velocities, warmup, null);
        long engineAllocated = 0;
        for (var r = 0; r < Rounds; r++)
        {
            // Read around the engine's steps alone, so the plain loop's allocations stay out. The
            // timing calls inside the loop do count, and other threads' allocations do not.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < perRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.Step();
                engine.Add(start, Stopwatch.GetTimestamp());
            }

            engineAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            PlainFrames(texture, positions, velocities, perRound, plain);
        }

        Raylib.UnloadTexture(texture);
        // Medians keep a few slow frames from swaying the verdict: 1.2 ms against 1.0 ms gives
        // 1.20, which meets the target.
        var ratio = engine.Median / plain.Median;
        Console.WriteLine($"window ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, vsync off, no frame cap): {SpriteField.Count} sprites, {engine.Count} frames each after {warmup} warm-up");
        Console.WriteLine($"  engine frame:      median {engine.Median:F3} ms, mean {engine.Mean:F3} ms  (drew {host.LastDrawnCount})");
        Console.WriteLine($"  plain Raylib loop: median {plain.Median:F3} ms, mean {plain.Mean:F3} ms");
        Console.WriteLine($"  ratio engine/plain: {ratio:F2}  target <= 1.30: {(ratio <= 1.3 ? "met" : "MISSED")}");
        Console.WriteLine($"  engine allocated per frame: {engineAllocated / (double)engine.Count:F1} bytes  target 0: {(engineAllocated == 0 ? "met" : "MISSED")}");
    }

    /// <summary>What a hand-written Raylib game would do: move each sprite and draw it, nothing else.</summary>
    private static void PlainFrames(Texture2D texture, Vector2[] positions, Vector2[] velocities, int frames, FrameTimes? times)
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var background = new Raylib_cs.Color(20, 24, 30, 255);
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            var dt = Raylib.GetFrameTime();
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            // The engine's camera: 5 units from the centre to the top edge.
            var ppu = height / 10f;
            // A hundred texture pixels make one unit: in a 720-high window ppu is 72, so a
            // 64-pixel texture is drawn about 46 pixels wide.
            var size = texture.Width / 100f * ppu;
            var origin = new Vector2(size / 2f, size / 2f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            for (var i = 0; i < positions.Length; i++)
            {
                // Moves the caller's array elements in place, so each round carries on where the
                // last one stopped.
                SpriteField.Move(ref positions[i], ref velocities[i], dt);
                var p = positions[i];
                // World y points up and screen y down, hence the minus: at 1280x720, (1, 2) lands
                // at (712, 216). The origin of half a size makes that point the sprite's centre.
                var dest = new Rectangle((width / 2f) + (p.X * ppu), (height / 2f) - (p.Y * ppu), size, size);
                Raylib.DrawTexturePro(texture, source, dest, origin, 0f, Raylib_cs.Color.White);
            }

            Raylib.EndDrawing();
            // Stamped after EndDrawing, so submitting the batch and swapping buffers count in the
            // frame's time.
            times?.Add(start, Stopwatch.GetTimestamp());
        }
    }
}
