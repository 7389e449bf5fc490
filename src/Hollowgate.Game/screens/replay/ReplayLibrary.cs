using System.Globalization;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Replay;

namespace Hollowgate.Game.screens.replay;

/// <summary>The replay folder: finished replays named by a running number (so the newest sort last), the level and
/// the mode; the newest <see cref="ReplaySession.Kept"/> stay.</summary>
public static class ReplayLibrary
{
    /// <summary>Writes a replay (through a temporary file, so a kill leaves none half written) and removes the oldest
    /// past the limit; the new file's path, or null when the folder cannot be written.</summary>
    public static string? Store(string folder, ReplayHeader header, ReadOnlySpan<byte> tape, GameLog log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var number = Numbered(folder).Select(f => f.Number).DefaultIfEmpty(0).Max() + 1;
            var name = string.Create(CultureInfo.InvariantCulture,
                $"{number:000000}-{header[ReplayKeys.Started]}-level{header[ReplayKeys.Level]}-{header[ReplayKeys.Mode]}{ReplayFile.Extension}");
            var path = Path.Combine(folder, name);
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, ReplayFile.Write(header, tape));
            File.Move(temporary, path, overwrite: true);
            foreach (var old in Numbered(folder).OrderByDescending(f => f.Number).Skip(ReplaySession.Kept))
            {
                ReplaySession.TryDelete(old.Path);
            }

            log.Info($"REPLAY: {path} ({new FileInfo(path).Length} bytes)");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"REPLAY: the replay could not be kept in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The replays in the folder, newest last.</summary>
    public static IReadOnlyList<string> Newest(string folder, int count) =>
        Numbered(folder).OrderBy(f => f.Number).TakeLast(count).Select(f => f.Path).ToList();

    private static IEnumerable<(int Number, string Path)> Numbered(string folder)
    {
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        foreach (var path in Directory.GetFiles(folder, "*" + ReplayFile.Extension))
        {
            var name = Path.GetFileName(path);
            var dash = name.IndexOf('-');
            if (dash > 0 && int.TryParse(name.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                yield return (n, path);
            }
        }
    }
}
