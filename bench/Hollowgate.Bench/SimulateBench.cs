using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.hud;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// The level that plays by itself, on the 30-wave level with hearts enough to see every wave: game seconds per wall
/// second, and bytes allocated per frame while a wave is running (spawns, walks and arrivals in steady play).
/// </summary>
internal static class SimulateBench
{
    public static void Run()
    {
        RunOnce(powerUps: false);
        RunOnce(powerUps: true);
    }

    /// <param name="powerUps">Let the run fire power-ups as a player would (a stock of each big enough for the level).</param>
    private static void RunOnce(bool powerUps)
    {
        var content = new ContentLibrary(ContentLibrary.FindDefaultRoot());
        var level = BusyLevel.Find(content);

        using var data = new BenchData();
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, data.Options(content.Root));
        long steadyFrames = 0;
        long steadyBytes = 0;
        long before = 0;
        long allocatingFrames = 0;
        long poolGrowthFrames = 0;
        long poolGrowthBytes = 0;
        long highWaterFrames = 0;
        long highWaterBytes = 0;
        long otherFrames = 0;
        long otherBytes = 0;
        long useFrames = 0;
        long useBytes = 0;
        long waveFrames = 0;
        long waveBytes = 0;
        long tipFrames = 0;
        long tipBytes = 0;
        var waveSeen = -1;
        var tipsSeen = new HashSet<POWER_UP>();
        PowerUpTooltip? tooltip = null;
        var usesSeen = 0;
        var pooled = 0;
        var mostInPlay = 0;
        var sentOut = 0;
        var inWave = false;
        LevelSimulation? simulation = null;
        simulation = new LevelSimulation(host, backend)
        {
            // Enough to see every wave (the level takes a few thousand), and within the HUD's table of number
            // texts, so redrawing the heart counter after an arrival allocates no string.
            HeartsOverride = 99_999,
            PowerUpStock = powerUps ? 10_000 : null,
            AfterFrame = h =>
            {
                var uses = UsesSoFar(simulation);
                var used = uses != usesSeen;
                usesSeen = uses;
                // Steady play: a wave is running and the frame before was one too (wave starts and ends allocate their plan work).
                var running = TheLevel.Instance is { iTotalNumberEnemyOfWave: > 0 } l && l.iCurrentWave >= 0;
                var wave = TheLevel.Instance?.iCurrentWave ?? -1;
                var waveBegan = wave != waveSeen;
                waveSeen = wave;
                tooltip ??= h.World.FindComponent<PowerUpTooltip>();
                var tip = tooltip?.Showing ?? POWER_UP.Null;
                var firstTip = tip != POWER_UP.Null && tipsSeen.Add(tip);
                var now = GC.GetAllocatedBytesForCurrentThread();
                var (pooledNow, inPlay, sentOutNow) = Census();
                if (running && inWave)
                {
                    var bytes = now - before;
                    steadyBytes += bytes;
                    steadyFrames++;
                    if (bytes > 0)
                    {
                        allocatingFrames++;
                        if (used)
                        {
                            useFrames++;
                            useBytes += bytes;
                        }
                        else if (waveBegan)
                        {
                            waveFrames++;
                            waveBytes += bytes;
                        }
                        else if (firstTip)
                        {
                            tipFrames++;
                            tipBytes += bytes;
                        }
                        else if (pooledNow > pooled)
                        {
                            poolGrowthFrames++;
                            poolGrowthBytes += bytes;
                        }
                        else if (inPlay > mostInPlay || sentOutNow > sentOut)
                        {
                            highWaterFrames++;
                            highWaterBytes += bytes;
                        }
                        else
                        {
                            otherFrames++;
                            otherBytes += bytes;
                        }
                    }
                }

                pooled = pooledNow;
                sentOut = sentOutNow;
                mostInPlay = Math.Max(mostInPlay, inPlay);
                inWave = running;
                before = GC.GetAllocatedBytesForCurrentThread();
            },
        };
        var watch = Stopwatch.StartNew();
        var result = simulation.Run(level, DIFFICUFT.Normal);
        var wall = watch.Elapsed.TotalSeconds;
        Console.WriteLine(powerUps ? $"simulate with power-ups in use: {string.Join(", ", Enum.GetValues<POWER_UP>().Where(p => p != POWER_UP.Null).Select(p => $"{p} {simulation.PowerUps!.Used[(int)p]}"))}" : "simulate without power-ups:");
        Console.WriteLine($"simulate: level {level} ({result.Waves} waves) {result.Result} after {result.Wave} waves, {result.Spawned} enemies, {result.Frames} frames");
        Console.WriteLine($"simulate: {result.GameSeconds:0} game s in {wall:0.00} wall s = {result.GameSeconds / wall:0} game s per wall s (target >= 500)");
        Console.WriteLine($"simulate: {(double)steadyBytes / Math.Max(1, steadyFrames):0.0} bytes allocated per frame over {steadyFrames} steady frames (target 0); {allocatingFrames} frames allocated at all:");
        Console.WriteLine($"  {poolGrowthFrames} frames ({poolGrowthBytes} bytes): an enemy pool grew by one (every enemy of the kind was out, so a new one is built)");
        Console.WriteLine($"  {highWaterFrames} frames ({highWaterBytes} bytes): more enemies in play than ever, or a pooled enemy out for the first time, so lists that hold them (in play, handlers, the world's update and draw lists) reach a new size");
        Console.WriteLine($"  {useFrames} frames ({useBytes} bytes): a power-up was fired, and its stock saved with the player record");
        Console.WriteLine($"  {waveFrames} frames ({waveBytes} bytes): the next wave began while one was running (its groups' routines start)");
        Console.WriteLine($"  {tipFrames} frames ({tipBytes} bytes): a badge's tooltip was shown for the first time in the level (its words are broken into lines once)");
        Console.WriteLine($"  {otherFrames} frames ({otherBytes} bytes): anything else (target 0)");
        Console.WriteLine($"  {steadyFrames - allocatingFrames} of {steadyFrames} steady frames allocated nothing");
    }

    /// <summary>
    /// Gives 0 while the simulation or its PowerUps is null, which the callback reads as no use.
    /// </summary>
    private static int UsesSoFar(LevelSimulation? simulation) => simulation?.PowerUps?.Used.Sum() ?? 0;

    /// <summary>Enemies built by the pools so far, enemies in play now, and pooled enemies ever sent out (a pooled
    /// enemy joins the world's lists only when it is first activated; its own references are set then).</summary>
    private static (int Pooled, int InPlay, int SentOut) Census()
    {
        var pools = TheEnemyPooling.Instance;
        if (pools is null)
        {
            // Without pools the counts are zero, equal to the callback's starting values, so no
            // growth is seen.
            return (0, 0, 0);
        }

        var pooled = 0;
        var sentOut = 0;
        for (var i = 0; i < pools.LIST_ENEMY_POOL.Count; i++)
        {
            var pool = pools.LIST_ENEMY_POOL[i];
            pooled += pool.iTotalZombie;
            for (var j = 0; j < pool.LIST_ENEMY.Count; j++)
            {
                // An enemy with its m_gameobject set counts as sent out, whether or not it is in
                // play now.
                if (pool.LIST_ENEMY[j].m_gameobject is not null)
                {
                    sentOut++;
                }
            }
        }

        return (pooled, pools.LIST_ENEMY_IN_GAMEPLAY.Count, sentOut);
    }
}
