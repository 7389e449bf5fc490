/*
 * Replays a recorded level from the command line. Create declares the command and passes the
 * parsed options to Run, which checks the content folder, the file's bytes and then the replay
 * itself before any host or window exists. The playback then goes through Headless or
 * ReplayViewer, with a scratch folder as its data folder. Both build their host from HostFor, so
 * the recording's seed and this build's version reach the game the same way in either mode.
 */
using System.CommandLine;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Replay;
using Hollowgate.Game;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>replay FILE: plays a recorded level again, in a window with its own controls, or headless (--headless),
/// printing the line simulate prints. Exit 1 when the playback went astray of its recording, 2 when the file is
/// refused (another version, other content, not a replay).</summary>
internal static class ReplayCommand
{
    public const int WentAstray = 1;

    public static Command Create(GameOptions o)
    {
        var command = new Command("replay", "Play a recorded level again: in a window (pause, step, 1x to 8x), or headless printing the line simulate prints");
        var file = new Argument<string>("FILE") { Description = "A replay from the replays folder of the data folder" };
        command.Arguments.Add(file);
        command.Options.Add(o.Headless);
        command.Options.Add(o.Frames);
        command.Options.Add(o.Screenshot);
        command.Options.Add(o.FixedStep);
        command.Options.Add(o.Keys);
        command.Options.Add(o.Clicks);
        command.SetAction(p => Run(p.GetValue(file)!, o.Read(p)));
        return command;
    }

    /// <summary>The version this build says it is; a replay of another one is refused.</summary>
    public static string Version => typeof(HollowgateGame).Assembly.GetName().Version?.ToString(3) ?? "0.1.0";

    private static int Run(string file, CommandLine options)
    {
        var (root, error) = ContentFolder.Resolve(options.Content);
        if (root is null)
        {
            Console.Error.WriteLine($"Hollowgate: {error}");
            return GameCommandLine.BadUsage;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hollowgate cannot replay {file}: {e.Message}");
            return GameCommandLine.BadUsage;
        }

        (ReplayHeader Header, TapePlayer Tape) replay;
        try
        {
            // The fingerprint comes from the content this run would play, so a replay made on
            // other content is turned away here instead of drifting during playback.
            replay = ReplayPlayback.Open(bytes, Version, new ContentLibrary(root).Fingerprint());
        }
        catch (InvalidDataException e)
        {
            // A message that opens with "This replay" is already a whole sentence and is printed
            // as it is. Any other becomes the end of one: "bad header" prints as "Hollowgate
            // cannot replay FILE: bad header."
            Console.Error.WriteLine(e.Message.StartsWith("This replay", StringComparison.Ordinal) ? e.Message : $"Hollowgate cannot replay {file}: {e.Message}.");
            return GameCommandLine.BadUsage;
        }

        // Disposed only after the chosen playback has returned, so the folder outlasts the host
        // that uses it.
        using var folder = RunFolder.Scratch("replay");
        try
        {
            return options.Headless
                ? Headless(replay.Header, replay.Tape, root, folder.Path, options.Verbose)
                : ReplayViewer.Run(replay.Header, replay.Tape, root, folder.Path, options);
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot replay: {e.Message}");
            return 3;
        }
    }

    /// <summary>
    /// HeadlessOptions.For sets no version, so it is added here. The replay window uses these
    /// options too, and so writes no log file and opens no links.
    /// </summary>
    public static HostOptions HostFor(ReplayHeader header, string root, string dataFolder, bool verbose) =>
        HeadlessOptions.For(dataFolder, root, header.ULong(Game.screens.replay.ReplayKeys.Seed), verbose) with { Version = Version };

    private static int Headless(ReplayHeader header, TapePlayer tape, string root, string dataFolder, bool verbose)
    {
        var width = (int)header.Long(Game.screens.replay.ReplayKeys.Width, 1280);
        var height = (int)header.Long(Game.screens.replay.ReplayKeys.Height, 720);
        using var backend = new HeadlessBackend(width, height);
        using var host = new GameHost(backend, HostFor(header, root, dataFolder, verbose));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var playback = new ReplayPlayback(host, header, tape)
        {
            Resize = (w, h) => (backend.Recorder.Width, backend.Recorder.Height) = (w, h),
        };
        var result = playback.Run();
        // The wall time is this method's own measure, started before the playback is built, and
        // replaces whatever the result carried.
        result = result with { WallSeconds = watch.Elapsed.TotalSeconds };
        if (playback.Divergence is { } d)
        {
            // Waves count from 0 in the code and from 1 for people: wave 4 prints as 5, and -1 as
            // 0. Returning here keeps the JSON line off standard output for a run that went
            // astray.
            Console.Error.WriteLine($"The replay went astray of its recording by frame {d.Frame}, in wave {Math.Max(d.Wave + 1, 0)}.");
            return WentAstray;
        }

        Console.WriteLine(result.ToJson());
        return 0;
    }
}
