using System.Text;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// Whole-file access to the data folder, by plain file names (no folders, no "..": a name cannot reach outside).
/// Writes go to a temporary file in the same folder, flushed to disk, then moved over the old file in one step,
/// so a crash mid-save leaves either the old file or the new one, never half of one.
/// Reads open regular files only, and no more than <see cref="MaxFileBytes"/> of them. A file the game could not
/// read is kept: <see cref="Keep"/> switches writing, moving and deleting it off for the session. A failure is
/// logged once per file and kind, and a folder that cannot be written is told to the player once.
/// Opened <see cref="ReadOnly"/> (a reader such as the stats command), every file is kept: nothing in the folder is
/// written, moved or deleted, and nothing is opened for writing.
/// </summary>
public sealed class DataStorage(string folder, GameLog log, PlayerNotices? notices = null, bool readOnly = false)
{
    private const string ReadOnlyWhy = "the data folder is open for reading only";

    /// <summary>Far above any file of ours (a save is a few kilobytes); anything larger is damaged.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public const string TemporarySuffix = ".tmp";

    private readonly Dictionary<string, string> _kept = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;

    public PlayerNotices? Notices { get; } = notices;

    public bool ReadOnly { get; } = readOnly;

    private readonly Dictionary<string, (string Path, string Temporary)> _paths = new(StringComparer.Ordinal);

    private readonly Dictionary<string, int> _writes = new(StringComparer.Ordinal);

    /// <summary>How many times this session the file was replaced by a write that completed.</summary>
    public int WritesOf(string fileName) => _writes.GetValueOrDefault(fileName);

    /// <summary>A file's path and its temporary's, worked out once per name (a save writes them often).</summary>
    private (string Path, string Temporary) PathsOf(string fileName)
    {
        if (!_paths.TryGetValue(fileName, out var paths))
        {
            var path = PathOf(fileName);
            paths = (path, path + TemporarySuffix);
            _paths[fileName] = paths;
        }

        return paths;
    }

    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name in the data folder.", nameof(fileName));
        }

        return Path.Combine(Folder, fileName);
    }

    /// <summary>Whether anything (a file, or something in its place) has that name.</summary>
    public bool Exists(string fileName) => FileProbe.Of(PathOf(fileName)) != FileKind.Missing;

    /// <summary>Whether the file is kept as it is this session (see <see cref="Keep"/>).</summary>
    public bool IsKept(string fileName) => ReadOnly || _kept.ContainsKey(fileName);

    /// <summary>Never writes, moves or deletes this file again this session: it could not be read, and what it
    /// holds may still be the player's.</summary>
    public void Keep(string fileName, string why) => _kept.TryAdd(fileName, why);

    public StoredFile Read(string fileName)
    {
        var path = PathOf(fileName);
        switch (FileProbe.Of(path))
        {
            case FileKind.Missing:
                return StoredFile.Missing;
            case FileKind.Directory or FileKind.Special:
                return new StoredFile(StoredFileState.NotAFile, null, "it is not a regular file", $"{path} is a folder, a FIFO or a device");
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);
            var bytes = ReadBounded(stream);
            if (bytes is null)
            {
                return new StoredFile(StoredFileState.TooLarge, null, "it is far too large", $"{path} is larger than {MaxFileBytes} bytes");
            }

            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return new StoredFile(StoredFileState.Read, reader.ReadToEnd(), "", "");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return StoredFile.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StoredFile(StoredFileState.Unreadable, null, ShortReason(e), e.Message);
        }
    }

    /// <summary>Replaces the file's content atomically; false (logged once per kind) when it cannot.</summary>
    public bool WriteText(string fileName, string content) =>
        Write(fileName, content, default, static (stream, text, _) =>
        {
            using var writer = new StreamWriter(stream, TextEncoding, bufferSize: -1, leaveOpen: true);
            writer.Write(text);
            writer.Flush();
        });

    /// <summary>Replaces the file's content with <paramref name="content"/> atomically, as <see cref="WriteText"/>
    /// does, writing the bytes straight to the file (no text, no write buffer); false when it cannot.</summary>
    public bool WriteBytes(string fileName, ReadOnlySpan<byte> content) =>
        Write(fileName, null, content, static (stream, _, bytes) => stream.Write(bytes));

    // What a StreamWriter writes by default: UTF-8 without a byte-order mark.
    private static readonly UTF8Encoding TextEncoding = new(encoderShouldEmitUTF8Identifier: false);

    private delegate void ContentWriter(FileStream stream, string? text, ReadOnlySpan<byte> bytes);

    private bool Write(string fileName, string? text, ReadOnlySpan<byte> bytes, ContentWriter write)
    {
        var (path, temp) = PathsOf(fileName);
        var why = ReadOnly ? ReadOnlyWhy : _kept.GetValueOrDefault(fileName);
        if (why is not null)
        {
            ReportOnce($"kept {fileName}", $"STORAGE: {path} was not written: {why}; it is kept as it is this session.");
            return false;
        }

        try
        {
            if (!Directory.Exists(Folder))
            {
                Directory.CreateDirectory(Folder);
            }

            // Whatever holds the temporary name is ours to replace; removing it first means a link there is not
            // followed and a FIFO there does not block.
            if (FileProbe.Of(temp) is FileKind.Regular or FileKind.Special)
            {
                File.Delete(temp);
            }

            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                write(stream, text, bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            _writes[fileName] = _writes.GetValueOrDefault(fileName) + 1;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            ReportOnce($"write {fileName} {e.GetType().Name} {e.HResult}", $"STORAGE: cannot write {path}: {e.Message}");
            Notices?.Post($"Progress will not be kept this session: the game cannot write to its data folder, {Folder}.");
            return false;
        }
    }

    /// <summary>Adds one line at the end of a plain file, making it when missing (a journal the player may delete at
    /// any time), on a line of its own even when the last one lacks its newline. Refused, and said once, for a kept
    /// file, for something that is not a regular file (a FIFO would block), and once the file has reached
    /// <see cref="MaxFileBytes"/>; false then.</summary>
    public bool AppendLine(string fileName, string line)
    {
        var path = PathOf(fileName);
        var kind = FileProbe.Of(path);
        var refusal = ReadOnly ? ReadOnlyWhy
            : IsKept(fileName) ? "it is kept as it is this session"
            : kind is FileKind.Directory or FileKind.Special ? "it is not a regular file"
            : kind == FileKind.Regular && new FileInfo(path).Length >= MaxFileBytes ? $"it has reached {MaxFileBytes} bytes"
            : null;
        if (refusal is not null)
        {
            ReportOnce($"append {fileName}", $"STORAGE: nothing more is added to {path}: {refusal}.");
            return false;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            // A last line cut off (a crash mid-append, an edit) is closed first, so the new one is a line of its own.
            var cutOff = kind == FileKind.Regular && EndsWithoutNewline(path);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            var bytes = Encoding.UTF8.GetBytes((cutOff ? "\n" : "") + line + "\n");
            stream.Write(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce($"append {fileName} {e.GetType().Name}", $"STORAGE: cannot add to {path}: {e.Message}");
            return false;
        }
    }

    private static bool EndsWithoutNewline(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
        {
            return false;
        }

        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }

    /// <summary>Deletes the file; refused for a kept one.</summary>
    public bool Delete(string fileName) => !IsKept(fileName) && TryDelete(PathOf(fileName));

    /// <summary>Moves a file aside under a new name in the same folder (a damaged save kept for the player). One
    /// rename, never copy-then-remove: a file that cannot be removed (an immutable one) stays as the only copy.</summary>
    public bool MoveAside(string fileName, string newName)
    {
        var from = PathOf(fileName);
        var to = PathOf(newName);
        if (IsKept(fileName) || FileProbe.Of(to) != FileKind.Missing)
        {
            log.Error($"STORAGE: cannot move {fileName} to {newName}: {(IsKept(fileName) ? "it is kept as it is" : "that name is taken")}");
            return false;
        }

        try
        {
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Between folders .NET copies, then removes; when the remove fails the copy must not stay behind.
            if (File.Exists(from) && File.Exists(to))
            {
                TryDelete(to);
            }

            log.Error($"STORAGE: cannot move {fileName} to {newName}: {e.Message}");
            return false;
        }
    }

    /// <summary>Moves a damaged file aside as "name.corrupt-time" (with a number when that is taken); the new
    /// name, or null when it could not be moved (then it is kept as it is).</summary>
    public string? MoveAsideDamaged(string fileName, string why)
    {
        if (ReadOnly)
        {
            return null;
        }

        var stamp = File.GetLastWriteTimeUtc(PathOf(fileName)).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var name = $"{fileName}.corrupt-{stamp}" + (attempt == 0 ? "" : $"-{attempt}");
            if (!Exists(name))
            {
                if (MoveAside(fileName, name))
                {
                    return name;
                }

                break;
            }
        }

        Keep(fileName, $"it is damaged ({why}) and could not be moved aside");
        return null;
    }

    /// <summary>Removes the temporary file that a write cut off (a crash, a kill) left beside the file.</summary>
    public void RemoveStaleTemporary(string fileName)
    {
        var (_, temp) = PathsOf(fileName);
        if (!ReadOnly && FileProbe.Of(temp) == FileKind.Regular && TryDelete(temp))
        {
            log.Info($"STORAGE: removed {temp}, left by a write that was cut off.");
        }
    }

    private static byte[]? ReadBounded(FileStream stream)
    {
        if (stream.CanSeek && stream.Length > MaxFileBytes)
        {
            return null;
        }

        // A file's length can lie (one that grows, a kernel file): count what is really read, too.
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + n > MaxFileBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, n);
        }

        return buffer.ToArray();
    }

    private static string ShortReason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        IOException when e.HResult == 11 || e.Message.Contains("being used by another process", StringComparison.Ordinal) => "another program has it locked",
        _ => "it cannot be read",
    };

    private void ReportOnce(string kind, string line)
    {
        if (_reported.Add(kind))
        {
            log.Error(line);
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
