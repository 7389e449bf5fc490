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

    /// <summary>Escape twice over the end of a level changes nothing: the popup stays, whole, with no settings over
    /// or instead of it, until one of its own buttons is pressed.</summary>
    [WindowTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void Escape_over_the_victory_or_defeat_popup_leaves_it_as_it_is(int level)
    {
        var shown = PopupFrame(level);
        var settled = shown + (level == 1 ? VictorySettled : DefeatSettled);
        var keys = new[] { "--key", $"Escape@{settled - 20}", "--key", $"Escape@{settled - 10}" };
        var plain = Shoot(level == 1 ? "victory-plain" : "defeat-plain", level, settled + 30);
        var shot = Shoot(level == 1 ? "victory-escape" : "defeat-escape", level, settled + 30, extra: keys);

        Assert.True(IsDarkCard(shot[480, 420]), $"no summary card after Escape: {shot[480, 420]}");
        if (level == 1)
        {
            foreach (var (x, y) in new[] { (500, 212), (640, 195), (780, 212) })
            {
                Assert.True(ScreenRegions.IsWhiteStar(shot[x, y]), $"no won star at ({x}, {y}) after Escape: {shot[x, y]}");
            }
        }

        // The same picture as without the keys: no settings board opened over it.
        Assert.True(ScreenRegions.Changed(plain, shot, 0.2, 0.1, 0.8, 0.9) < 0.02, "Escape changed the end-of-level popup");
    }

    /// <summary>In a level, Escape over a dialog other than the settings (the shop, from the HUD's add-coin button)
    /// closes it and opens nothing in its place; with no dialog open it pauses under the settings, titled Paused.</summary>
    [WindowFact]
    public void Escape_over_a_dialog_in_a_level_closes_it_and_opens_no_settings_in_its_place()
    {
        var addCoin = HudAddCoin();
        const int Click = 150;
        const int Escape = 210;
        const int Pause = 270;
        var data = Path.Combine(_dir, "data-escape");
        var png = Path.Combine(_dir, "escape-paused.png");
        string Shot(string name) => Path.Combine(_dir, "escape-" + name + ".png");
        var run = GameRun.Start(
        [
            "--fixed-step", "--content", _content, "--level", "1", "--bot", "none", "--frames", (Pause + 50).ToString(CultureInfo.InvariantCulture),
            "--data-dir", data, "--seed", "1", "--screenshot", png,
            "--click", $"{addCoin}@{Click}", "--key", $"Escape@{Escape}", "--key", $"Escape@{Pause}",
            "--screenshot-at", $"{Shot("plain")}@{Click - 10}", "--screenshot-at", $"{Shot("shop")}@{Escape - 5}",
            "--screenshot-at", $"{Shot("closed")}@{Pause - 5}",
        ], window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        var plain = PngImage.Load(Shot("plain"));
        var shop = PngImage.Load(Shot("shop"));
        var closed = PngImage.Load(Shot("closed"));
        var paused = PngImage.Load(png);

        Assert.True(ScreenRegions.Changed(plain, shop, 0.35, 0.25, 0.65, 0.75) > 0.5, "the add-coin button did not open the shop");
        Assert.True(ScreenRegions.Changed(plain, closed, 0.35, 0.25, 0.65, 0.75) < 0.05, "Escape over the shop left a dialog open");
        Assert.True(ScreenRegions.Changed(plain, paused, 0.35, 0.25, 0.65, 0.75) > 0.5, "Escape with no dialog did not pause under the settings");
    }

    /// <summary>Where the HUD's add-coin button is in the 1280×720 window, from the same level laid out headless.</summary>
    private string HudAddCoin()
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, "plan"), _content, 1, null);
        Hollowgate.Game.level.GameplayEntry.Open(walk.Host, 1, Hollowgate.Game.data.TheEnumManager.DIFFICUFT.Normal, null);
        walk.StepTo(30);
        var p = Hollowgate.Game.level.UIGameplay.Instance!.buAddCoin!.ScreenRect.Center;
        return string.Create(CultureInfo.InvariantCulture, $"{(int)p.X},{(int)p.Y}");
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
        WindowEnvironment.Require();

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
