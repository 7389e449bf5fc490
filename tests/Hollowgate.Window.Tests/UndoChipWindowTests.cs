/*
 * Plays the build and its undo twice, first headless in this process and then in the real
 * executable. The headless walk finds the spot and the chip, checks the coins and records its
 * clicks with the screen areas to compare. The process then replays those clicks on the same
 * level, mode, content and seed with a fixed step, taking pictures at frames the walk settled.
 * Comparing these pictures only makes sense while both halves keep the same settings.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>
/// Level 1 in a real window: an archer built on a spot shows the undo chip at the spot's foot, and a click on the chip
/// leaves the spot as it was before the build. Rehearsed headless, where the purse is checked; the pictures are kept
/// beside the test run.
/// </summary>
public sealed class UndoChipWindowTests : IDisposable
{
    /// <summary>
    /// Frames between one step of the rehearsal and the next.
    /// </summary>
    private const int Gap = 12;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-undo-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_chip_shows_on_a_fresh_build_and_its_click_puts_the_spot_back()
    {
        WindowEnvironment.Require();
        var content = ContentCopy.CheckoutContent;
        // The frames work out as follows: frame starts at 92, the spot is clicked at 104 and the
        // archer at 116, the chip is pictured at 128 and clicked at 129, and the last picture is
        // taken at 189.
        long before = 80, frame = before + Gap, chipShot, undoneShot;
        RectF chip, spotArea;
        List<string> clicks;
        using (var walk = new HeadlessWalk(Path.Combine(_dir, "data-walk"), content, 1, null))
        {
            walk.StepTo(1);
            GameplayEntry.Open(walk.Host, 1, DIFFICUFT.Hard, null);
            walk.StepTo(before);
            var spot = TheLevel.Instance!.Owner.FindChild(LevelObjects.BuildSpotGroup)!.Children.Select(c => c.Transform.Position2D).OrderBy(s => s.X).First();
            var coins = TheLevel.Instance.iOriginalCoin;
            var boards = TheButtonTower.Instance!;
            walk.Click(walk.ToScreen(spot), frame += Gap);
            Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
            walk.Click(boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer).buButtonBuyTower!.ScreenRect.Center, frame += Gap);
            chipShot = frame + Gap;
            walk.StepTo(chipShot);
            Assert.True(boards.Views!.Chip!.Showing);
            chip = boards.Views.Chip.Button.ScreenRect;
            // Shows that the build was paid for; without this, the equal purse checked later could
            // also mean that nothing was built.
            Assert.True(TheLevel.Instance.iOriginalCoin < coins);
            // One frame after the chip's picture, so that picture still shows the chip before its
            // click.
            walk.Click(chip.Center, frame = chipShot + 1);
            undoneShot = frame + 60;
            walk.StepTo(undoneShot);
            Assert.Equal(coins, TheLevel.Instance.iOriginalCoin);
            clicks = walk.Clicks;
            // World y grows upwards and screen y downwards, so the first point is the top left
            // corner and the second the bottom right, which keeps width and height positive.
            var (a, b) = (walk.ToScreen(spot + new Vector2(-0.8f, 0.9f)), walk.ToScreen(spot + new Vector2(0.8f, -0.5f)));
            spotArea = new RectF((int)a.X, (int)a.Y, (int)b.X - (int)a.X, (int)b.Y - (int)a.Y);
        }

        var png = (string name) => Path.Combine(_dir, name + ".png");
        // The process gets a data folder of its own, apart from the walk's, and runs two frames
        // past the last picture, 191 in all.
        List<string> args =
        [
            "--fixed-step", "--level", "1", "--mode", "hard", "--content", content, "--seed", "1", "--data-dir", Path.Combine(_dir, "data"),
            "--frames", (undoneShot + 2).ToString(CultureInfo.InvariantCulture),
            "--screenshot-at", png("before") + "@" + before, "--screenshot-at", png("chip") + "@" + chipShot, "--screenshot-at", png("undone") + "@" + undoneShot,
        ];
        foreach (var c in clicks)
        {
            args.AddRange(["--click", c]);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var name in new[] { "before", "chip", "undone" })
        {
            // Copied out before the comparisons, so the pictures survive both a failed assertion
            // and the deletion of the folder in Dispose.
            File.Copy(png(name), Path.Combine(Path.GetTempPath(), "hollowgate-undo-" + name + ".png"), overwrite: true);
        }

        var (plain, built, undone) = (PngImage.Load(png("before")), PngImage.Load(png("chip")), PngImage.Load(png("undone")));
        Assert.True(ScreenRegions.Changed(plain, built, chip) > 0.3, "no chip drawn at the spot's foot");
        // The "is var left" pattern matches any value; it names the changed share so that the
        // limit and the message use the same figure.
        Assert.True(ScreenRegions.Changed(plain, undone, spotArea) is var left && left < 0.02, $"the spot does not look as before the build: {left:P1} of it changed");
    }
}
