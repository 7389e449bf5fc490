using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game;
using Hollowgate.Game.screens;

namespace Hollowgate.Bench;

/// <summary>The game's menu in a window (text, a painted backdrop, buttons, counters), the level map, the upgrade
/// tree, then the gallery
/// (every widget: stacks, grids, nested scroll views, outlined texts, a popup). A steady frame must allocate nothing.</summary>
internal static class TitleBench
{
    public static void Run(int warmup, int frames)
    {
        using var data = new BenchData();
        using var backend = new RaylibBackend(1280, 720, "Hollowgate bench", vsync: false);
        using var host = SpriteField.Build(backend, data, sprites: 0);
        host.TargetFrameRate = 0;
        new HollowgateGame().Start(host);
        Measure("window menu", host, warmup, frames);
        host.Scenes.LoadNow(LevelSelectionScreen.SceneName);
        Measure("window level map", host, warmup, frames);
        host.Scenes.LoadNow(UpgradeScreen.SceneName);
        Measure("window upgrade tree", host, warmup, frames);
        host.Scenes.LoadNow(GalleryScreen.SceneName);
        Measure("window gallery", host, warmup, frames);
    }

    private static void Measure(string name, Hollowgate.Engine.GameHost host, int warmup, int frames)
    {
        host.RunFrames(warmup);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{name}: allocated per frame {allocated / (double)frames:F1} bytes over {frames} frames  target 0: {(allocated == 0 ? "met" : "MISSED")}");
    }
}
