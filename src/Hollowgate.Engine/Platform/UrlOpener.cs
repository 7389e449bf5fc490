using System.Diagnostics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// Opens web ("http", "https") and "mailto:" links with the desktop's handler. The link is passed as a single
/// argument to the opener program, never through a shell, and any other scheme is refused, as is an address on a
/// name kept for examples ("example.com", "*.example", "*.invalid", "*.test"), which can reach nobody. An opener that
/// starts but then fails (no browser or mail program behind it) is reported once by <see cref="TakeFailure"/>.
/// </summary>
public sealed class UrlOpener(GameLog log)
{
    /// <summary>Names reserved for examples and tests: nothing answers at them.</summary>
    private static readonly string[] s_reservedNames = ["example", "invalid", "test", "example.com", "example.net", "example.org"];

    private Process? _pending;
    private string? _pendingUrl;

    /// <summary>The last link handed over (or refused); tests and the headless backend read it.</summary>
    public string? LastRequested { get; private set; }

    /// <summary>When false (headless runs and tests), links are recorded and not opened.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The program that takes the link: the desktop's opener unless set (tests point it at a recorder).</summary>
    public string Program { get; init; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    /// <summary>Whether the link's host (for a mail link, the address's domain) is a name kept for examples.</summary>
    public static bool IsReserved(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        var host = uri.Host.TrimEnd('.').ToLowerInvariant();
        foreach (var name in s_reservedNames)
        {
            if (host == name || host.EndsWith("." + name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Hands the link to the opener; false when it is refused, reaches nobody, or no opener starts.</summary>
    public bool Open(string url)
    {
        LastRequested = url;
        if (!IsAllowed(url))
        {
            log.Error($"URL: refused to open '{url}' (only http, https and mailto links are opened).");
            return false;
        }

        if (IsReserved(url))
        {
            log.Warning($"URL: '{url}' is on a name kept for examples and reaches nobody; not opened.");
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
            var process = Process.Start(info);
            if (process is null)
            {
                return false;
            }

            // The handle of an earlier opener is let go; that opener runs on.
            _pending?.Dispose();
            _pending = process;
            _pendingUrl = url;
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"URL: cannot open '{url}': {e.Message}");
            return false;
        }
    }

    /// <summary>The link whose opener has ended with a failure since the last call, once; otherwise null. Cheap
    /// enough to ask every frame: nothing is asked while no opener is waiting.</summary>
    public string? TakeFailure()
    {
        if (_pending is null || !_pending.HasExited)
        {
            return null;
        }

        var failed = _pending.ExitCode != 0 ? _pendingUrl : null;
        if (failed is not null)
        {
            log.Error($"URL: the opener '{Program}' could not open '{failed}' (exit status {_pending.ExitCode}).");
        }

        _pending.Dispose();
        _pending = null;
        _pendingUrl = null;
        return failed;
    }
}
