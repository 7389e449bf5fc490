namespace Hollowgate.Engine.Platform;

/// <summary>
/// Where saves, settings and the log live: the --data-dir option, else $HOLLOWGATE_DATA_DIR, else the platform's
/// per-user data folder ($XDG_DATA_HOME/hollowgate, or ~/.local/share/hollowgate on Linux).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HOLLOWGATE_DATA_DIR";

    public static string Resolve(string? commandLine, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            return Path.GetFullPath(commandLine);
        }

        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hollowgate");
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "hollowgate");
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "hollowgate");
    }
}
