using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game.simulation;
using Hollowgate.Game;
using Hollowgate.Game.data;
using Hollowgate.Game.services;

namespace Hollowgate;

/// <summary>The game itself, in a window or headless: the title screen, a level named with --level, or another first scene.</summary>
internal static class GameWindow
{
    public const int CannotStart = 3;

    /// <param name="firstScene">A scene to open instead of the title screen (the gallery); it must be one the game registers.</param>
    /// <param name="open">Opens what a command shows instead of the title screen (the editor), after the game's start.</param>
    public static int Run(CommandLine options, string? firstScene = null, Action<GameHost>? open = null)
    {
        var (contentRoot, error) = ContentFolder.Resolve(options.Content);
        if (contentRoot is null)
        {
            Console.Error.WriteLine($"Hollowgate: {error}");
            return GameCommandLine.BadUsage;
        }

        // Refused before a window opens: a level that is not there must not quietly become level 1.
        if (options.Level is { } asked && LevelChoice.Refuse(new ContentLibrary(contentRoot), asked) is { } refused)
        {
            return refused;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(GameName.Value, options.DataDir);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot start: {e.Message}");
            return GameCommandLine.BadUsage;
        }

        var hostOptions = new HostOptions
        {
            AppName = GameName.Value,
            DataFolder = dataFolder,
            ContentRoot = contentRoot,
            Seed = options.Seed,
            Version = typeof(HollowgateGame).Assembly.GetName().Version?.ToString(3) ?? "0.1.0",
            OpenLinks = !options.Headless,
            EchoLog = options.Verbose,
        };

        // The sounds need no window: they are made on other cores while the window opens.
        HollowgateGame.WarmUp();
        IBackend opened;
        try
        {
            opened = options.Headless ? new HeadlessBackend() : OpenWindow(options);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot start: {e.Message}");
            return 1;
        }

        using var backend = opened;
        using var host = new GameHost(backend, hostOptions);
        // Frames stepped before the run, counted as the scripted clicks count them.
        long frame = 0;
        host.Log.Info($"Hollowgate {hostOptions.Version} on the {backend.Name} backend; data in {dataFolder}; content from {contentRoot}");
        try
        {
            new HollowgateGame { Mode = options.Testing ? ThePlatformManager.MODE.Testting : ThePlatformManager.MODE.Release }.Start(host);
            if (options.SaveEveryFrame || options.BuyEveryFrame)
            {
                // Kept across scene loads: a level opened by --level replaces the start scene right after this.
                var saver = host.World.Create(nameof(SaveEveryFrame));
                saver.KeepAcrossScenes();
                saver.Add(new SaveEveryFrame(options.BuyEveryFrame));
            }

            if (firstScene is not null && !host.Scenes.Has(firstScene))
            {
                host.Log.Error($"this build of the game has no scene \"{firstScene}\" to open.");
                return GameCommandLine.BadUsage;
            }

            if (firstScene is not null || options.Level is not null || open is not null)
            {
                // One frame of the first scene first, so its start-up has run before the scene asked for replaces it.
                host.Step();
                frame++;
            }

            if (open is not null)
            {
                open(host);
            }
            else if (firstScene is not null)
            {
                host.Scenes.LoadNow(firstScene);
            }
            else if (options.Level is { } level)
            {
                GameplayEntry.Open(host, level, options.Mode, options.Bot);
            }
            else if (options.Bot is { } bot)
            {
                GameplayEntry.SeatBot(host, bot);
            }
        }
        catch (GameDataException e)
        {
            // Errors reach the terminal whatever --verbose says, so this is the one line the player sees.
            host.Log.Error($"Hollowgate cannot start: {e.Message}");
            return CannotStart;
        }

        var (status, played) = TakeScreenshotsAt(host, backend, options, frame);
        host.Run(options.Frames > 0 ? options.Frames - played : 0);
        if (status != 0)
        {
            return status;
        }

        if (options.Screenshot is not null && !backend.SaveScreenshot(options.Screenshot))
        {
            // A run asked for a picture it did not get: scripts must see that as a failure.
            host.Log.Error($"The {backend.Name} backend could not write a screenshot; {options.Screenshot} was not written.");
            return 1;
        }

        return 0;
    }

    /// <summary>Plays up to each frame of --screenshot-at (counted as the scripted clicks count them) and takes its
    /// picture. The frames it plays count in --frames; when they use them all, or a picture cannot be taken (status
    /// 1), the game is asked to quit, so it still saves as it ends.</summary>
    private static (int Status, long Played) TakeScreenshotsAt(GameHost host, IBackend backend, CommandLine options, long frame)
    {
        var first = frame;
        foreach (var shot in options.ScreenshotsAt.OrderBy(s => s.Frame))
        {
            while (frame < shot.Frame && !host.QuitRequested && !backend.CloseRequested)
            {
                host.Step();
                frame++;
            }

            if (frame < shot.Frame || !backend.SaveScreenshot(shot.File))
            {
                // The game ended before the frame, or the file would not write: the run did not do what it was asked.
                host.Log.Error($"The {backend.Name} backend could not take the screenshot of frame {shot.Frame}; {shot.File} was not written.");
                host.Quit();
                return (1, frame - first);
            }
        }

        if (options.Frames > 0 && frame - first >= options.Frames)
        {
            host.Quit();
        }

        return (0, frame - first);
    }

    private static RaylibBackend OpenWindow(CommandLine options)
    {
        var window = new RaylibBackend(1280, 720, GameName.Value) { FixedStep = options.FixedStep };
        foreach (var click in options.Clicks)
        {
            window.ScriptClick(click.Point, click.Frame);
        }

        foreach (var hover in options.Hovers)
        {
            window.ScriptHover(hover.Point, hover.Frame);
        }

        foreach (var key in options.Keys)
        {
            window.ScriptKey(key.Key, key.Frame);
        }

        return window;
    }
}
