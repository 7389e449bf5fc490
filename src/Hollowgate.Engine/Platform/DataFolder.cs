namespace Hollowgate.Engine.Platform;

/// <summary>
/// Where a game's saves, settings and log live, named after the game's name N: the --data-dir option, else
/// $N_DATA_DIR (<see cref="EnvironmentVariable"/>), else the platform's per-user data folder ($XDG_DATA_HOME/n, or
/// ~/.local/share/n on Linux, with n the name in small letters and ~ $HOME or the user's home folder in the system's
/// user list; N in the local application data folder on Windows and macOS). With no user folder at all there is no
/// safe place to guess (the current folder could be anywhere), so <see cref="Resolve"/> refuses.
/// </summary>
public static class DataFolder
{
    /// <summary>The variable that names the data folder: the game's name in capitals, anything but letters and
    /// digits as '_', then "_DATA_DIR".</summary>
    public static string EnvironmentVariable(string appName)
    {
        Check(appName);
        return string.Create(appName.Length, appName, static (chars, name) =>
        {
            for (var i = 0; i < name.Length; i++)
            {
                chars[i] = char.IsAsciiLetterOrDigit(name[i]) ? char.ToUpperInvariant(name[i]) : '_';
            }
        }) + "_DATA_DIR";
    }

    /// <summary>The log file in the data folder: the game's name in small letters, then ".log".</summary>
    public static string LogFileName(string appName)
    {
        Check(appName);
        return appName.ToLowerInvariant() + ".log";
    }

    /// <param name="appName">The game's name, as the user sees it.</param>
    /// <param name="commandLine">The --data-dir value, if any.</param>
    /// <param name="environment">Reads an environment variable (tests give their own).</param>
    /// <param name="platformFolder">The platform's folder of that kind, "" when the user has none (tests give their own).</param>
    /// <exception cref="DataFolderException">No folder was given and the user has no home or data folder.</exception>
    public static string Resolve(string appName, string? commandLine, Func<string, string?>? environment = null,
                                 Func<Environment.SpecialFolder, string>? platformFolder = null)
    {
        var variable = EnvironmentVariable(appName);
        environment ??= Environment.GetEnvironmentVariable;
        platformFolder ??= kind => Environment.GetFolderPath(kind, Environment.SpecialFolderOption.DoNotVerify);
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            return Path.GetFullPath(commandLine);
        }

        var fromEnv = environment(variable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var local = platformFolder(Environment.SpecialFolder.LocalApplicationData);
            return Path.IsPathRooted(local) ? Path.Combine(local, appName) : throw Refuse(variable, "there is no local application data folder");
        }

        // XDG: a relative $XDG_DATA_HOME is invalid and ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, appName.ToLowerInvariant());
        }

        var home = environment("HOME");
        if (!IsHome(home))
        {
            home = platformFolder(Environment.SpecialFolder.UserProfile);
        }

        return IsHome(home)
            ? Path.Combine(home, ".local", "share", appName.ToLowerInvariant())
            : throw Refuse(variable, "HOME is not set and this user has no home folder");
    }

    /// <summary>Why <paramref name="folder"/> cannot be a data folder: it is a file or a device, or it lies under
    /// one; null when it is a folder, or none yet under a folder (one the game would make). A path that cannot be
    /// looked at (a folder that may not be searched) is null too: reading it says why.</summary>
    public static string? WhyNotAFolder(string folder)
    {
        var path = Path.GetFullPath(folder);
        for (var at = path; at is not null; at = Path.GetDirectoryName(at))
        {
            var what = FileProbe.Of(at) switch
            {
                FileKind.Missing => "",
                FileKind.Special => "a device, a FIFO or a socket",
                FileKind.Regular when File.Exists(at) => "a file",
                _ => null,
            };
            if (what is null)
            {
                return null;
            }

            if (what.Length > 0)
            {
                return at == path ? $"{path} is {what}, not a folder" : $"{path} lies under {at}, which is {what}, not a folder";
            }
        }

        return null;
    }

    // .NET answers "/" for a user missing from the user list: that is no home, and no place for a game's data.
    private static bool IsHome([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) && Path.GetPathRoot(path) != path;

    private static DataFolderException Refuse(string variable, string why) => new(
        $"there is nowhere to keep saves and settings: {why}. Choose a data folder with --data-dir DIR or the {variable} environment variable.");

    // The name becomes a folder and a file name: one plain path segment.
    private static void Check(string appName)
    {
        if (string.IsNullOrWhiteSpace(appName) || appName is "." or ".." || appName.Trim() != appName
            || appName.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || appName.Contains('/') || appName.Contains('\\'))
        {
            throw new ArgumentException($"'{appName}' cannot name a game's folder and files: give one plain name.", nameof(appName));
        }
    }
}

/// <summary>No data folder could be found; the message names the two ways to give one.</summary>
public sealed class DataFolderException(string message) : Exception(message);
