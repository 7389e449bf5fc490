using CsCheck;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;

namespace Hollowgate.Fuzz.Tests;

/// <summary>
/// The configuration files: the input's first byte picks one of them, the rest becomes that file, beside the other
/// shipped ones; the whole configuration is loaded as start-up loads it. It loads, or refuses with one message that
/// names a configuration file.
/// </summary>
internal sealed class ConfigTarget : FuzzTarget
{
    private static readonly string[] Names = [.. Directory.GetFiles(Path.Combine(Scratch.Content, "config"), "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    private static readonly byte[][] Shipped = [.. Names.Select(n => File.ReadAllBytes(Path.Combine(Scratch.Content, "config", n)))];

    public override string Name => "config";

    /// <summary>Each shipped file behind the byte that picks it.</summary>
    public override IReadOnlyList<byte[]> Seeds { get; } = [.. Shipped.Select((bytes, i) => (byte[])[(byte)i, .. bytes])];

    public override IReadOnlyList<byte[]> Tokens { get; } = Mutations.Words(
        "null", "true", "false", "[]", "{}", "\"\"", "-1", "0", "1e400", "\"eEnemy\":", "\"eTower\":", "\"enemy_bug\"", "\"tower_archer\"",
        "\"LIST_DAMAGE\": [1, 2, 3, 4]", "\"strName\": \"x\"", ",", "{\"x\":", "[[", "]]", "\"\\u0000\"", "// x\n", "/* x", "\"\\ud800\"");

    public override Gen<byte[]> Generated => Gen.Select(Gen.Int[0, Names.Length - 1], Gen.Byte.Array[0, 200],
        (pick, bytes) => (byte[])[(byte)pick, .. bytes]);

    public override string Check(byte[] input)
    {
        var folder = Scratch.Fresh(Name);
        var config = Directory.CreateDirectory(Path.Combine(folder, "config")).FullName;
        var pick = input.Length == 0 ? 0 : input[0] % Names.Length;
        for (var i = 0; i < Names.Length; i++)
        {
            File.WriteAllBytes(Path.Combine(config, Names[i]), i == pick ? input.AsSpan(Math.Min(1, input.Length)).ToArray() : Shipped[i]);
        }

        try
        {
            GameConfigLoader.Load(new ContentLibrary(folder));
        }
        catch (GameDataException e)
        {
            FuzzFault.Require(e.Message.StartsWith("content/config/", StringComparison.Ordinal), $"the refusal names no configuration file: {e.Message}");
            return "refused " + Names[pick];
        }

        return "loaded";
    }
}
