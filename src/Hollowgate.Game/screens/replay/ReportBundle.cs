using System.Globalization;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using Hollowgate.Engine;
using Hollowgate.Game.data;

namespace Hollowgate.Game.screens.replay;

/// <summary>
/// A bug report the player can attach to a mail: one zip in the data folder holding the log, the newest replays
/// (and the level in progress, if any), the settings without the save key, and what the game is and runs on (its
/// version, the platform, the content's hash). A report's replay plays what the player saw.
/// </summary>
public static class ReportBundle
{
    /// <summary>How many of the newest replays go in.</summary>
    public const int Replays = 5;

    public const string Prefix = "bug-report-";

    /// <summary>What the bundle is made of; the game fills it from its host, the report command from the folder.</summary>
    public sealed record Sources(string DataFolder, string ReplayFolder, string? LogFile, string Version, string Content, IEnumerable<KeyValuePair<string, string>> Settings, string Stamp);

    public static Sources Of(GameHost host) => new(
        host.Storage.Folder,
        ReplaySession.Instance?.Folder ?? Path.Combine(host.Storage.Folder, "replays"),
        host.Log.FilePath,
        host.Version,
        host.Content.Fingerprint(),
        host.Settings.All,
        host.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));

    /// <summary>Writes the bundle and gives its path; the problem in one line when it cannot be written.</summary>
    public static (string? Path, string? Problem) Write(Sources s)
    {
        var path = System.IO.Path.Combine(s.DataFolder, Prefix + s.Stamp + ".zip");
        for (var n = 2; File.Exists(path); n++)
        {
            path = System.IO.Path.Combine(s.DataFolder, $"{Prefix}{s.Stamp}-{n}.zip");
        }

        var temporary = path + ".tmp";
        try
        {
            using (var zip = ZipFile.Open(temporary, ZipArchiveMode.Create))
            {
                AddText(zip, "about.txt", About(s));
                AddText(zip, "settings.txt", SettingsText(s.Settings));
                if (s.LogFile is not null && File.Exists(s.LogFile))
                {
                    AddShared(zip, "hollowgate.log", s.LogFile);
                }

                foreach (var replay in ReplayLibrary.Newest(s.ReplayFolder, Replays))
                {
                    zip.CreateEntryFromFile(replay, "replays/" + System.IO.Path.GetFileName(replay), CompressionLevel.NoCompression);
                }

                var journal = System.IO.Path.Combine(s.ReplayFolder, ReplaySession.JournalName);
                if (File.Exists(journal))
                {
                    AddShared(zip, "replays/" + ReplaySession.JournalName, journal);
                }
            }

            File.Move(temporary, path);
            return (path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReplaySession.TryDelete(temporary);
            return (null, $"The bug report could not be written in {s.DataFolder}: {e.Message}");
        }
    }

    /// <summary>A path in lines of about <paramref name="width"/> letters, broken after a folder's slash: the note
    /// wraps only at spaces, and a path has none.</summary>
    public static string Breakable(string path, int width = 36)
    {
        var lines = new StringBuilder();
        var line = 0;
        var parts = path.Split(System.IO.Path.DirectorySeparatorChar);
        for (var i = 0; i < parts.Length; i++)
        {
            var piece = i == 0 ? parts[i] : System.IO.Path.DirectorySeparatorChar + parts[i];
            if (line > 0 && line + piece.Length > width)
            {
                lines.Append('\n');
                line = 0;
            }

            lines.Append(piece);
            line += piece.Length;
        }

        return lines.ToString();
    }

    private static string About(Sources s) => string.Create(CultureInfo.InvariantCulture, $"""
        version: {s.Version}
        content: {s.Content}
        platform: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})
        runtime: {RuntimeInformation.FrameworkDescription}
        written: {s.Stamp}

        """);

    private static string SettingsText(IEnumerable<KeyValuePair<string, string>> settings)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in settings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // The save key opens the player's save: it never leaves the machine.
            if (key != SaveKeySetting.SettingKey)
            {
                text.Append(key).Append('=').Append(value).Append('\n');
            }
        }

        return text.ToString();
    }

    private static void AddText(ZipArchive zip, string name, string text)
    {
        using var writer = new StreamWriter(zip.CreateEntry(name).Open(), new UTF8Encoding(false));
        writer.Write(text);
    }

    /// <summary>A file another writer may hold open (the log, the journal), read as it stands.</summary>
    private static void AddShared(ZipArchive zip, string name, string file)
    {
        using var source = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var entry = zip.CreateEntry(name).Open();
        source.CopyTo(entry);
    }
}
