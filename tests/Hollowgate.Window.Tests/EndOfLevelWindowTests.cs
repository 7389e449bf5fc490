using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The end of a level in the real game: a short field where every enemy walks through (500 hearts: a three-star
/// win; 10 hearts: a defeat), played in a window with a fixed step so that each screenshot shows the same moment;
/// and level 1 won by the builder bot, its save read back with openssl.
/// </summary>
public sealed class EndOfLevelWindowTests : IDisposable
{
    /// <summary>One wave down a short road that ends in the field: every enemy walks through.</summary>
    private static readonly TestLevel Field = TestLevel.Short with
    {
        Waves = 1,
        Roads = [[(-9.2, 0.0), (-6.0, 0.0), (-4.0, 0.5)]],
        BuildSpots = [(0.0, 3.6), (4.0, -0.5)],
    };

    /// <summary>After the popup opened: the victory's stars, gift and star shower are over by then.</summary>
    private const int VictorySettled = 400;

    /// <summary>After the popup opened: the defeat popup has faded in.</summary>
    private const int DefeatSettled = 60;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-end-").FullName;
    private readonly string _content;

    public EndOfLevelWindowTests()
    {
        _content = ContentCopy.WithLevels(Path.Combine(_dir, "content"), Field with { Hearts = 500 }, Field with { Hearts = 10 });
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_won_level_ends_with_three_stars_the_gift_and_the_summary()
    {
        var end = Layout(1, VictorySettled);
        var shot = Shoot("victory", 1, end.Settled);

        // Three won Normal stars (white, as on the map) in their places, a red ribbon under the title, the dark card
        // of the summary.
        Assert.Equal(3, end.Stars.Length);
        AssertWonStars(shot, end, "");
        Assert.True(ScreenRegions.Share(shot, end.Ribbon, ScreenColours.Ribbon) is var red && red > 0.3, $"no ribbon under the title: {red:P0} red");
        AssertCard(shot, end, "");
    }

    [WindowFact]
    public void A_lost_level_shows_the_defeat_popup_with_empty_best_stars()
    {
        var end = Layout(2, DefeatSettled);
        var shot = Shoot("defeat", 2, end.Settled);
        AssertCard(shot, end, "");
        for (var i = 0; i < end.BestStars.Length; i++)
        {
            Assert.True(ScreenRegions.WhiteStar(shot, ScreenRegions.Middle(end.BestStars[i])) is var lit && lit < 0.05, $"best star {i + 1} is lit ({lit:P0}) on a level never won");
        }

        // Where a victory shows its stars, the defeat shows none.
        foreach (var star in Layout(1, VictorySettled).Stars)
        {
            Assert.True(ScreenRegions.WhiteStar(shot, ScreenRegions.Middle(star)) is var lit && lit < 0.05, $"a won star ({lit:P0} white) on a defeat");
        }
    }

    [WindowFact]
    public void Replay_on_the_defeat_popup_loads_the_level_again_with_no_popup()
    {
        var data = Path.Combine(_dir, "data-replay");
        var end = Layout(2, DefeatSettled, replay: true);
        var card = Shoot("replay-card", 2, end.CardClosed - 5, Path.Combine(_dir, "data-replay-card"), end.ReplayClicks);
        var shot = Shoot("replay", 2, end.CardClosed + 90, data, end.ReplayClicks);

        // Replay shows a full-screen advert card over the replayed level first, and closing it leaves the level with
        // no popup over it.
        Assert.True(ScreenRegions.Changed(card, shot, ScreenRegions.Whole(shot)) is var covered && covered > 0.5, $"no advert card over the replayed level: {covered:P0} of the screen changed when it closed");
        Assert.True(ScreenRegions.Share(shot, ScreenRegions.Middle(end.Card), ScreenColours.DarkCard) is var dark && dark < 0.3, $"the popup is still there after replay: {dark:P0} of its card's middle is dark");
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
        var end = Layout(level, level == 1 ? VictorySettled : DefeatSettled);
        var settled = end.Settled;
        var keys = new[] { "--key", $"Escape@{settled - 20}", "--key", $"Escape@{settled - 10}" };
        var plain = Shoot(level == 1 ? "victory-plain" : "defeat-plain", level, settled + 30);
        var shot = Shoot(level == 1 ? "victory-escape" : "defeat-escape", level, settled + 30, extra: keys);

        AssertCard(shot, end, " after Escape");
        AssertWonStars(shot, end, " after Escape");

        // The same picture as without the keys: no settings board opened over it.
        Assert.True(ScreenRegions.Changed(plain, shot, end.Frame) < 0.02, "Escape changed the end-of-level popup");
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
        Hollowgate.Game.simulation.GameplayEntry.Open(walk.Host, 1, Hollowgate.Game.data.TheEnumManager.DIFFICUFT.Normal, null);
        walk.StepTo(30);
        var p = Hollowgate.Game.hud.UIGameplay.Instance!.buAddCoin!.ScreenRect.Center;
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

    /// <summary>Where the end popup of a level stands and when it has settled, from the same level played headless with
    /// the same seed and step (the window's fixed step runs the very same frames); with <paramref name="replay"/>, the
    /// clicks on the defeat's Replay and on the advert card's close button that follows it.</summary>
    private EndLayout Layout(int level, int settle, bool replay = false)
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, $"plan-{level}-{replay}"), _content, 1, null);
        walk.OpenLevel(level, bot: "none");
        var popups = ThePopupManager.Instance!;
        PopUp popup = level == 1 ? popups.GetPopup<Victory>()! : popups.GetPopup<Gameover>()!;
        Assert.True(walk.PlayUntil(() => popup.IS_SHOWING, 60 * 120), $"headless: level {level} did not end by frame {walk.Frame}");
        var settled = walk.Frame + settle;
        walk.StepTo(settled);
        var layout = new EndLayout
        {
            Settled = (int)settled,
            Frame = popup.FRAME!.Frame.ScreenRect,
            Stars = popup is Victory victory ? [.. victory.LIST_STAR.Take(victory.iStar).Select(s => s.ScreenRect)] : [],
            Ribbon = popup is Victory ? HeadlessWalk.Region(popup.Owner, "Ribbon") : default,
            Card = HeadlessWalk.Region(popup.Owner, "Summary"),
            BestStars = [.. Enumerable.Range(0, 3).Select(i => HeadlessWalk.Region(popup.Owner, "BestStar" + i))],
        };
        if (replay)
        {
            walk.Click(((Gameover)popup).buReplay!, settled);
            var cards = AdsManager.Instance!.Cards!;
            Assert.True(walk.PlayUntil(() => cards is { IsShowing: true, IsCloseVisible: true }, 60 * 5), "headless: no close button on the advert card after Replay");
            var close = walk.Frame + 10;
            walk.Click(cards.CloseButton, close);
            layout = layout with { CardClosed = (int)close, ReplayClicks = [.. walk.Clicks.SelectMany(c => new[] { "--click", c })] };
        }

        return layout;
    }

    private sealed record EndLayout
    {
        /// <summary>The frame by which the popup has settled.</summary>
        public int Settled { get; init; }

        public RectF Frame { get; init; }

        public RectF[] Stars { get; init; } = [];

        public RectF Ribbon { get; init; }

        public RectF Card { get; init; }

        public RectF[] BestStars { get; init; } = [];

        public int CardClosed { get; init; }

        public string[] ReplayClicks { get; init; } = [];
    }

    private static void AssertWonStars(PngImage shot, EndLayout end, string when)
    {
        for (var i = 0; i < end.Stars.Length; i++)
        {
            Assert.True(ScreenRegions.WhiteStar(shot, ScreenRegions.Middle(end.Stars[i])) is var white && white > 0.3, $"star {i + 1} is not a won Normal star{when}: {white:P0} white");
        }
    }

    private static void AssertCard(PngImage shot, EndLayout end, string when) =>
        Assert.True(ScreenRegions.Share(shot, ScreenRegions.Middle(end.Card), ScreenColours.DarkCard) is var dark && dark > 0.3, $"no summary card{when}: {dark:P0} of its middle is dark");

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
}
