using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game;

namespace Hollowgate.Bench;

/// <summary>The game's title screen in a window: text, panels and a button. A steady frame must allocate nothing.</summary>
internal static class TitleBench
{
    public static void Run(int warmup, int frames)
    {
        using var backend = new RaylibBackend(1280, 720, "Hollowgate bench", vsync: false);
        using var host = SpriteField.Build(backend, sprites: 0);
        host.TargetFrameRate = 0;
        new HollowgateGame().Start(host);
        host.RunFrames(warmup);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"window title screen: allocated per frame {allocated / (double)frames:F1} bytes over {frames} frames  target 0: {(allocated == 0 ? "met" : "MISSED")}");
    }
}
