namespace Hollowgate.Window.Tests;

/// <summary>Whether a window can open here: a display, or xvfb-run to make one.</summary>
internal static class WindowEnvironment
{
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool NeedsXvfb => !HasDisplay;

    public static bool HasXvfbRun => OnPath("xvfb-run");

    /// <summary>On CI a missing display is a broken machine, not a reason to skip.</summary>
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Missing => HasDisplay || HasXvfbRun ? null : "no DISPLAY and no xvfb-run on PATH (install xvfb)";

    /// <summary>First line of a window test: a window test runs only where a window can open or on CI, so here a
    /// missing window means a broken CI machine, and the test says so.</summary>
    public static void Require()
    {
        if (Missing is { } reason)
        {
            Assert.Fail($"CI=true but no window can open: {reason}");
        }
    }

    /// <summary>The reason to skip a window test here, or null to run it.</summary>
    public static string? SkipReason => Missing is { } reason && !OnCi ? reason : null;

    public static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, program)))
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>
/// A test that needs a window: skipped with the reason when none can open, except on CI (CI=true), where it
/// runs and fails with that reason instead.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WindowEnvironment.SkipReason;
    }
}

[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowEnvironment.SkipReason;
    }
}
