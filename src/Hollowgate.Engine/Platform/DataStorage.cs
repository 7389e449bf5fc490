namespace Hollowgate.Engine.Platform;

/// <summary>
/// Whole-file access to the data folder, by plain file names (no folders, no "..": a name cannot reach outside).
/// Writes go to a temporary file in the same folder, flushed to disk, then moved over the old file in one step,
/// so a crash mid-save leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class DataStorage(string folder, GameLog log)
{
    public string Folder { get; } = folder;

    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name in the data folder.", nameof(fileName));
        }

        return Path.Combine(Folder, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string? ReadText(string fileName)
    {
        var path = PathOf(fileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"STORAGE: cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file's content atomically; false (with a log line) when the folder is not writable.</summary>
    public bool WriteText(string fileName, string content)
    {
        var path = PathOf(fileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(content);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"STORAGE: cannot write {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    public bool Delete(string fileName)
    {
        var path = PathOf(fileName);
        return TryDelete(path);
    }

    /// <summary>Moves a file aside under a new name in the same folder (a damaged save kept for the player).</summary>
    public bool MoveAside(string fileName, string newName)
    {
        try
        {
            File.Move(PathOf(fileName), PathOf(newName), overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"STORAGE: cannot move {fileName} to {newName}: {e.Message}");
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
