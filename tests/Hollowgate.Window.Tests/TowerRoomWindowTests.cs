using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.hud;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>
/// Level 1 in a real window (in Hard, so no tutorial covers the field, with a purse for top-level towers): archers
/// built on its top build spots and upgraded to the top level stand whole below the HUD's plank, and the tower
/// board of the one nearest the plank opens clear of it. The clicks are rehearsed headless, where the towers' levels
/// are checked; the screenshots are kept beside the test run.
/// </summary>
public sealed class TowerRoomWindowTests : IDisposable
{
    private const int Gap = 12;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-towerroom-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Top_level_towers_on_level_one_s_top_spots_and_their_board_stay_clear_of_the_hud()
    {
        WindowEnvironment.Require();
        var content = ContentCopy.WithLevels(Path.Combine(_dir, "content"), RichLevelOne());

        long before = 80, frame = before + Gap, towersShot, boardShot;
        List<string> clicks;
        Vector2[] tops;
        RectF[] columns;
        RectF plank;
        int plankBottom;
        using (var walk = new HeadlessWalk(Path.Combine(_dir, "data-walk"), content, 1, null))
        {
            walk.StepTo(1);
            GameplayEntry.Open(walk.Host, 1, DIFFICUFT.Hard, null);
            walk.StepTo(before);
            var spots = TheLevel.Instance!.Owner.FindChild(LevelObjects.BuildSpotGroup)!.Children.Select(c => c.Transform.Position2D).ToList();
            var top = spots.Max(s => s.Y);
            tops = [.. spots.Where(s => s.Y >= top - 0.01f)];
            Assert.True(tops.Length >= 2, $"level 1 has {tops.Length} top spot(s)");
            var boards = TheButtonTower.Instance!;
            foreach (var spot in tops)
            {
                walk.Click(Screen(walk, spot), frame += Gap);
                Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
                walk.Click(boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer).buButtonBuyTower!.ScreenRect.Center, frame += Gap);
                walk.Click(Screen(walk, spot + new Vector2(0f, 0.5f)), frame += Gap);
                Assert.Equal(TheButtonTower.Board.UpgradeOfSell, boards.CurrentBoard);
                for (var i = 0; i < 3; i++)
                {
                    walk.Click(boards.buUpgradeTower!.ScreenRect.Center, frame += Gap);
                    walk.StepTo(frame + 2);
                    Assert.True((int)TheButtonTower.SELECTED_TOWER!.eTowerLevel == i + 1, $"upgrade {i + 1} of the tower at {spot}: {TheButtonTower.SELECTED_TOWER!.eTowerLevel}, {TheLevel.Instance!.iOriginalCoin} coins, board {boards.CurrentBoard} at {boards.Views!.UpgradePanel!.ScreenRect}, button {boards.buUpgradeTower.ScreenRect}");
                }

                Assert.Equal(TOWER_LEVEL.level_4, TheButtonTower.SELECTED_TOWER!.eTowerLevel);
                walk.Click(Screen(walk, new Vector2(6f, -4f)), frame += Gap);
                Assert.Equal(TheButtonTower.Board.HideAll, boards.CurrentBoard);
            }

            // Long enough for the range circles to fade.
            towersShot = frame + 100;
            // The one nearest the middle, under the plank: its board used to open over the hearts and coins.
            var nearest = tops.OrderBy(s => Math.Abs(s.X)).First();
            walk.Click(Screen(walk, nearest + new Vector2(0f, 0.5f)), towersShot + Gap);
            Assert.Equal(TheButtonTower.Board.UpgradeOfSell, boards.CurrentBoard);
            boardShot = towersShot + (3 * Gap);
            walk.StepTo(boardShot);
            clicks = walk.Clicks;

            // Each top spot's column, from its pad up to where a top-level tower's roof reaches, and the HUD's plank.
            columns = [.. tops.Select(spot =>
            {
                var (roof, pad) = (walk.ToScreen(spot + new Vector2(-0.5f, 2.3f)), walk.ToScreen(spot + new Vector2(0.5f, 0f)));
                return new RectF((int)roof.X, (int)roof.Y, (int)pad.X - (int)roof.X, (int)pad.Y - (int)roof.Y);
            })];
            plankBottom = (int)MathF.Ceiling(walk.ToScreen(new Vector2(0f, Hollowgate.Game.data.levels.TowerRoomCheck.PlankBottom)).Y);
            plank = UIGameplay.Instance!.txtHeart!.Owner.Parent!.Parent!.Get<Hollowgate.Engine.Ui.UiElement>()!.ScreenRect;
        }

        var png = (string name) => Path.Combine(_dir, name + ".png");
        List<string> args =
        [
            "--fixed-step", "--level", "1", "--mode", "hard", "--content", content, "--seed", "1", "--data-dir", Path.Combine(_dir, "data"),
            "--frames", (boardShot + 2).ToString(CultureInfo.InvariantCulture),
            "--screenshot-at", png("before") + "@" + before, "--screenshot-at", png("towers") + "@" + towersShot, "--screenshot-at", png("board") + "@" + boardShot,
        ];
        foreach (var c in clicks)
        {
            args.AddRange(["--click", c]);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var name in new[] { "before", "towers", "board" })
        {
            File.Copy(png(name), Path.Combine(Path.GetTempPath(), "hollowgate-towerroom-" + name + ".png"), overwrite: true);
        }

        var (plain, towers, board) = (PngImage.Load(png("before")), PngImage.Load(png("towers")), PngImage.Load(png("board")));
        // Under the plank (its lower edge 78 px down at 1280×720), each tower's column shows the tower, and the rows
        // right under the plank are still the field: the whole roof stands below it.
        for (var i = 0; i < tops.Length; i++)
        {
            var (spot, column) = (tops[i], columns[i]);
            Assert.True(ScreenRegions.Changed(plain, towers, column) > 0.3, $"no tower drawn on the spot at {spot}");
            var topChanged = ScreenRegions.FirstChangedRow(plain, towers, (int)column.X, (int)column.Right, plankBottom);
            Assert.True(topChanged > plankBottom + 20, $"the tower on {spot} reaches row {topChanged}, against the plank's lower edge at {plankBottom}");
        }

        // The tower board opened, and the middle of the plank, with its hearts and coins, looks as it did without it
        // (all but its lowest 18 rows: the selected tower's range circle passes just under the plank's lower edge).
        Assert.True(ScreenRegions.Changed(towers, board, new(0, plankBottom, board.Width, board.Height - plankBottom)) > 0.02, "no board opened");
        Assert.True(ScreenRegions.Changed(towers, board, new(plank.X, plank.Y, plank.Width, plank.Height - 18)) is var covered && covered < 0.002, $"the board covers the HUD's plank: {covered:P1} of it changed");
    }

    /// <summary>The shipped level 1 with ten times its coins a wave.</summary>
    private static string RichLevelOne()
    {
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentCopy.CheckoutContent, "Levels", "LEVEL_1.json")))!.AsObject();
        level["coinsPerWave"] = 500;
        return level.ToJsonString();
    }

    private static Vector2 Screen(HeadlessWalk walk, Vector2 world) =>
        MainCode_Gameplay.Instance!.m_CameraMain!.WorldToScreen(world, walk.Host.ScreenWidth, walk.Host.ScreenHeight);
}
