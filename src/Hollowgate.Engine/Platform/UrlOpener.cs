using System.Diagnostics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// Opens web ("http", "https") and "mailto:" links with the desktop's handler. The link is passed as a single
/// argument to the opener program, never through a shell, and any other scheme is refused.
/// </summary>
public sealed class UrlOpener(GameLog log)
{
    /// <summary>The last link handed over (or refused); tests and the headless backend read it.</summary>
    public string? LastRequested { get; private set; }

    /// <summary>When false (headless runs and tests), links are recorded and not opened.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The program that takes the link: the desktop's opener unless set (tests point it at a recorder).</summary>
    public string Program { get; init; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    public bool Open(string url)
    {
        LastRequested = url;
        if (!IsAllowed(url))
        {
            log.Error($"URL: refused to open '{url}' (only http, https and mailto links are opened).");
            return false;
        }

        if (!Enabled)
        {
            log.Info($"URL: {url}");
            return true;
        }

        try
        {
            var info = new ProcessStartInfo(Program) { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"URL: cannot open '{url}': {e.Message}");
            return false;
        }
    }
}
