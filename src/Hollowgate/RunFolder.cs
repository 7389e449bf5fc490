namespace Hollowgate;

/// <summary>
/// The data folder of a run from the command line: the one the player named, kept as it is, or a scratch folder
/// under the system's temporary folder, removed when the run ends, so a simulated or replayed level never touches
/// the player's own save.
/// </summary>
internal sealed class RunFolder : IDisposable
{
    private readonly bool _scratch;

    private RunFolder(string path, bool scratch)
    {
        Path = path;
        _scratch = scratch;
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    /// <summary>The folder named, or a new scratch one when none is.</summary>
    public static RunFolder NamedOr(string? named, string kind) => named is null ? Scratch(kind) : new RunFolder(named, scratch: false);

    /// <summary>A new, empty folder named after the kind of run (hollowgate-KIND-...), removed on dispose.</summary>
    public static RunFolder Scratch(string kind) =>
        new(System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"hollowgate-{kind}-{Guid.NewGuid():N}"), scratch: true);

    public void Dispose()
    {
        if (!_scratch)
        {
            return;
        }

        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open (on Windows) leaves the folder to the system's own clean-up.
        }
    }
}
