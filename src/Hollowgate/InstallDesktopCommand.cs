using System.CommandLine;

namespace Hollowgate;

/// <summary>install-desktop: on Linux, puts the game in the current user's application menu: its icon under
/// $XDG_DATA_HOME/icons (else ~/.local/share/icons) and a desktop entry starting this program under applications/.</summary>
internal static class InstallDesktopCommand
{
    public static Command Create()
    {
        var command = new Command("install-desktop", "Linux: add the game to your application menu (a desktop entry and its icon under ~/.local/share) for the current user");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("Hollowgate: install-desktop is for Linux desktops; on Windows start Hollowgate.exe, whose icon is its own.");
            return GameCommandLine.BadUsage;
        }

        var dataHome = DataHome();
        if (dataHome is null)
        {
            Console.Error.WriteLine("Hollowgate: no folder to install into: neither XDG_DATA_HOME nor HOME is set.");
            return GameCommandLine.BadUsage;
        }

        try
        {
            foreach (var path in DesktopFiles.Install(dataHome, DesktopFiles.ThisProgram()))
            {
                Console.WriteLine(path);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hollowgate: the desktop entry could not be installed: {e.Message}");
            return 1;
        }
    }

    /// <summary>$XDG_DATA_HOME when it is an absolute path (the desktop rule: a relative one is ignored), else
    /// $HOME/.local/share.</summary>
    private static string? DataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }

        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share");
    }
}
