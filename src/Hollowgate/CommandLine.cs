using System.Globalization;

namespace Hollowgate;

/// <summary>The options of the game's command line.</summary>
internal sealed record CommandLine
{
    public const string Usage = """
        usage: Hollowgate [options]
               Hollowgate simulate --level N [--mode Normal|Hard|Nightmate] [--seed S] [--bot none|builder]
               Hollowgate check-content
          (no options)        open the game window
          simulate            play level N by itself headless and print its result as one JSON line
          check-content       check every level and configuration file; exit 1 on any error
          --level N           open straight into level N (from 1)
          --mode M            the difficulty mode of --level: Normal, Hard or Nightmate
          --bot none          let the game call each wave as soon as its mark shows
          --bot builder       let a bot build, upgrade and call waves with the player's own clicks
          --headless          run the same game with no window and no sound
          --frames N          stop after N frames
          --screenshot FILE   write a PNG of the last frame (window only)
          --data-dir DIR      keep saves, settings and the log in DIR
          --seed N            seed the game's random source
          --click X,Y@FRAME   press the left button at window point X,Y in frame FRAME (1 is the
                              first) and release it in the next; may be given more than once (window only)
          --help              show this text
        """;

    public bool Headless { get; init; }

    public long Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? DataDir { get; init; }

    public ulong? Seed { get; init; }

    public bool Help { get; init; }

    /// <summary>"simulate", "check-content", or null for the game itself.</summary>
    public string? Command { get; init; }

    public int? Level { get; init; }

    public string Mode { get; init; } = "Normal";

    public string? Bot { get; init; }

    /// <summary>Clicks to inject: a window point and the frame (from 1) in which the button goes down.</summary>
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    /// <summary>Parses the arguments; an error message instead when they are not understood.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (a)
            {
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--frames":
                    if (!long.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        return (null, "--frames needs a positive whole number");
                    }

                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    if (!ulong.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    {
                        return (null, "--seed needs a whole number");
                    }

                    o = o with { Seed = seed };
                    break;
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file))
                    {
                        return (null, "--screenshot needs a file name");
                    }

                    o = o with { Screenshot = file };
                    break;
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        return (null, "--data-dir needs a folder");
                    }

                    o = o with { DataDir = dir };
                    break;
                case "--click":
                    var click = ScriptedClick.Parse(Next());
                    if (click is null)
                    {
                        return (null, "--click needs X,Y@FRAME, e.g. 640,504@30");
                    }

                    o = o with { Clicks = [.. o.Clicks, click.Value] };
                    break;
                case "simulate" or "check-content" when i == 0:
                    o = o with { Command = a };
                    break;
                case "--level":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level <= 0)
                    {
                        return (null, "--level needs a level number from 1");
                    }

                    o = o with { Level = level };
                    break;
                case "--mode":
                    var mode = Next();
                    if (mode is not ("Normal" or "Hard" or "Nightmate"))
                    {
                        return (null, "--mode needs Normal, Hard or Nightmate");
                    }

                    o = o with { Mode = mode };
                    break;
                case "--bot":
                    var bot = Next();
                    if (bot is not ("none" or "builder"))
                    {
                        return (null, "--bot needs a bot name; the bots are: none, builder");
                    }

                    o = o with { Bot = bot };
                    break;
                default:
                    return (null, $"unknown option '{a}'");
            }
        }

        if (o.Command == "simulate" && o.Level is null)
        {
            return (null, "simulate needs --level N");
        }

        return (o, null);
    }
}
