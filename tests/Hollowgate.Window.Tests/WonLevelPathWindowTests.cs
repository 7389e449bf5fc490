using System.Globalization;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>
/// A player's path on past a won level, in the real window and by injected clicks only: menu, Start, the map,
/// level 1, Ready, Normal, Play, fast-forward, the level played to a win (the wave-calling bot calls the wave),
/// the victory board, Continue back to the map (level 1 with its stars, level 2 open), the upgrade screen opened
/// from the map, a node chosen and bought with those stars. One window run takes a screenshot before each click;
/// where and when to click comes from the same run played headless first, with the same seed and step.
/// </summary>
public sealed class WonLevelPathWindowTests : IDisposable
{
    /// <summary>One wave down a short road: every enemy walks through, 500 hearts keep three stars, and the
    /// level is over as soon as its last enemy has come (about 37 game seconds).</summary>
    private static readonly TestLevel Field = TestLevel.Short with
    {
        Hearts = 500,
        Waves = 1,
        Roads = [[(-9.2, 0.0), (-5.5, 0.0)]],
        BuildSpots = [(0.0, 3.6), (4.0, -0.5)],
    };

    private const ulong Seed = 1;

    /// <summary>Frames between a screen settling and the next click: the curtain has opened, the dialog has
    /// faded in, the marker has moved.</summary>
    private const int Gap = 45;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-won-path-").FullName;
    private readonly string _content;

    public WonLevelPathWindowTests()
    {
        _content = ContentCopy.WithLevels(Path.Combine(_dir, "content"), Field, Field with { Name = "Second Field" });
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Past_a_won_level_the_map_shows_its_stars_and_level_two_open_and_the_stars_buy_an_upgrade()
    {
        var plan = Plan();
        var data = Path.Combine(_dir, "data");
        var shot = Play(plan, data);

        Assert.True(ScreenRegions.Changed(shot["menu"], shot["map"], 0, 0, 1, 1) > 0.5, "Start did not open the map");
        Assert.True(ScreenRegions.Changed(shot["map"], shot["ready"], 0.3, 0.3, 0.7, 0.7) > 0.5, "level 1 did not open the ready board");
        Assert.True(ScreenRegions.Changed(shot["normal"], shot["level"], 0, 0, 1, 1) > 0.5, "Play did not open the level");
        Assert.True(ScreenRegions.Changed(shot["level"], shot["playing"], plan.Faster) > 0.05, "the fast-forward button does not show the doubled speed");

        // The victory board: a white Normal star in each of its places, as the map and the upgrades then show them.
        for (var i = 0; i < plan.VictoryStars.Count; i++)
        {
            Assert.True(ScreenRegions.WhiteStar(shot["victory"], ScreenRegions.Middle(plan.VictoryStars[i])) > 0.3, $"victory star {i + 1} of {plan.Stars} is not a white Normal star");
        }

        // Back on the map: level 1's station shows its white Normal stars (it had none before), level 2's
        // station, locked before, shows now, and the board moved from the one to the other.
        var (first, second) = (plan.StationsAfter[0], plan.StationsAfter[1]);
        Assert.True(ScreenRegions.WhiteStar(shot["map"], first) < 0.01, "level 1 shows stars before it was won");
        Assert.True(ScreenRegions.WhiteStar(shot["map won"], first) > 0.03, "level 1 shows no stars after its win");
        Assert.True(ScreenRegions.Changed(shot["map"], shot["map won"], second) > 0.3, "level 2's station did not open");
        Assert.True(ScreenRegions.Changed(shot["map"], shot["map won"], plan.BoardBefore) > 0.3, "the board did not leave level 1");

        // The upgrade screen: choosing the node moves the marker onto it; buying redraws the white star board
        // and ticks the node.
        Assert.True(ScreenRegions.Changed(shot["map won"], shot["upgrades"], 0, 0, 1, 1) > 0.5, "the upgrade button did not open the upgrades");
        Assert.True(ScreenRegions.Changed(shot["upgrades"], shot["chosen"], plan.Node) > 0.1, "choosing the node did not mark it");
        Assert.True(ScreenRegions.Changed(shot["upgrades"], shot["chosen"], plan.Details) > 0.02, "choosing the node did not show its details");
        Assert.True(ScreenRegions.Changed(shot["chosen"], shot["bought"], plan.WhiteBoard) > 0.02, "buying did not redraw the white star board");
        Assert.True(ScreenRegions.Changed(shot["chosen"], shot["bought"], plan.FreeStars) > 0.05, "buying did not lower the stars the player has");
        Assert.True(ScreenRegions.Changed(shot["chosen"], shot["bought"], plan.Node) > 0.05, "buying did not change the node's look");

        // The save the window wrote holds the stars and the node.
        var record = PlayerDataXml.Read(TheEncryptionManager.DecryptData(File.ReadAllText(Path.Combine(data, TheDataManager.FileName))));
        Assert.Equal([plan.Stars], record.LIST_STAR_NORMAL);
        Assert.True(record.GetActiveOfUpgradeSystem(plan.Bought.ToString()), $"the save does not hold {plan.Bought}");
    }

    /// <summary>The clicks, screenshots and places of the whole path, from the game played headless.</summary>
    private sealed class Walk
    {
        public List<(string Name, long Frame)> Shots { get; } = [];

        public List<string> Clicks { get; set; } = [];

        public long Frames { get; set; }

        public int Stars { get; set; }

        public List<RectF> VictoryStars { get; } = [];

        public List<RectF> StationsAfter { get; } = [];

        public RectF BoardBefore { get; set; }

        public RectF Faster { get; set; }

        public RectF Node { get; set; }

        public RectF Details { get; set; }

        public RectF WhiteBoard { get; set; }

        public RectF FreeStars { get; set; }

        public UPGRADE Bought { get; set; }
    }

    private Walk Plan()
    {
        var plan = new Walk();
        using var game = new HeadlessWalk(Path.Combine(_dir, "plan"), _content, Seed, "none");
        var host = game.Host;
        var next = (long)Gap;

        void ClickNext(string shot, UiButton button)
        {
            plan.Shots.Add((shot, next - 1));
            game.Click(button, next);
        }

        // Played until the screen has settled (no scene load under way), then a gap before the next click.
        void Settle(string what, Func<bool> shown, int frames)
        {
            Assert.True(game.PlayUntil(() => shown() && ThePopupManager.Instance is { SCENE_MANAGER.IsLoading: false }, frames), $"headless: {what} by frame {game.Frame}");
            next = game.Frame + Gap;
        }

        // A full-screen advert card (the map's first visit, Continue) is closed by its close button, as a player
        // does, once it shows.
        var adverts = 0;
        void CloseAdvertCard()
        {
            if (AdsManager.Instance?.Cards is not { IsShowing: true } cards)
            {
                return;
            }

            Settle("no close button on the advert card", () => cards.IsCloseVisible, 60 * 5);
            ClickNext("advert " + ++adverts, cards.CloseButton);
            Settle("the advert card still up", () => !cards.IsShowing, 10);
        }

        game.StepTo(next - 1);
        var menu = Assert.IsType<MenuScene>(host.Scenes.Active);
        ClickNext("menu", menu.Controller.buStart!);
        Settle("no map", () => host.Scenes.Active is LevelSelectionScreen, 300);
        CloseAdvertCard();
        var map = (LevelSelectionScreen)host.Scenes.Active!;
        Assert.True(map.Stations[1].bLocked, "headless: level 2 is open on a new player's map");
        plan.BoardBefore = map.Controller.objBoardYouAreHere!.Get<UiElement>()!.ScreenRect;

        ClickNext("map", map.Stations[0].buThis!);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        Settle("no ready board", () => ready.IS_SHOWING, 120);
        ClickNext("ready", ready.buMode_Normal!);
        Settle("Normal not chosen", () => ready.Chosen == DIFFICUFT.Normal, 10);
        ClickNext("normal", ready.buPlay!);
        Settle("no level", () => host.Scenes.Current == GameplayScene.SceneName && UIGameplay.Instance?.buFaster is not null, 300);

        plan.Faster = UIGameplay.Instance!.buFaster!.ScreenRect;
        // Twice the speed, as a player in a hurry would: the level is over in half the frames.
        ClickNext("level", UIGameplay.Instance.buFaster!);
        Assert.True(game.PlayUntil(() => host.Clock.Speed == 2f, 5), "headless: fast-forward did not double the speed");
        // The wave on its way, at twice the speed.
        plan.Shots.Add(("playing", game.Frame + 300));
        var victory = ThePopupManager.Instance.GetPopup<Victory>()!;
        Settle("no victory", () => victory.IS_SHOWING && victory.IsAnimationDone, 60 * 60);
        plan.Stars = TheDataManager.Instance!.THE_PLAYER_DATA.GetStar(0, DIFFICUFT.Normal);
        Assert.InRange(plan.Stars, 1, 3);
        plan.VictoryStars.AddRange(victory.LIST_STAR.Take(plan.Stars).Select(s => s.ScreenRect));

        ClickNext("victory", victory.buContinue!);
        Settle("not back on the map", () => host.Scenes.Active is LevelSelectionScreen, 300);
        CloseAdvertCard();
        map = (LevelSelectionScreen)host.Scenes.Active!;
        Assert.False(map.Stations[1].bLocked, "headless: level 2 is still locked after the win");
        plan.StationsAfter.AddRange(map.Stations.Take(2).Select(s => s.buThis!.ScreenRect));

        ClickNext("map won", map.Controller.buUpgrade!);
        Settle("no upgrades", () => host.Scenes.Active is UpgradeScreen { Controller.m_ButtonUpgrade: not null }, 300);
        var upgrades = (UpgradeScreen)host.Scenes.Active!;
        // A white node the stars pay for, other than the one selected at opening, so choosing it shows.
        var node = upgrades.Nodes.First(n => n != upgrades.Controller.m_ButtonUpgrade
                                             && n.m_UpgradeConfig is { eStarType: STAR_TYPE.white } c && c.iStarPrice <= plan.Stars);
        plan.Bought = node.eUpgrade;
        plan.Node = node.buButton!.ScreenRect;
        plan.Details = upgrades.Controller.txtName!.Owner.Parent!.Get<UiElement>()!.ScreenRect;
        plan.WhiteBoard = upgrades.Boards[STAR_TYPE.white].Owner.Get<UiElement>()!.ScreenRect;

        ClickNext("upgrades", node.buButton!);
        Settle("the node not chosen", () => upgrades.Controller.m_ButtonUpgrade == node, 10);
        ClickNext("chosen", upgrades.Controller.buUpgrade!);
        Settle("the node not bought", () => node.IsBought, 10);
        Assert.Equal($"{node.m_UpgradeConfig!.iStarPrice}/{plan.Stars}", upgrades.Boards[STAR_TYPE.white].txtValue!.Text);
        Assert.Equal($"{plan.Stars - node.m_UpgradeConfig.iStarPrice}", upgrades.Controller.txtFreeStars!.Text);
        plan.FreeStars = upgrades.Controller.txtFreeStars.ScreenRect;

        plan.Shots.Add(("bought", next));
        plan.Frames = next;
        plan.Clicks = game.Clicks;
        return plan;
    }

    /// <summary>The whole path in one window run, with a screenshot of each step.</summary>
    private Dictionary<string, PngImage> Play(Walk plan, string data)
    {
        WindowEnvironment.Require();

        var args = new List<string>
        {
            "--fixed-step", "--content", _content, "--bot", "none", "--seed", Seed.ToString(CultureInfo.InvariantCulture),
            "--data-dir", data, "--frames", plan.Frames.ToString(CultureInfo.InvariantCulture),
        };
        foreach (var click in plan.Clicks)
        {
            args.AddRange(["--click", click]);
        }

        foreach (var (name, frame) in plan.Shots)
        {
            args.AddRange(["--screenshot-at", string.Create(CultureInfo.InvariantCulture, $"{Png(name)}@{frame}")]);
        }

        // Some 2,200 frames, half a minute on a busy machine; a machine loaded far beyond that gets more time
        // before the run counts as hung.
        var run = GameRun.Start(args, window: true, limit: TimeSpan.FromMinutes(4));
        Assert.True(run.ExitCode == 0, run.ToString());
        return plan.Shots.ToDictionary(s => s.Name, s => PngImage.Load(Png(s.Name)));
    }

    private string Png(string step) => Path.Combine(_dir, step.Replace(' ', '-') + ".png");
}
