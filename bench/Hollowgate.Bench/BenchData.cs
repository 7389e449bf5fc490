using Hollowgate.Engine.Hosting;

namespace Hollowgate.Bench;

/// <summary>A throw-away data folder for one bench run, with the host options every headless figure is taken
/// with (seed 1, no log file, no echo, no links), removed again when the run is over.</summary>
internal sealed class BenchData : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "hollowgate-bench-" + Guid.NewGuid().ToString("N"));

    public HostOptions Options(string contentRoot) =>
        new() { AppName = "Hollowgate", DataFolder = Folder, ContentRoot = contentRoot, Seed = 1, EchoLog = false, WriteLogFile = false, OpenLinks = false };

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
