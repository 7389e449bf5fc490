namespace Hollowgate.Window.Tests;

/// <summary>With --fixed-step a window run is a function of its command line: the same frame shows the same moment.</summary>
public sealed class FixedStepWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-fixed-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Two_runs_of_the_same_level_and_seed_give_identical_screenshots()
    {
        if (WindowEnvironment.Missing is { } reason)
        {
            Assert.Fail($"CI=true but no window can open: {reason}");
        }

        // Side by side, so a busy machine slows both: with the fixed step that must not change what frame 600 shows.
        var runs = new[] { "a", "b" }.Select(name => Task.Run(() =>
        {
            var png = Path.Combine(_dir, name + ".png");
            var run = GameRun.Start(
                ["--fixed-step", "--level", "2", "--bot", "none", "--frames", "600", "--seed", "3",
                 "--data-dir", Path.Combine(_dir, "data-" + name), "--screenshot", png],
                window: true);
            return (run, png);
        })).ToArray();
        Task.WaitAll(runs);

        foreach (var (run, _) in runs.Select(t => t.Result))
        {
            Assert.True(run.ExitCode == 0, run.ToString());
        }

        var a = PngImage.Load(runs[0].Result.png);
        var b = PngImage.Load(runs[1].Result.png);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            if (BitConverter.ToInt32(a.Rgba, i) != BitConverter.ToInt32(b.Rgba, i))
            {
                differing++;
            }
        }

        Assert.True(differing == 0, $"{differing} pixels differ between two identical fixed-step runs");
    }

    [WindowTheory]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot-at", "@1")]
    public void A_screenshot_the_window_cannot_write_is_a_failure(string option, string frame)
    {
        if (WindowEnvironment.Missing is { } reason)
        {
            Assert.Fail($"CI=true but no window can open: {reason}");
        }

        // A file where the folder should be: the picture cannot be written, and the run must not look like success.
        var blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var data = Path.Combine(_dir, "data");
        var run = GameRun.Start(["--fixed-step", "--frames", "2", "--data-dir", data, option, Path.Combine(blocker, "shot.png") + frame], window: true);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("was not written", run.Errors, StringComparison.Ordinal);
        // The game still ended as it always does, saving on its way out.
        Assert.Contains("SERIALZER: SAVE DONE!!!!", File.ReadAllText(Path.Combine(data, "hollowgate.log")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_screenshot_at_a_frame_shows_what_a_run_ending_there_shows_and_the_run_plays_on()
    {
        if (WindowEnvironment.Missing is { } reason)
        {
            Assert.Fail($"CI=true but no window can open: {reason}");
        }

        // --level steps one frame of start-up before the run, which a click or a --screenshot-at frame counts and
        // --frames does not: frame 300 of the one is the end of --frames 299 of the other.
        string[] level = ["--fixed-step", "--level", "2", "--bot", "none", "--seed", "3"];
        var (mid, end) = (Path.Combine(_dir, "mid.png"), Path.Combine(_dir, "end.png"));
        var runs = new[]
        {
            Task.Run(() => GameRun.Start([.. level, "--frames", "600", "--data-dir", Path.Combine(_dir, "data-at"), "--screenshot-at", mid + "@300"], window: true)),
            Task.Run(() => GameRun.Start([.. level, "--frames", "299", "--data-dir", Path.Combine(_dir, "data-end"), "--screenshot", end], window: true)),
        };
        Task.WaitAll(runs);
        foreach (var run in runs.Select(t => t.Result))
        {
            Assert.True(run.ExitCode == 0, run.ToString());
        }

        var (a, b) = (PngImage.Load(mid), PngImage.Load(end));
        Assert.True(a.Rgba.AsSpan().SequenceEqual(b.Rgba), "frame 300 of a longer run differs from the last frame of --frames 299");
        // The longer run played on to its 600 frames: its clock got there.
        Assert.Contains("SERIALZER: SAVE DONE!!!!", File.ReadAllText(Path.Combine(_dir, "data-at", "hollowgate.log")), StringComparison.Ordinal);
    }
}
