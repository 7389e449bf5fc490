using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// What one simulated level costs, the way <c>simulate</c> and <c>balance</c> play it: the game's start and the
/// level's opening up to its first frame, then the play, for every level with the builder bot on Normal, each on a
/// fresh host in one process (the first pays the process's one-off work: the JIT, the shared sprites, the sounds).
/// </summary>
internal static class LevelRunBench
{
    public static void Run()
    {
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        var count = LevelFiles.Count(content);
        var opens = new List<double>();
        var plays = new List<double>();
        var all = Stopwatch.StartNew();
        for (var n = 1; n <= count; n++)
        {
            using var data = new BenchData();
            using var backend = new HeadlessBackend();
            using var host = new GameHost(backend, data.Options(content.Root));
            var watch = Stopwatch.StartNew();
            double open = -1;
            var simulation = new LevelSimulation(host, backend)
            {
                AfterFrame = _ =>
                {
                    if (open < 0)
                    {
                        open = watch.Elapsed.TotalMilliseconds;
                    }
                },
            };
            var result = simulation.Run(n, DIFFICUFT.Normal, BuilderBot.Name);
            var total = watch.Elapsed.TotalMilliseconds;
            opens.Add(open);
            plays.Add(total - open);
            Console.WriteLine($"level-run: level {n,2} {result.Result,-9} start and open {open,6:F0} ms, play {total - open,6:F0} ms ({result.Frames} frames)");
        }

        var warmOpens = opens.Skip(1).DefaultIfEmpty(0).ToList();
        Console.WriteLine($"level-run: {count} levels in {all.Elapsed.TotalSeconds:F2} s; start and open: first {opens[0]:F0} ms, the others {warmOpens.Average():F0} ms on average; play {plays.Average():F0} ms on average");
    }
}
