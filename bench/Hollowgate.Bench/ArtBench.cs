/*
 * Paints the game's art once and prints how long each group took, in milliseconds. Run works
 * through enemies, small sprites and one ground per map look, restarting a shared stopwatch
 * between groups while a second one runs over everything. PopupLayer comes last and times the game
 * services' start on a headless host of its own.
 */
using System.Diagnostics;
using System.Numerics;
using Hollowgate.Game.assets.art;

namespace Hollowgate.Bench;

/// <summary>Times the start-up painting: every enemy, the small sprites and one ground of each look.</summary>
internal static class ArtBench
{
    public static void Run()
    {
        // The second road ends at (3, -1.2), the fifth waypoint of the first, so the painted
        // ground includes a junction.
        IReadOnlyList<IReadOnlyList<Vector2>> roads =
        [
            [new(-9.5f, 2.6f), new(-5f, 2.4f), new(-2.5f, 0.6f), new(0.5f, 0.9f), new(3f, -1.2f), new(6f, -1.5f), new(9.5f, -0.6f)],
            [new(-9.5f, -3.2f), new(-5.5f, -2.6f), new(-2.5f, -3.6f), new(1f, -3f), new(3f, -1.2f)],
        ];
        Vector2[] spots = [new(-6.2f, 1.2f), new(-4f, 3.4f), new(-3.6f, -0.9f), new(-1.2f, 2f), new(1.5f, -0.6f), new(2.2f, 2.2f), new(4.6f, 0.4f), new(6.4f, -3.1f), new(-4f, -1.8f), new(-0.5f, -1.8f)];

        var all = Stopwatch.StartNew();
        var t = Stopwatch.StartNew();
        EnemyArt.PaintAll();
        var enemies = t.Elapsed.TotalMilliseconds;
        t.Restart();
        // The results are discarded: only the time spent producing them counts, and it all goes
        // into one figure.
        _ = BattlefieldArt.BuildSpot(MapLook.GlassMap);
        _ = BattlefieldArt.BuildSpot(MapLook.SnowLand);
        _ = BattlefieldArt.SelectedSpotMarker();
        _ = BattlefieldArt.CallWaveSkull();
        _ = BattlefieldArt.CallWaveEmpty();
        _ = HitPointBarArt.Background;
        _ = HitPointBarArt.Fill;
        _ = EffectArt.BloodSplats;
        _ = EffectArt.BloodMarks;
        _ = EffectArt.Explosion;
        _ = EffectArt.SmokePuff;
        _ = EffectArt.CoinGift;
        var small = t.Elapsed.TotalMilliseconds;
        var grounds = new List<string>();
        foreach (var look in Enum.GetValues<MapLook>())
        {
            t.Restart();
            _ = BattlefieldArt.PaintGround(look, roads, spots, 7);
            grounds.Add($"{look} {t.Elapsed.TotalMilliseconds:F0} ms");
        }

        t.Restart();
        var popups = PopupLayer();
        // The total exceeds the sum of the parts, as it also covers PopupLayer's host set-up and
        // teardown.
        Console.WriteLine($"art: enemies (50) {enemies:F0} ms, small sprites {small:F0} ms, grounds: {string.Join(", ", grounds)}, popup layer {popups:F0} ms; total {all.Elapsed.TotalMilliseconds:F0} ms");
    }

    /// <summary>The popup layer paints its boards, ribbons, stars and buttons when the run starts.</summary>
    private static double PopupLayer()
    {
        // Disposal runs in reverse order, so the data folder is deleted only after the host and
        // backend are disposed.
        using var data = new BenchData();
        using var backend = new Hollowgate.Engine.Headless.HeadlessBackend();
        using var host = new Hollowgate.Engine.GameHost(backend, data.Options(Hollowgate.Engine.Platform.ContentLibrary.FindDefaultRoot()));
        // Started once the host exists, so building it stays out of the returned figure.
        var t = Stopwatch.StartNew();
        Hollowgate.Game.screens.GameServices.Start(host);
        return t.Elapsed.TotalMilliseconds;
    }
}
