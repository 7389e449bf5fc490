/*
 * Starts the game as a process with a window, lets it run 40 fixed steps, and judges the
 * screenshot it writes and its error output. Both Shoot overloads end in one launch that insists
 * on exit code 0 and an existing picture before loading it. ColourStats tells whether a picture is
 * blank, and ChangedShare compares two pictures to see whether a click had an effect. The limits
 * are shares and counts rather than exact pixels, so small drawing differences do not fail a test.
 */
namespace Hollowgate.Window.Tests;

/// <summary>The real executable in a real window (Xvfb when there is no display): what it draws and how a click lands.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void TitleScreenScreenshotIsNeitherBlankNorOneColour()
    {
        var (image, run) = Shoot("title.png");

        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Two limits, because either alone can be fooled: a few stray colours on an empty screen
        // pass the count but not the share, and a plain split into two halves passes the share but
        // not the count.
        var (distinct, commonShare) = ColourStats(image);
        Assert.True(distinct >= 16, $"only {distinct} colours in the title screen");
        Assert.True(commonShare < 0.95, $"{commonShare:P0} of the screen is one colour");
        // No sound device here: one line says so, and neither Raylib nor ALSA add their own.
        Assert.True(CountLines(run.Errors, "no audio device") <= 1, run.ToString());
        Assert.DoesNotContain("ALSA lib", run.Errors, StringComparison.Ordinal);
    }

    [WindowTheory]
    [InlineData(0.5, 0.62, true)] // the start button's centre: the map replaces the menu
    [InlineData(0.05, 0.05, false)] // empty backdrop: nothing to press
    public void InjectedClickChangesTheScreenOnlyWhenItHitsTheButton(double fx, double fy, bool expectChange)
    {
        var (before, _) = Shoot("before.png");
        // Fractions become whole pixels of the first shot: at 1280 by 720 the button case clicks
        // 640,446.
        var x = (int)(before.Width * fx);
        var y = (int)(before.Height * fy);
        var (after, run) = Shoot("after.png", "--click", $"{x},{y}@10");

        // The middle of the screen round the start button: a press there opens the map, which covers it all.
        var changed = ChangedShare(before, after, 0.25, 0.42, 0.75, 0.80);
        // The limits lie far apart on purpose: a change between 0.5% and 20% of the region fails
        // either case instead of passing as noise or as a new screen.
        if (expectChange)
        {
            Assert.True(changed > 0.2, $"a click on the button changed only {changed:P1} of its region\n{run}");
        }
        else
        {
            Assert.True(changed < 0.005, $"a click at {x},{y} changed {changed:P1} of the button region\n{run}");
        }
    }

    [WindowFact]
    public void AFontThatWillNotLoadFallsBackToTheBuiltInFont()
    {
        var broken = Path.Combine(_dir, "broken.ttf");
        // A fixed byte pattern, the same on every run. It opens with 0, 37, 74, 111, not the 0, 1,
        // 0, 0 of a TrueType file.
        File.WriteAllBytes(broken, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);

        var (image, run) = Shoot("fallback.png", environment: new Dictionary<string, string> { ["HOLLOWGATE_FONT"] = broken });

        Assert.Contains("built-in font", run.Errors, StringComparison.Ordinal);
        Assert.True(ColourStats(image).Distinct >= 4, "the fallback screen is nearly blank");
    }

    private (PngImage Image, GameRun Run) Shoot(string name, params string[] extra) => Shoot(name, null, extra);

    private (PngImage Image, GameRun Run) Shoot(string name, Dictionary<string, string>? environment, params string[] extra)
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, name);
        // Seed and fixed step are the same for every shot, so two shots in a test differ by their
        // extra arguments. They also share one data folder, so a second run starts from whatever
        // the first one stored.
        var run = GameRun.Start(
            ["--fixed-step", "--frames", "40", "--data-dir", Path.Combine(_dir, "data"), "--seed", "1", "--screenshot", png, .. extra],
            window: true,
            environment);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(png), $"no screenshot was written\n{run}");
        return (PngImage.Load(png), run);
    }

    private static (int Distinct, double CommonShare) ColourStats(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            // Packs a pixel's four bytes into one key; alpha is part of it, so equal RGB with
            // different alpha counts as two colours.
            var key = BitConverter.ToInt32(image.Rgba, i);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }

    /// <summary>The share of pixels in a region (fractions of the screen) that differ visibly between two shots.</summary>
    private static double ChangedShare(PngImage a, PngImage b, double left, double top, double right, double bottom)
    {
        // The same coordinates index both pictures below, so their sizes must match.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int x0 = (int)(a.Width * left), x1 = (int)(a.Width * right), y0 = (int)(a.Height * top), y1 = (int)(a.Height * bottom);
        var changed = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r1, g1, b1, _) = a[x, y];
                var (r2, g2, b2, _) = b[x, y];
                // Takes the largest difference in a single channel, not the sum: 40 in all three
                // does not count, 41 in one does.
                if (Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2))) > 40)
                {
                    changed++;
                }
            }
        }

        return changed / (double)((x1 - x0) * (y1 - y0));
    }

    /// <summary>
    /// Counts lines, not occurrences: a line holding the fragment twice adds one.
    /// </summary>
    private static int CountLines(string text, string fragment) =>
        text.Split('\n').Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
