using System.Diagnostics;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Finds a TrueType font: the HOLLOWGATE_FONT variable when set (as given, even if it does not exist, so a
/// broken font can be tried), then fontconfig, then the usual font folders. Null when there is none.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] Preferred =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    public static string? Find()
    {
        var forced = Environment.GetEnvironmentVariable("HOLLOWGATE_FONT");
        if (!string.IsNullOrWhiteSpace(forced))
        {
            return forced;
        }

        var fromFontconfig = AskFontconfig();
        if (fromFontconfig is not null)
        {
            return fromFontconfig;
        }

        foreach (var path in Preferred)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        foreach (var folder in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            // Unreadable sub-folders are skipped, not fatal: a missing font never stops the game.
            var any = Directory.EnumerateFiles(folder, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }).FirstOrDefault();
            if (any is not null)
            {
                return any;
            }
        }

        return null;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("sans-serif:bold");
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return path.Length > 0 && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
