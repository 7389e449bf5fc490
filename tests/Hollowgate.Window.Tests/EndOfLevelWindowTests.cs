using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The end of a level in the real game: a short field where every enemy walks through (500 hearts: a three-star
/// win; 10 hearts: a defeat), played in a window with a fixed step so that each screenshot shows the same moment;
/// and level 1 won by the builder bot, its save read back with openssl.
/// </summary>
public sealed class EndOfLevelWindowTests : IDisposable
{
    private const string Field = """
        {
          "name": "Short Field",
          "map": "GlassMap",
          "hearts": HEARTS,
          "waves": 1,
          "coinsPerWave": 25,
          "boss": null,
          "enemies": ["enemy_bandit_with_knife"],
          "roads": [[[-9.2, 0.0], [-6.0, 0.0], [-4.0, 0.5]]],
          "marks": [[-8.0, 0.0]],
          "buildSpots": [[0.0, 3.6], [4.0, -0.5]]
        }
        """;

    /// <summary>After the popup opened: the victory's stars, gift and star shower are over by then.</summary>
    private const int VictorySettled = 400;

    /// <summary>After the popup opened: the defeat popup has faded in.</summary>
    private const int DefeatSettled = 60;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-end-").FullName;
    private readonly string _content;

    public EndOfLevelWindowTests()
    {
        _content = ContentCopy.WithLevels(Path.Combine(_dir, "content"),
            Field.Replace("HEARTS", "500", StringComparison.Ordinal), Field.Replace("HEARTS", "10", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_won_level_ends_with_three_stars_the_gift_and_the_summary()
    {
        var shot = Shoot("victory", 1, PopupFrame(1) + VictorySettled);

        // Three won Normal stars (white, as on the map) in their places, a red ribbon under the title, the dark card
        // of the summary.
        foreach (var (x, y) in new[] { (500, 212), (640, 195), (780, 212) })
        {
            Assert.True(ScreenRegions.IsWhiteStar(shot[x, y]), $"no won star at ({x}, {y}): {shot[x, y]}");
        }

        Assert.True(IsRed(shot[460, 80]), $"no ribbon under the title: {shot[460, 80]}");
        Assert.True(IsDarkCard(shot[480, 420]), $"no summary card: {shot[480, 420]}");
    }

    [WindowFact]
    public void A_lost_level_shows_the_defeat_popup_with_empty_best_stars()
    {
        var shot = Shoot("defeat", 2, PopupFrame(2) + DefeatSettled);
        Assert.True(IsDarkCard(shot[480, 420]), $"no summary card: {shot[480, 420]}");
        Assert.False(ScreenRegions.IsWhiteStar(shot[885, 490]), $"a best star is lit on a level never won: {shot[885, 490]}");
        Assert.False(ScreenRegions.IsWhiteStar(shot[640, 195]), "a won star on a defeat");
    }

    [WindowFact]
    public void Replay_on_the_defeat_popup_loads_the_level_again_with_no_popup()
    {
        // Replay sits at the right of the popup's button row.
        var data = Path.Combine(_dir, "data-replay");
        var shown = PopupFrame(2) + DefeatSettled;
        // Replay shows a full-screen advert card first; its close button (top right) comes after 3 s.
        var closeCard = shown + 1 + (60 * 3) + 10;
        var card = Shoot("replay-card", 2, closeCard - 5, Path.Combine(_dir, "data-replay-card"), ["--click", $"772,574@{shown}"]);
        Assert.True(IsDarkCard(card[480, 420]), $"no advert card over the replayed level: {card[480, 420]}");
        var shot = Shoot("replay", 2, closeCard + 90, data, ["--click", $"772,574@{shown}", "--click", $"1216,64@{closeCard}"]);
        Assert.False(IsDarkCard(shot[480, 420]), $"the popup is still there after replay: {shot[480, 420]}");
        var log = File.ReadAllLines(Path.Combine(data, "hollowgate.log"));
        Assert.Equal(2, log.Count(l => l.EndsWith("LEVEL_1", StringComparison.Ordinal)));
    }

    [OpensslFact]
    public void The_builder_bot_wins_level_one_and_the_save_in_the_named_data_folder_holds_its_stars_and_gift()
    {
        var data = Path.Combine(_dir, "data-simulate");
        var run = GameRun.Start(["simulate", "--level", "1", "--mode", "Normal", "--seed", "1", "--bot", "builder", "--data-dir", data], window: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        using var json = JsonDocument.Parse(run.Output);
        var result = json.RootElement;
        Assert.Equal("Victory", result.GetProperty("result").GetString());
        var stars = result.GetProperty("stars").GetInt32();
        var gems = result.GetProperty("gems").GetInt32();
        Assert.InRange(stars, 1, 3);
        Assert.InRange(gems, 30, 79);
        Assert.True(result.GetProperty("towersBuilt").GetInt32() > 0, run.Output);
        Assert.True(result.GetProperty("coinsSpent").GetInt32() > 0, run.Output);
        Assert.Equal(result.GetProperty("killed").GetInt32(), result.GetProperty("spawned").GetInt32() - result.GetProperty("arrived").GetInt32());

        var record = XDocument.Parse(Openssl.DecryptSave(Path.Combine(data, "PlayerData.xml"), "brimfieldoxen90817263")).Root!;
        var saved = record.Element("LIST_STAR_NORMAL")!.Elements("int").Select(e => int.Parse(e.Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal([stars], saved);
        Assert.Equal(80 + gems, int.Parse(record.Element("iPlayerGem")!.Value, CultureInfo.InvariantCulture));
    }

    /// <summary>The frame in which the level's end popup opens, from the same level simulated headless with the same
    /// seed and step (the window's fixed step runs the very same frames).</summary>
    private int PopupFrame(int level)
    {
        var run = GameRun.Start(["simulate", "--content", _content, "--level", level.ToString(CultureInfo.InvariantCulture), "--seed", "1"], window: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        using var json = JsonDocument.Parse(run.Output);
        return (int)Math.Ceiling(json.RootElement.GetProperty("gameSeconds").GetDouble() * 60.0);
    }

    private PngImage Shoot(string name, int level, int frames, string? data = null, string[]? extra = null)
    {
        if (WindowEnvironment.Missing is { } reason)
        {
            Assert.Fail($"CI=true but no window can open: {reason}");
        }

        var png = Path.Combine(_dir, name + ".png");
        // A whole level is some 3,000 frames: on a machine loaded far beyond the usual it needs more than the usual
        // two minutes before the run counts as hung.
        var run = GameRun.Start(
        [
            "--fixed-step", "--content", _content, "--level", level.ToString(CultureInfo.InvariantCulture), "--bot", "none",
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data ?? Path.Combine(_dir, "data-" + name),
            "--seed", "1", "--screenshot", png, .. extra ?? [],
        ], window: true, limit: TimeSpan.FromMinutes(4));
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(png);
    }

    private static bool IsRed((byte R, byte G, byte B, byte A) c) => c.R > 120 && c.G < 80 && c.B < 80;

    private static bool IsDarkCard((byte R, byte G, byte B, byte A) c) => c.R < 70 && c.G < 80 && c.B > c.R && c.B < 110;
}
