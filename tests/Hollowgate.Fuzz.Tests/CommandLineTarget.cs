using System.CommandLine;
using System.Text;
using CsCheck;

namespace Hollowgate.Fuzz.Tests;

/// <summary>
/// The command line: the input's NUL-separated parts as the program's arguments, parsed as the program parses them.
/// Either the parse is refused with messages to print, or it asks for help (printed here into a buffer), or what it
/// asked for reads into the game's options; nothing is run.
/// </summary>
internal sealed class CommandLineTarget : FuzzTarget
{
    private static readonly string[] Words =
    [
        "simulate", "check-content", "gallery", "stats", "soak", "--hours", "0.5", "--help", "-h", "-?", "--version", "--headless", "--frames", "--screenshot",
        "--screenshot-at", "--data-dir", "--seed", "--fixed-step", "--click", "--hover", "--key", "--save-every-frame", "--testing",
        "--buy-every-frame", "--level", "--mode", "--bot", "--content", "--verbose", "--json", "--", "-", "[diagram]", "[suggest]",
        "0", "1", "-1", "12", "999999999999999999999", "18446744073709551615", "1e3", "Normal", "hard", "Nightmare", "Nightmate",
        "none", "builder", "powerups", "640,504@30", "1,2@0", "a@b", "shot.png@240", "@", "F@1", "Digit3@90", "Escape@-1", "",
        " ", "--level=2", "--mode:hard", "-x", "--frames=", "\t", "ü", "\0", "@.", "@/tmp", "@missing.rsp", "@-",
    ];

    public override string Name => "commandline";

    public override IReadOnlyList<byte[]> Seeds { get; } =
    [
        .. new[]
        {
            "--level\x002\x00--mode\x00nightmare\x00--bot\x00none",
            "simulate\x00--level\x003\x00--mode\x00hard\x00--seed\x007",
            "check-content",
            "--fixed-step\x00--seed\x001\x00--level\x002\x00--bot\x00none\x00--frames\x00600\x00--screenshot\x00level2.png",
            "--headless\x00--frames\x0060\x00--screenshot-at\x00a.png@30\x00--click\x00640,504@30\x00--key\x00Escape@40",
            "stats\x00--json\x00--data-dir\x00/tmp/x",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    public override IReadOnlyList<byte[]> Tokens { get; } = [.. Words.Select(w => Encoding.UTF8.GetBytes("\0" + w))];

    public override Gen<byte[]> Generated => Gen.Int[0, Words.Length - 1].Array[0, 12]
        .Select(picks => Encoding.UTF8.GetBytes(string.Join('\0', picks.Select(p => Words[p]))));

    public override string Check(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        var args = text.Length == 0 ? [] : text.Split('\0');
        var options = new GameOptions();
        var root = GameCommandLine.Build(options);
        var parsed = GameCommandLine.Parse(root, args);
        if (parsed.Errors.Count > 0 && parsed.Action is not System.CommandLine.Help.HelpAction)
        {
            FuzzFault.Require(parsed.Errors.All(e => !string.IsNullOrWhiteSpace(e.Message)), "a refused command line has an empty message");
            return "refused";
        }

        if (parsed.Action is { } action && action != parsed.CommandResult.Command.Action)
        {
            // Help, the version, a directive: what they print goes into a buffer.
            var output = new StringWriter();
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return "printed";
        }

        options.Read(parsed);
        return parsed.CommandResult.Command is RootCommand ? "game options read" : parsed.CommandResult.Command.Name + " options read";
    }
}
