/*
 * Holds the shared option objects, the checks that span several options, and the step that turns a
 * parse result into a CommandLine record. System.CommandLine looks a value up by its option
 * object, so building the commands and reading them back must use the same instance of this class.
 * A command adds the options it takes, registers AddRunChecks or AddLevelChecks where they apply,
 * and calls Read in its action. Value parsers report a bad value through AddError, and
 * GameCommandLine then prints the errors and usage instead of running the command's action.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>
/// Every option of the command line, made once; the commands pick the ones they take. Each parser refuses a bad
/// value with a message that says what the option needs.
/// </summary>
internal sealed class GameOptions
{
    public Option<bool> Headless { get; } = new("--headless") { Description = "Run the same game with no window and no sound, as fast as the machine allows" };

    /// <summary>
    /// Zero is refused, so the 0 that Read fills in when the option is missing cannot be confused
    /// with a typed value.
    /// </summary>
    public Option<long> Frames { get; } = new("--frames")
    {
        Description = "Stop after N frames",
        HelpName = "N",
        CustomParser = r => Number<long>(r, "--frames needs a positive whole number", long.TryParse, v => v > 0),
    };

    public Option<string> Screenshot { get; } = new("--screenshot")
    {
        Description = "Write a PNG of the last frame (window only; exit 1 when it cannot be written)",
        HelpName = "FILE",
        CustomParser = r => Text(r, "--screenshot needs a file name"),
    };

    /// <summary>
    /// Each value needs its own --screenshot-at: with AllowMultipleArgumentsPerToken off, a second
    /// FILE@FRAME after the first is not taken as another value of this option.
    /// </summary>
    public Option<List<ScriptedShot>> ScreenshotsAt { get; } = new("--screenshot-at")
    {
        Description = "Write a PNG of frame FRAME (1 is the first) to FILE and play on; may be given more than once (window only; exit 1 when one is not written)",
        HelpName = "FILE@FRAME",
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = false,
        CustomParser = ParseShots,
    };

    public Option<string> DataDir { get; } = new("--data-dir")
    {
        Description = "Keep saves, settings and the log in DIR",
        HelpName = "DIR",
        CustomParser = r => Text(r, "--data-dir needs a folder"),
    };

    /// <summary>
    /// Nullable because 0 is a valid seed and must stay distinct from no seed given.
    /// </summary>
    public Option<ulong?> Seed { get; } = new("--seed")
    {
        Description = "Seed the game's random source",
        HelpName = "N",
        CustomParser = r => Number<ulong>(r, "--seed needs a whole number", ulong.TryParse, _ => true),
    };

    public Option<bool> FixedStep { get; } = new("--fixed-step")
    {
        Description = "Advance both clocks by exactly 1/60 s every window frame, whatever the wall time, so a run with the same --seed repeats (the headless backend always does)",
    };

    public Option<List<ScriptedClick>> Clicks { get; } = new("--click")
    {
        Description = "Press the left button at window point X,Y in frame FRAME (1 is the first) and release it in the next; may be given more than once (window only)",
        HelpName = "X,Y@FRAME",
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = false,
        CustomParser = ParseClicks,
    };

    /// <summary>
    /// Takes the same form as --click and goes through the same parser; the lambda passes the
    /// option's name so that the error message speaks of --hover.
    /// </summary>
    public Option<List<ScriptedClick>> Hovers { get; } = new("--hover")
    {
        Description = "Rest the pointer at window point X,Y from frame FRAME on, instead of following the mouse (window only)",
        HelpName = "X,Y@FRAME",
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = false,
        CustomParser = r => ParseClicks(r, "--hover"),
    };

    public Option<List<ScriptedKey>> Keys { get; } = new("--key")
    {
        Description = "Press key NAME (Digit1 to Digit5, F, Escape, ...) in frame FRAME and release it in the next (window only)",
        HelpName = "NAME@FRAME",
        Arity = ArgumentArity.OneOrMore,
        AllowMultipleArgumentsPerToken = false,
        CustomParser = ParseKeys,
    };

    /// <summary>
    /// The description, the error message and the test all read Choices, so a scale added there is
    /// accepted and advertised without a change here.
    /// </summary>
    public Option<int?> InterfaceScale { get; } = new("--ui-scale")
    {
        Description = "Draw the interface at this size for this run: " + string.Join(", ", Game.core.InterfaceScaleSetting.Choices) + " (per cent); the stored choice is left as it is",
        HelpName = "PERCENT",
        CustomParser = r => Number<int>(r, "--ui-scale needs " + string.Join(", ", Game.core.InterfaceScaleSetting.Choices), int.TryParse, v => Game.core.InterfaceScaleSetting.Choices.Contains(v)),
    };

    public Option<Game.core.Palette?> Palette { get; } = new("--palette")
    {
        Description = "Draw the signals in this palette for this run: default, or safe (told apart by colour-blind eyes, and by shape); the stored choice is left as it is",
        HelpName = "NAME",
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // A missing or repeated value arrives here as an empty text. Null from Parse means the
            // name is unknown, and the error below then quotes what was typed.
            var palette = Game.core.PaletteSetting.Parse(text);
            if (palette is null)
            {
                r.AddError($"--palette needs default or safe, not '{text}'");
            }

            return palette;
        },
    };

    public Option<bool> LayoutReport { get; } = new("--layout-report")
    {
        Description = "Beside each screenshot, write FILE.layout.txt: the buttons and texts of that frame that leave the screen or overlap (window only)",
    };

    public Option<bool> SaveEveryFrame { get; } = new("--save-every-frame")
    {
        Description = "(tests only, with --headless) save the record in every frame, counting the saves in its score, and print each count; for the test that kills the game",
        Hidden = true,
    };

    public Option<bool> Testing { get; } = new("--testing")
    {
        Description = "Testing mode: every level and mode open, upgrades free of stars, and nothing saved (the save is left as it was); the screen says TEST MODE",
    };

    public Option<bool> BuyEveryFrame { get; } = new("--buy-every-frame")
    {
        Description = "(tests only, with --headless) buy a power-up pack with gems in every frame, counting the purchases in the score, and print each count; for the test that kills the game",
        Hidden = true,
    };

    public Option<int?> Level { get; } = new("--level")
    {
        Description = "Open straight into level N (from 1)",
        HelpName = "N",
        CustomParser = r => Number<int>(r, "--level needs a level number from 1", int.TryParse, v => v > 0),
    };

    /// <summary>
    /// The default factory gives this option a result even when nobody typed it, marked as
    /// implicit. AddLevelChecks relies on that mark to tell a typed --mode from the default.
    /// </summary>
    public Option<TheEnumManager.DIFFICUFT> Mode { get; } = new("--mode")
    {
        Description = "The difficulty mode of --level: Normal, Hard or Nightmare (stored as Nightmate; either spelling, any letter case)",
        HelpName = "MODE",
        DefaultValueFactory = _ => TheEnumManager.DIFFICUFT.Normal,
        CustomParser = ParseMode,
    };

    /// <summary>
    /// Has no parser of its own; the constructor limits it to the names in LevelBots, and the help
    /// text is built from the same class.
    /// </summary>
    public Option<string> Bot { get; } = new("--bot")
    {
        Description = "Let a bot play the level of --level, or, without it, every level opened from the map: " + string.Join("; ", LevelBots.All.Select(b => $"{b.Name}: {b.Does}")),
        HelpName = "NAME",
    };

    /// <summary>
    /// Recursive lets each subcommand accept the option although only the root adds it. Read
    /// depends on this, since it asks for the value without checking whether the command has the
    /// option.
    /// </summary>
    public Option<string> Content { get; } = new("--content")
    {
        Description = "Read levels and configuration from DIR instead of the checkout's (or the installed) content folder",
        HelpName = "DIR",
        Recursive = true,
        CustomParser = r => Text(r, "--content needs a folder"),
    };

    public Option<bool> Verbose { get; } = new("--verbose")
    {
        Description = "Echo every log line to the terminal, not only warnings and errors",
        Recursive = true,
    };

    public GameOptions()
    {
        // Refuses a bot name outside the list while parsing, so a command's action does not start
        // with an unknown one.
        Bot.AcceptOnlyFromAmong([.. LevelBots.Names]);
        // Offers the usual spelling "Nightmare" to tab completion; ParseMode turns it into the
        // stored name.
        Mode.CompletionSources.Add("Normal", "Hard", "Nightmare");
    }

    /// <summary>The options that run the game itself, in a window or headless (the game and gallery take them).</summary>
    public IEnumerable<Option> Run => [Headless, Frames, Screenshot, ScreenshotsAt, DataDir, Seed, FixedStep, Clicks, Hovers, Keys, InterfaceScale, Palette, LayoutReport, SaveEveryFrame, BuyEveryFrame];

    /// <summary>Refuses window-only options on the headless backend at once, instead of ignoring them or failing
    /// after the whole run.</summary>
    public void AddRunChecks(Command command) => command.Validators.Add(r =>
    {
        // --screenshot has no default, so a result that is not null means it was typed.
        if (r.GetValue(Headless) && r.GetResult(Screenshot) is not null)
        {
            r.AddError("--screenshot needs the window; the headless backend draws no pixels, so it cannot be used with --headless");
        }

        // Speaks up only when each token reads as FILE@FRAME. A malformed one already has an error
        // from its own parser, and the user should see that one first.
        if (r.GetValue(Headless) && r.GetResult(ScreenshotsAt) is { } shotsAt && shotsAt.Tokens.All(t => ScriptedShot.Parse(t.Value) is not null))
        {
            r.AddError("--screenshot-at needs the window; the headless backend draws no pixels, so it cannot be used with --headless");
        }

        // A picture of a frame the run never reaches would only be missed at the end.
        // From the tokens, as the parsers read them: asking an option that failed to parse for its value throws.
        var frames = r.GetResult(Frames)?.Tokens is [{ } f] && long.TryParse(f.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
        // Tokens that do not read become null here and are dropped by OfType below, which leaves
        // them to the parser's own error.
        var shots = r.GetResult(ScreenshotsAt)?.Tokens.Select(t => ScriptedShot.Parse(t.Value)) ?? [];
        // Frames count from 1 and the last one is included: with --frames 100, a shot at 100
        // passes and one at 101 is refused. A frames value of 0 means no usable --frames was given
        // and turns the check off. Take(1) reports only the first late shot.
        foreach (var late in shots.OfType<ScriptedShot>().Where(s => frames > 0 && s.Frame > frames).Take(1))
        {
            r.AddError($"--screenshot-at {late.File}@{late.Frame} is past the last frame of --frames {frames}");
        }

        if (r.GetValue(Headless) && r.GetResult(Clicks) is { } clicks && clicks.Tokens.All(t => ScriptedClick.Parse(t.Value) is not null))
        {
            r.AddError("--click needs the window; it cannot be used with --headless");
        }

        // As with --click, a point or key that does not read is told first, by its own parser.
        var hovers = r.GetResult(Hovers);
        var keys = r.GetResult(Keys);
        // An option that was not given counts as well formed through ?? true, so --key alone is
        // still refused. If either option holds a token that does not read, this message is held
        // back in favour of the parser's.
        if (r.GetValue(Headless) && (hovers is not null || keys is not null)
            && (hovers?.Tokens.All(t => ScriptedClick.Parse(t.Value) is not null) ?? true)
            && (keys?.Tokens.All(t => ScriptedKey.Parse(t.Value) is not null) ?? true))
        {
            r.AddError("--hover and --key need the window; they cannot be used with --headless");
        }

        if (r.GetValue(SaveEveryFrame) && !r.GetValue(Headless))
        {
            r.AddError("--save-every-frame is for tests and needs --headless");
        }

        if (r.GetValue(BuyEveryFrame) && !r.GetValue(Headless))
        {
            r.AddError("--buy-every-frame is for tests and needs --headless");
        }
    });

    /// <summary>--mode says how to play the level of --level; without one it would be quietly ignored. (--bot
    /// without a level plays the levels the player opens from the map.)</summary>
    public void AddLevelChecks(Command command) => command.Validators.Add(r =>
    {
        if (r.GetResult(Level) is null)
        {
            foreach (var option in new Option[] { Mode })
            {
                // Implicit is true for the default Normal, so a plain start without --level is
                // accepted, while --mode hard without --level is refused.
                if (r.GetResult(option) is { Implicit: false })
                {
                    r.AddError($"{option.Name} goes with --level N: it says how to play that level");
                }
            }
        }
    });

    /// <summary>
    /// Serves commands with different sets of options: one the command does not take gets a neutral
    /// value (false, 0, null, an empty list or Normal) instead of being asked for, which would
    /// throw. For example, gallery has no --level, so Level is null there. A new option needs a
    /// line here, guarded by Has unless it is recursive.
    /// </summary>
    public CommandLine Read(ParseResult p) => new()
    {
        Headless = Has(p, Headless) && p.GetValue(Headless),
        Frames = Has(p, Frames) ? p.GetValue(Frames) : 0,
        Screenshot = Has(p, Screenshot) ? p.GetValue(Screenshot) : null,
        ScreenshotsAt = Has(p, ScreenshotsAt) ? p.GetValue(ScreenshotsAt) ?? [] : [],
        DataDir = Has(p, DataDir) ? p.GetValue(DataDir) : null,
        Seed = Has(p, Seed) ? p.GetValue(Seed) : null,
        FixedStep = Has(p, FixedStep) && p.GetValue(FixedStep),
        Clicks = Has(p, Clicks) ? p.GetValue(Clicks) ?? [] : [],
        Hovers = Has(p, Hovers) ? p.GetValue(Hovers) ?? [] : [],
        Keys = Has(p, Keys) ? p.GetValue(Keys) ?? [] : [],
        InterfaceScale = Has(p, InterfaceScale) ? p.GetValue(InterfaceScale) : null,
        Palette = Has(p, Palette) ? p.GetValue(Palette) : null,
        LayoutReport = Has(p, LayoutReport) && p.GetValue(LayoutReport),
        SaveEveryFrame = Has(p, SaveEveryFrame) && p.GetValue(SaveEveryFrame),
        Testing = Has(p, Testing) && p.GetValue(Testing),
        BuyEveryFrame = Has(p, BuyEveryFrame) && p.GetValue(BuyEveryFrame),
        Level = Has(p, Level) ? p.GetValue(Level) : null,
        Mode = Has(p, Mode) ? p.GetValue(Mode) : TheEnumManager.DIFFICUFT.Normal,
        Bot = Has(p, Bot) ? p.GetValue(Bot) : null,
        Content = p.GetValue(Content),
        Verbose = p.GetValue(Verbose),
    };

    /// <summary>Whether the command that was run takes this option at all (asking for one it lacks throws).</summary>
    private static bool Has(ParseResult p, Option option) =>
        p.CommandResult.Command.Options.Contains(option) || option.Recursive;

    /// <summary>
    /// Func cannot describe an out parameter, so this type lets Number take int.TryParse,
    /// long.TryParse or ulong.TryParse as an argument.
    /// </summary>
    private delegate bool TryParse<T>(string text, NumberStyles style, IFormatProvider provider, out T value);

    /// <summary>
    /// Reads a single token as a number and then applies the option's own range test; failing
    /// either gives the same message.
    /// </summary>
    private static T Number<T>(ArgumentResult r, string message, TryParse<T> parse, Func<T, bool> valid)
        where T : struct
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // NumberStyles.None admits digits only, so "-1", "+5", " 7" and "1,000" are refused on
        // every machine whatever its language settings. A number too large for the type also fails
        // to parse: 3000000000 is refused for an int option.
        if (parse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && valid(value))
        {
            return value;
        }

        r.AddError(message);
        // Only fills the return value; the error added above keeps the command's action from
        // running with it.
        return default;
    }

    private static string Text(ArgumentResult r, string message)
    {
        // Without exactly one token the text is empty, which the next test refuses along with text
        // made only of spaces. An accepted text is returned as typed, not trimmed.
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        if (string.IsNullOrWhiteSpace(text))
        {
            r.AddError(message);
        }

        return text;
    }

    /// <summary>
    /// The overload with one parameter is the one that fits CustomParser for --click; --hover calls
    /// the other overload directly.
    /// </summary>
    private static List<ScriptedClick> ParseClicks(ArgumentResult r) => ParseClicks(r, "--click");

    private static List<ScriptedClick> ParseClicks(ArgumentResult r, string name) =>
        ParseEach(r, ScriptedClick.Parse, $"{name} needs X,Y@FRAME, e.g. 640,504@30");

    /// <summary>
    /// ParseEach adds the refused token to this message, so it ends without a full stop.
    /// </summary>
    private static List<ScriptedShot> ParseShots(ArgumentResult r) =>
        ParseEach(r, ScriptedShot.Parse, "--screenshot-at needs FILE@FRAME, e.g. map.png@240");

    private static List<ScriptedKey> ParseKeys(ArgumentResult r) =>
        ParseEach(r, ScriptedKey.Parse, "--key needs NAME@FRAME with a key name such as Digit1, F or Escape, e.g. Digit3@90");

    /// <summary>Every token of a repeatable option through its parser; the first that does not read is refused
    /// with <paramref name="needs"/> and the token itself.</summary>
    private static List<T> ParseEach<T>(ArgumentResult r, Func<string?, T?> parse, string needs)
        where T : struct
    {
        // The struct constraint makes T? a Nullable, so a null from the parser can only mean
        // unreadable, even when the value read equals default(T).
        var values = new List<T>();
        foreach (var token in r.Tokens)
        {
            if (parse(token.Value) is not { } value)
            {
                // Stops at the first bad token, so one run names one mistake. If the second of
                // three clicks is "abc", the message ends in "not 'abc'" and the returned list
                // holds only the first click.
                r.AddError($"{needs}, not '{token.Value}'");
                return values;
            }

            values.Add(value);
        }

        return values;
    }

    /// <summary>Any letter case, and the usual spelling "Nightmare" for the stored name Nightmate.</summary>
    private static TheEnumManager.DIFFICUFT ParseMode(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // Must come before the enum parse, because this spelling is not the enum's stored name.
        if (string.Equals(text, "Nightmare", StringComparison.OrdinalIgnoreCase))
        {
            return TheEnumManager.DIFFICUFT.Nightmate;
        }

        // The letters test is needed because Enum.TryParse also accepts numbers and
        // comma-separated lists: "7" would otherwise become a mode with no name. An empty text
        // passes the letters test but fails the parse, so it is refused as well.
        if (!text.All(char.IsAsciiLetter) || !Enum.TryParse<TheEnumManager.DIFFICUFT>(text, ignoreCase: true, out var mode))
        {
            r.AddError($"--mode needs Normal, Hard or Nightmare (also spelled Nightmate), not '{text}'");
            // Normal only satisfies the return type; the error has already been recorded, so no
            // level is played in this mode by mistake.
            return TheEnumManager.DIFFICUFT.Normal;
        }

        return mode;
    }
}
