namespace Hollowgate.Engine.Platform;

/// <summary>
/// Plain-text log lines to standard error and to a log file in the data folder. Two levels only, as the game
/// needs: normal lines and error lines. A log file that cannot be opened is reported once and then skipped.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly TextWriter _console;
    private StreamWriter? _file;
    private readonly List<string> _recent = [];

    public GameLog(TextWriter? console = null) => _console = console ?? Console.Error;

    /// <summary>Lines kept in memory for tests and for an in-game error note (the last 200).</summary>
    public IReadOnlyList<string> Recent => _recent;

    /// <summary>When false, lines go only to the file and memory (quiet headless runs).</summary>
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

    public void Info(string line) => Write(line, error: false);

    public void Error(string line) => Write(line, error: true);

    private void Write(string line, bool error)
    {
        var text = error ? "ERROR: " + line : line;
        if (_recent.Count == 200)
        {
            _recent.RemoveAt(0);
        }

        _recent.Add(text);
        if (EchoToConsole || error)
        {
            _console.WriteLine(text);
        }

        try
        {
            _file?.WriteLine(text);
        }
        catch (IOException)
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
