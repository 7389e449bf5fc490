/*
 * Feeds one level file to two readers of the same format, the content check and the game's loader,
 * and compares their verdicts. Check writes the input into the thread's scratch folder, runs the
 * content check first, then loads level 1 from the same folder. The comparison goes one way: a
 * refusal by the loader needs at least one error from the check, while a level that loads may
 * still have errors. The configuration is loaded once and shared by all inputs.
 */
using System.Text;
using CsCheck;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Fuzz.Tests;

/// <summary>
/// A level file: the input as "Levels/LEVEL_1.json" of a content folder, opened as the gameplay scene opens it and
/// checked as check-content checks it. Opening either gives the level or refuses it with one message naming the
/// file; the check never throws, and it never passes a level that does not open.
/// </summary>
internal sealed class LevelTarget : FuzzTarget
{
    private static readonly GameConfig Config = GameConfigLoader.Load(new ContentLibrary(Scratch.Content));

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Config, which it reads.
    /// </summary>
    private static readonly float Fastest = Config.Enemies.MY_LIST.Max(e => e.fConfig_MoveSpeed);

    public override string Name => "level";

    public override IReadOnlyList<byte[]> Seeds { get; } = Scratch.ContentFiles(LevelFiles.Folder);

    public override IReadOnlyList<byte[]> Tokens { get; } = Mutations.Words(
        "\"roads\"", "\"marks\"", "\"buildSpots\"", "\"waves\"", "\"hearts\"", "\"boss\"", "\"enemies\"", "\"map\"", "\"name\"",
        "\"coinsPerWave\"", "null", "true", "[]", "{}", "[[0, 0]]", "[0.0, 0.0]", "[1e39, -1e39]", "\"enemy_bug\"", "\"GlassMap\"",
        "[[[", "]]]", "{\"a\":", ",", "\"\\u0000\"", "\"\\ud800\"", "// x\n", "/* x */");

    /// <summary>
    /// The ranges reach past sensible values on purpose: hearts and waves go down to -5, and a road
    /// may have no points. Each road gets one mark at its first point, or at [0,0] when the road is
    /// empty, so the counts of roads and marks match.
    /// </summary>
    public override Gen<byte[]> Generated => Gen.Select(
            Gen.Int[-5, 100], Gen.Int[-5, 60], Gen.Double[-12, 12].Array[2].Array[0, 30].Array[0, 4], Gen.Double[-12, 12].Array[2].Array[0, 12],
            (hearts, waves, roads, spots) => Encoding.UTF8.GetBytes(
                $"{{\"name\":\"F\",\"map\":\"GlassMap\",\"hearts\":{hearts},\"waves\":{waves},\"coinsPerWave\":50,\"boss\":null,"
                + $"\"enemies\":[\"enemy_bug\"],\"roads\":[{string.Join(",", roads.Select(Points))}],"
                + $"\"marks\":[{string.Join(",", roads.Select(r => r.Length > 0 ? Point(r[0]) : "[0,0]"))}],\"buildSpots\":{Points(spots)}}}"));

    public override string Check(byte[] input)
    {
        var folder = Scratch.Fresh(Name);
        Directory.CreateDirectory(Path.Combine(folder, LevelFiles.Folder));
        File.WriteAllBytes(Path.Combine(folder, LevelFiles.Folder, LevelFiles.FileName(1)), input);
        var content = new ContentLibrary(folder);
        // Runs outside the try, so anything the check throws escapes as a failure, even a
        // GameDataException.
        var (errors, _) = LevelContentCheck.Run(content, name => Enum.TryParse<TheEnumManager.ENEMY>(name, out var kind) && Config.Enemies.Get(kind) is not null, Fastest);
        try
        {
            LevelFiles.Load(content, 1);
        }
        catch (GameDataException e)
        {
            FuzzFault.Require(e.Message.StartsWith(LevelFiles.FileName(1) + ": ", StringComparison.Ordinal), $"the refusal does not name the file first: {e.Message}");
            FuzzFault.Require(errors.Count > 0, $"check-content passes a level the game refuses: {e.Message}");
            return "refused";
        }

        return errors.Count == 0 ? "opened, passes the check" : "opened, the check finds fault";
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point under any culture; a decimal comma would turn
    /// one coordinate into two. 3.14159 becomes 3.14.
    /// </summary>
    private static string Point(double[] p) => FormattableString.Invariant($"[{p[0]:0.##},{p[1]:0.##}]");

    private static string Points(double[][] points) => "[" + string.Join(",", points.Select(Point)) + "]";
}
