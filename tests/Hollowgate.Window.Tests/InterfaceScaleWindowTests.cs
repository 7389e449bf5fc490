/*
 * Rehearses a path through the game headless to learn which clicks to make and at which frames,
 * then replays it in one window run and reads the layout report of each picture. The rehearsal and
 * the window run must agree on interface scale, seed and, for the level, content and mode, or the
 * scripted clicks would land elsewhere. Asserts inside the rehearsal stop a test before the window
 * opens if the path went wrong. Play runs the game and collects the reports, and AssertClean
 * judges them.
 */
using System.Globalization;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.SHOP;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>
/// Every interface scale in a real window, over the menu, the level map, the shop and a level with its HUD and its
/// build and upgrade boards open: the game's own layout check, written beside each picture (--layout-report), finds
/// no button or text that leaves the screen or overlaps another. The clicks are rehearsed headless at the same scale;
/// the pictures are kept beside the test run (hollowgate-screens/scale-*).
/// </summary>
[Collection(LookWindowRuns.Name)]
public sealed class InterfaceScaleWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-scale-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Png(string name) => Path.Combine(_dir, name + ".png");

    [WindowTheory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void The_menu_the_map_and_the_shop_keep_every_button_and_text_on_screen_and_apart(int scale)
    {
        WindowEnvironment.Require();
        long menu, map, shop;
        List<string> clicks;
        using (var layout = new MetaLayout(interfaceScale: scale))
        {
            layout.Click(() => MetaLayout.Calendar.buClose!);
            // Read after the calendar's close button is clicked, so the picture taken at this
            // frame is of the menu without it.
            menu = layout.Frame;
            layout.Click(() => ((MenuScene)layout.Host.Scenes.Active!).Controller.buStart!);
            // The advert card is optional on this path; when it shows, its close button has to
            // become visible before it can be clicked, and those clicks join the script as well.
            if (Hollowgate.Game.services.AdsManager.Instance?.Cards is { IsShowing: true } cards)
            {
                Assert.True(layout.PlayUntil(() => cards.IsCloseVisible, 400), "no close button on the advert card");
                layout.Click(() => cards.CloseButton, 20);
            }

            Assert.Equal(LevelSelectionScreen.SceneName, layout.Host.Scenes.Current);
            map = layout.Frame;
            layout.Click(() => layout.Map.buShop!);
            Assert.NotNull(Shop.Instane);
            shop = layout.Frame;
            clicks = [.. layout.Clicks];
        }

        // The run ends two frames after the last picture, so the frame it is due in is played.
        var shots = Play(scale, shop + 2, clicks, ("menu", menu), ("map", map), ("shop", shop));
        AssertClean(shots);
    }

    [WindowTheory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void The_settings_and_the_options_board_keep_every_button_and_text_on_screen_and_apart(int scale)
    {
        WindowEnvironment.Require();
        long map, settings, options;
        List<string> clicks;
        using (var layout = new MetaLayout(interfaceScale: scale))
        {
            layout.ToTheMap();
            map = layout.Frame;
            layout.Click(() => layout.Map.buSetting!);
            settings = layout.Frame;
            layout.Click(() => ThePopupManager.Instance!.GetPopup<Setting>()!.buOptions!, 30);
            // Without this check a missed click would pass off the settings screen as the options
            // board.
            Assert.True(ThePopupManager.Instance!.GetPopup<Options>()!.IS_SHOWING);
            options = layout.Frame;
            clicks = [.. layout.Clicks];
        }

        var shots = Play(scale, options + 2, clicks, ("map-again", map), ("settings", settings), ("options", options));
        AssertClean(shots);
    }

    [WindowTheory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void A_level_with_its_hud_and_boards_keeps_every_button_and_text_on_screen_and_apart(int scale)
    {
        WindowEnvironment.Require();
        const int Gap = 12;
        // With a gap of 12 the level script is: HUD picture at 80, click on the spot at 92, build
        // board picture at 104, purchase at 105, click on the tower at 325, upgrade board picture
        // at 337, end at 339.
        long hud = 80, frame = hud, buy, upgrade;
        List<string> clicks;
        using (var walk = new HeadlessWalk(Path.Combine(_dir, "data-walk"), ContentCopy.CheckoutContent, 1, null, scale))
        {
            // One frame is played before the level opens because the window's --level does the
            // same; without it each later frame number would be off by one.
            walk.StepTo(1);
            GameplayEntry.Open(walk.Host, 1, DIFFICUFT.Hard, null);
            walk.StepTo(hud);
            // Sorting by X picks the leftmost build spot whatever order the children are in.
            var spot = TheLevel.Instance!.Owner.FindChild(LevelObjects.BuildSpotGroup)!.Children.Select(c => c.Transform.Position2D).OrderBy(s => s.X).First();
            var boards = TheButtonTower.Instance!;
            walk.Click(walk.ToScreen(spot), frame += Gap);
            buy = frame + Gap;
            walk.StepTo(buy);
            Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
            // The purchase comes one frame after the picture, so the board is still open when it
            // is taken.
            walk.Click(boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer).buButtonBuyTower!.ScreenRect.Center, frame = buy + 1);
            // Past the undo chip's three seconds, so the click lands on the tower itself.
            walk.Click(walk.ToScreen(spot), frame += 220);
            upgrade = frame + Gap;
            walk.StepTo(upgrade);
            Assert.Equal(TheButtonTower.Board.UpgradeOfSell, boards.CurrentBoard);
            clicks = walk.Clicks;
        }

        // The level, mode and content given here repeat what the rehearsal opened; change them
        // together.
        var shots = Play(scale, upgrade + 2, clicks, ("hud", hud), ("build-board", buy), ("upgrade-board", upgrade), extra: ["--level", "1", "--mode", "hard", "--content", ContentCopy.CheckoutContent]);
        AssertClean(shots);
    }

    private List<(string Name, string Report)> Play(int scale, long frames, List<string> clicks, (string Name, long Frame) first, (string Name, long Frame) second, (string Name, long Frame) third, string[]? extra = null)
    {
        List<string> args =
        [
            "--fixed-step", "--seed", "1", "--data-dir", Path.Combine(_dir, "data"), "--ui-scale", scale.ToString(CultureInfo.InvariantCulture),
            "--layout-report", "--frames", frames.ToString(CultureInfo.InvariantCulture), .. extra ?? [],
        ];
        (string Name, long Frame)[] shots = [first, second, third];
        foreach (var (name, at) in shots)
        {
            // Gives for example menu-125.png@ followed by the frame. The scale in the name keeps
            // the kept pictures of different theory cases apart.
            args.AddRange(["--screenshot-at", Png($"{name}-{scale}") + "@" + at.ToString(CultureInfo.InvariantCulture)]);
        }

        foreach (var c in clicks)
        {
            args.AddRange(["--click", c]);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        // The test's own folder is deleted on Dispose, so the pictures are copied to a folder that
        // outlives it. This happens before the layout is judged, so a failing layout still leaves
        // its pictures to look at.
        var kept = Path.Combine(Path.GetTempPath(), "hollowgate-screens");
        Directory.CreateDirectory(kept);
        var reports = new List<(string, string)>();
        foreach (var (name, _) in shots)
        {
            var png = Png($"{name}-{scale}");
            File.Copy(png, Path.Combine(kept, $"scale-{name}-{scale}.png"), overwrite: true);
            // The report has the picture's name with another extension: menu-125.png is read with
            // menu-125.layout.txt. A missing one throws and fails the test.
            reports.Add(($"{name} at {scale} %", File.ReadAllText(Path.ChangeExtension(png, ".layout.txt"))));
        }

        return reports;
    }

    private static void AssertClean(List<(string Name, string Report)> shots)
    {
        foreach (var (name, report) in shots)
        {
            // The second word of the first line is the count, and each further line is a finding.
            // A lone line with a count of 12 passes, a count of 4 fails as too little, and a
            // second line fails with the whole report in the message.
            var lines = report.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The first line counts what was checked: a screen with hardly anything on it was not the screen meant.
            Assert.True(lines.Length > 0 && int.Parse(lines[0].Split(' ')[1], CultureInfo.InvariantCulture) >= 5, $"{name}: too little checked:\n{report}");
            Assert.True(lines.Length == 1, $"{name}:\n{report}");
        }
    }
}
