/*
 * Builds a GameHost on a headless backend and takes it through HollowgateGame.Start. The
 * constructor is private, so tests come in through the static Start, which prepares the folder,
 * builds the host, starts the game and runs one frame. Dispose closes the host but leaves the
 * folder, so a later Start on the same folder finds its files.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;

namespace Hollowgate.Game.Tests;

/// <summary>A headless host over its own temporary data folder, started through the game's start-up path.</summary>
internal sealed class TestHost : IDisposable
{
    private TestHost(string folder)
    {
        Folder = folder;
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend, new HostOptions
        {
            DataFolder = folder,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Seed = 7,
            WriteLogFile = false,
            EchoLog = false,
            OpenLinks = false,
        });
    }

    public string Folder { get; }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public HeadlessAudio Audio => Backend.AudioRecorder;

    public static string NewFolder()
    {
        // The new GUID keeps tests that run side by side out of each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "hollowgate-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A started game in <paramref name="folder"/> (a fresh one when null), one frame in.</summary>
    public static TestHost Start(string? folder = null, string? settingsText = null)
    {
        folder ??= NewFolder();
        if (settingsText is not null)
        {
            // Written before the host is built, so the text is there at the first read; it
            // replaces a settings file already in the folder.
            File.WriteAllText(Path.Combine(folder, "settings.txt"), settingsText);
        }

        var test = new TestHost(folder);
        new HollowgateGame().Start(test.Host);
        test.Host.RunFrames(1);
        return test;
    }

    public string SettingsFile() => File.ReadAllText(Path.Combine(Folder, "settings.txt"));

    public void Dispose() => Host.Dispose();
}
