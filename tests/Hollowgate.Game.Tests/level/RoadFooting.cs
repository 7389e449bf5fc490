using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.level;

/// <summary>Where walking enemies put their feet, sampled through the real game, against a painted road.</summary>
internal static class RoadFooting
{
    /// <summary>The widest ordinary walker's footprint: its centre and eight points round its rim.</summary>
    public static IEnumerable<Vector2> Footprint(Vector2 feet)
    {
        yield return feet;
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8f;
            yield return feet + new Vector2(MathF.Cos(a) * RoadBand.FootHalfWidth, MathF.Sin(a) * RoadBand.FootHalfDepth);
        }
    }

    /// <summary>Whether a point is on the road as painted now, even where its border wobbles furthest in.</summary>
    public static Func<Vector2, bool> Painted(IReadOnlyList<IReadOnlyList<Vector2>> roads)
    {
        var layout = new RoadLayout(roads, []);
        return p => layout.RoadDistance(p) <= -RoadLayout.EdgeWobble + 1e-4f;
    }

    /// <summary>
    /// Plays shipped level <paramref name="level"/> headless (hearts enough for every wave) for up to
    /// <paramref name="frames"/> frames and looks at every walking enemy in play each fifth frame: how many samples,
    /// how many with the feet off the road, and how many with any part of the footprint off it.
    /// </summary>
    public static (int Samples, int FeetOff, int FootprintOff) Survey(int level, Func<IReadOnlyList<IReadOnlyList<Vector2>>, Func<Vector2, bool>> road, int frames = 60 * 60 * 4)
    {
        var content = new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        var onRoad = road(LevelFiles.Load(content, level).Roads);
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = GameHarness.NewFolder(),
            ContentRoot = content.Root,
            Seed = 1,
            EchoLog = false,
            WriteLogFile = false,
            OpenLinks = false,
        });
        int samples = 0, feetOff = 0, footprintOff = 0;
        var simulation = new LevelSimulation(host, backend)
        {
            HeartsOverride = 1_000_000,
            MaxFrames = frames,
            AfterFrame = h =>
            {
                if (h.Clock.Frame % 5 != 0 || TheEnemyPooling.Instance is not { } pooling)
                {
                    return;
                }

                foreach (var e in pooling.LIST_ENEMY_IN_GAMEPLAY)
                {
                    if (!e.ALIVE || e.DATA is not { bIsAirForece: false } || e.eStatus != Enemy.STATUS.Moving)
                    {
                        continue;
                    }

                    var feet = e.GetCurrentPos();
                    samples++;
                    feetOff += onRoad(feet) ? 0 : 1;
                    footprintOff += Footprint(feet).All(onRoad) ? 0 : 1;
                }
            },
        };
        simulation.Run(level, DIFFICUFT.Normal);
        return (samples, feetOff, footprintOff);
    }
}
