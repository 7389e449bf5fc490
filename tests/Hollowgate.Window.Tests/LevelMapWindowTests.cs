using Hollowgate.Engine.Graphics;
using Hollowgate.Game.screens;

namespace Hollowgate.Window.Tests;

/// <summary>The level map of the whole campaign in a real window: at its start, and glided by its right arrow to its
/// far end, where the last level's station stands on the road by the gate. The screenshots are kept beside the run.</summary>
public sealed class LevelMapWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-map-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Kept(string name) => Path.Combine(Path.GetTempPath(), "hollowgate-screens", name);

    [WindowFact]
    public void The_map_glides_to_its_far_end_where_the_last_station_stands_like_the_others()
    {
        WindowEnvironment.Require();
        using var layout = new MetaLayout();
        layout.ToTheMap();
        var map = (LevelSelectionScreen)layout.Host.Scenes.Active!;
        var startFrame = layout.Frame;
        // A locked station near the start, where the window opens.
        var second = map.Stations[1].buThis!.ScreenRect;
        for (var i = 0; i < 20 && map.EdgeCues.Right.ActiveInHierarchy; i++)
        {
            layout.Click(() => map.EdgeCues.RightArrow, 40);
        }

        Assert.False(map.EdgeCues.Right.ActiveInHierarchy, "the right arrow still shows after gliding to the end");
        var last = map.Stations[^1].buThis!.ScreenRect;
        Assert.True(last.X >= 0 && last.Right <= 1280, $"the last station at {last} is not in the window");

        var start = Path.Combine(_dir, "map-start.png");
        var end = Path.Combine(_dir, "map-end.png");
        var args = new List<string> { "--fixed-step", "--seed", "1", "--data-dir", Path.Combine(_dir, "data"), "--frames", (layout.Frame + 10).ToString(), "--screenshot", end, "--screenshot-at", $"{start}@{startFrame}" };
        foreach (var c in layout.Clicks)
        {
            args.Add("--click");
            args.Add(c);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        Directory.CreateDirectory(Path.GetDirectoryName(Kept("map-start.png"))!);
        File.Copy(start, Kept("map-start.png"), overwrite: true);
        File.Copy(end, Kept("map-end.png"), overwrite: true);

        // Both are the same locked picture: the far end is drawn, station and all, as the start is.
        var atStart = PngImage.Load(start);
        var atEnd = PngImage.Load(end);
        Assert.True(ScreenRegions.Colours(atEnd, last) > 20, "nothing is drawn where the last station stands");
        Assert.InRange(Difference(atStart, Middle(second), atEnd, Middle(last)), 0.0, 0.1);
        // And the window moved: the start of the map is no longer what it shows.
        Assert.True(ScreenRegions.Changed(atStart, atEnd, 0.2, 0.3, 0.8, 0.7) > 0.5, "the far end looks like the start");
    }

    /// <summary>The middle half of a station, where its picture hides the ground.</summary>
    private static RectF Middle(RectF r) => new(r.X + (r.Width / 4f), r.Y + (r.Height / 4f), r.Width / 2f, r.Height / 2f);

    /// <summary>The share of pixels that differ between two equal-sized regions of two pictures.</summary>
    private static double Difference(PngImage a, RectF ra, PngImage b, RectF rb)
    {
        int differ = 0, all = 0;
        for (var y = 0; y < (int)ra.Height; y++)
        {
            for (var x = 0; x < (int)ra.Width; x++)
            {
                var p = a[(int)ra.X + x, (int)ra.Y + y];
                var q = b[(int)rb.X + x, (int)rb.Y + y];
                all++;
                differ += ScreenRegions.Differs(p, q) ? 1 : 0;
            }
        }

        return (double)differ / Math.Max(1, all);
    }
}
