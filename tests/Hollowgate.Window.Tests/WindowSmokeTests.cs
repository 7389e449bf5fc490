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
        var (distinct, commonShare) = ScreenRegions.ColourStats(image);
        Assert.True(distinct >= 16, $"only {distinct} colours in the title screen");
        Assert.True(commonShare < 0.95, $"{commonShare:P0} of the screen is one colour");
        // No sound device here: one line says so, and neither Raylib nor ALSA add their own.
        Assert.True(CountLines(run.Errors, "no audio device") <= 1, run.ToString());
        Assert.DoesNotContain("ALSA lib", run.Errors, StringComparison.Ordinal);
    }

    [WindowTheory]
    [InlineData(true)] // the start button's centre: the map replaces the menu
    [InlineData(false)] // empty backdrop in the top left corner: nothing to press
    public void InjectedClickChangesTheScreenOnlyWhenItHitsTheButton(bool onTheButton)
    {
        // Where the start button is, and a point with nothing under it, from the menu laid out headless.
        Hollowgate.Engine.Graphics.RectF button;
        System.Numerics.Vector2 click;
        using (var walk = new HeadlessWalk(Path.Combine(_dir, "layout"), Hollowgate.Engine.Platform.ContentLibrary.FindDefaultRoot(), 1, null))
        {
            walk.StepTo(2);
            button = Assert.IsType<Hollowgate.Game.screens.MenuScene>(walk.Host.Scenes.Active).Controller.buStart!.ScreenRect;
            click = onTheButton ? button.Center : new System.Numerics.Vector2(walk.Host.ScreenWidth * 0.05f, walk.Host.ScreenHeight * 0.05f);
            Assert.True(onTheButton || walk.Host.Ui.HitTest(click) is null, $"headless: something to press at {click}");
        }

        var (before, _) = Shoot("before.png");
        var (x, y) = ((int)click.X, (int)click.Y);
        var (after, run) = Shoot("after.png", "--click", $"{x},{y}@10");

        // The start button's own place: a press on it opens the map, which covers it.
        var changed = ScreenRegions.Changed(before, after, button);
        if (onTheButton)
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
        File.WriteAllBytes(broken, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);

        var (image, run) = Shoot("fallback.png", environment: new Dictionary<string, string> { ["HOLLOWGATE_FONT"] = broken });

        Assert.Contains("built-in font", run.Errors, StringComparison.Ordinal);
        Assert.True(ScreenRegions.ColourStats(image).Distinct >= 4, "the fallback screen is nearly blank");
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

    /// <summary>
    /// Counts lines, not occurrences: a line holding the fragment twice adds one.
    /// </summary>
    private static int CountLines(string text, string fragment) =>
        text.Split('\n').Count(l => l.Contains(fragment, StringComparison.Ordinal));
}
