using Hollowgate.Engine.Core;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;

namespace Hollowgate.Engine.Tests;

/// <summary>A real host over the headless backend (1/60 s a frame, fixed seed) in its own temporary data folder.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int width = 1280, int height = 720)
    {
        Folder = Path.Combine(Path.GetTempPath(), "hollowgate-engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Backend = new HeadlessBackend(width, height, step: 1f / 60f);
        Host = new GameHost(Backend, new HostOptions
        {
            AppName = "EngineTests",
            DataFolder = Folder,
            ContentRoot = Folder,
            Seed = 12345,
            WriteLogFile = false,
            EchoLog = false,
            OpenLinks = false,
        });
    }

    public string Folder { get; }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public World World => Host.World;

    /// <summary>A root object with a UI canvas, for elements to go in.</summary>
    public SceneObject Canvas()
    {
        var canvas = World.Create("Canvas");
        canvas.Add(new Engine.Ui.UiCanvas());
        return canvas;
    }

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
