using System.Diagnostics;

namespace Hollowgate.Game.Tests.DataFolder;

/// <summary>chattr +i: a file or folder that not even root may change, rename or remove (ext4 and most Linux file
/// systems; not tmpfs).</summary>
internal static class Immutable
{
    private static readonly Lazy<string?> Missing = new(Probe);

    /// <summary>Why immutable files cannot be made here, or null when they can.</summary>
    public static string? Unavailable => Missing.Value;

    public static void Set(string path, bool on)
    {
        var run = Chattr(on ? "+i" : "-i", path);
        if (on && run != 0)
        {
            throw new InvalidOperationException($"chattr +i {path} failed ({run})");
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "immutable files need Linux (chattr)";
        }

        var file = Path.Combine(Path.GetTempPath(), "hollowgate-chattr-probe-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "");
        try
        {
            var status = Chattr("+i", file);
            if (status != 0)
            {
                return $"chattr +i is not possible here (status {status}: needs chattr, CAP_LINUX_IMMUTABLE and a file system that has the flag)";
            }

            Chattr("-i", file);
            return null;
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static int Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}

/// <summary>A test that needs immutable files; skipped with the reason where they cannot be made.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ImmutableFactAttribute : FactAttribute
{
    public ImmutableFactAttribute() => Skip = Immutable.Unavailable;
}

[AttributeUsage(AttributeTargets.Method)]
public sealed class ImmutableTheoryAttribute : TheoryAttribute
{
    public ImmutableTheoryAttribute() => Skip = Immutable.Unavailable;
}
