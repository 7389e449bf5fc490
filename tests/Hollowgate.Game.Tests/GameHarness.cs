using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests;

/// <summary>A headless host over a fresh data folder, started through the game's own start-up path.</summary>
internal sealed class GameHarness : IDisposable
{
    public const string SaveDone = "SERIALZER: SAVE DONE!!!!";

    private GameHarness(string dataFolder, bool start, string version = "0.1.0", int width = 1280, int height = 720,
                        services.ThePlatformManager.MODE mode = services.ThePlatformManager.MODE.Release)
    {
        DataFolder = dataFolder;
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = dataFolder,
            ContentRoot = ContentRoot,
            Seed = 7,
            EchoLog = false,
            OpenLinks = false,
            Version = version,
        });
        if (start)
        {
            new HollowgateGame { Mode = mode }.Start(Host);
            Host.RunFrames(1);
        }
    }

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string DataFolder { get; }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public TheDataManager Data => TheDataManager.Instance ?? throw new InvalidOperationException("no data holder");

    public string SavePath => Path.Combine(DataFolder, TheDataManager.FileName);

    public HeadlessAudio Audio => Backend.AudioRecorder;

    /// <summary>Starts the game in <paramref name="dataFolder"/> (a new temporary folder when null), with a settings
    /// file of <paramref name="settingsText"/> when given, and runs one frame.</summary>
    public static GameHarness Start(string? dataFolder = null, string? settingsText = null)
    {
        dataFolder ??= NewFolder();
        if (settingsText is not null)
        {
            File.WriteAllText(Path.Combine(dataFolder, "settings.txt"), settingsText);
        }

        return new GameHarness(dataFolder, start: true);
    }

    /// <summary>A started game in testing mode (the --testing switch), over <paramref name="dataFolder"/>.</summary>
    public static GameHarness StartTesting(string? dataFolder = null) =>
        new(dataFolder ?? NewFolder(), start: true, mode: services.ThePlatformManager.MODE.Testting);

    /// <summary>A started game whose build reports <paramref name="version"/>, on a screen of that size.</summary>
    public static GameHarness StartAs(string version, int width = 1280, int height = 720) =>
        new(NewFolder(), start: true, version, width, height);

    /// <summary>A started game over <paramref name="dataFolder"/> whose build reports <paramref name="version"/>.</summary>
    public static GameHarness StartIn(string dataFolder, string version) => new(dataFolder, start: true, version);

    /// <summary>A host that has not run the game's start-up.</summary>
    public static GameHarness Bare(string? dataFolder = null) => new(dataFolder ?? NewFolder(), start: false);

    public static string NewFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "hollowgate-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Waits for the advert card's close button, as a player does, and clicks it.</summary>
    public static void CloseAdvertCard(GameHost host, HeadlessBackend backend)
    {
        var cards = Game.services.AdsManager.Instance!.Cards!;
        Assert.True(host.RunUntil(() => cards.IsCloseVisible, 60 * 5), "no advert card to close");
        backend.Tap(cards.CloseButton.ScreenRect.Center);
        host.RunFrames(2);
        Assert.False(cards.IsShowing);
    }

    /// <summary>Marks today's daily gift as taken, so that the menu's calendar does not open over a test.</summary>
    public void GiftTakenToday()
    {
        var player = Game.data.TheDataManager.Instance!.THE_PLAYER_DATA;
        player.iCurrentYear = Backend.Today.Year;
        player.iCurrentDayOfYear = Backend.Today.DayOfYear;
    }

    public string SettingsFile() => File.ReadAllText(Path.Combine(DataFolder, "settings.txt"));

    public int SaveCount() => Host.Log.Recent.Count(l => l == SaveDone);

    public string DecryptSave() => TheEncryptionManager.DecryptData(File.ReadAllText(SavePath));

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
    }
}
