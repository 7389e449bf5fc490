namespace Hollowgate.Engine.Platform;

/// <summary>
/// Plain-text log lines to a log file in the data folder and to standard error. Normal lines go to the file (and
/// the terminal only with <see cref="EchoToConsole"/>); warnings and errors go to both. A log file that cannot be
/// opened is reported once and then skipped; a terminal or file that stops taking lines is given up on.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly TextWriter _console;
    private StreamWriter? _file;
    private readonly List<string> _recent = [];
    private bool _consoleLost;

    public GameLog(TextWriter? console = null) => _console = console ?? Console.Error;

    /// <summary>Lines kept in memory for tests and for an in-game error note (the last 200).</summary>
    public IReadOnlyList<string> Recent => _recent;

    /// <summary>When false, normal lines go only to the file and memory; warnings and errors are echoed always.</summary>
    public bool EchoToConsole { get; set; } = true;

    public string? FilePath { get; private set; }

    public void OpenFile(string path)
    {
        try
        {
            // Opening a FIFO to write blocks until something reads it: never open anything but a file.
            if (FileProbe.Of(path) is FileKind.Special or FileKind.Directory)
            {
                throw new IOException("it is not a regular file");
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Error($"LOG: cannot write the log file {path}: {e.Message}; logging to standard error only.");
        }
    }

    public void Info(string line) => Write(line, null);

    /// <summary>Something the player or developer should know of, though the game goes on as it should.</summary>
    public void Warning(string line) => Write(line, "WARNING: ");

    public void Error(string line) => Write(line, "ERROR: ");

    private void Write(string line, string? severity)
    {
        var text = severity + line;
        if (_recent.Count == 200)
        {
            _recent.RemoveAt(0);
        }

        _recent.Add(text);
        // Logging never stops the game: a terminal or log file that cannot be written (a full disk, a closed
        // stream) is given up on, and the lines stay in memory.
        if ((EchoToConsole || severity is not null) && !_consoleLost)
        {
            try
            {
                _console.WriteLine(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _consoleLost = true;
            }
        }

        try
        {
            _file?.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
