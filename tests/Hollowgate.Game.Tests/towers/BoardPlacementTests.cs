/*
 * Opens the build board, the tower board and the undo chip on each build spot of the shipped
 * levels and checks where they stand. One test case per level drives the game by taps, as a player
 * would: tap the spot, buy an archer, tap the tower, close the board, look at the chip. Positions
 * are compared in design units, the space the UI is laid out in, so world points go through the
 * camera and are then divided by the UI scale. The towers stay standing as the loop moves on, so
 * later spots are checked on a fuller field.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

/// <summary>Where the build board and the tower board open on every spot of the shipped levels: inside the window,
/// clear of the HUD's plank and power-up button, and clear of the spot or tower they belong to.</summary>
public sealed class BoardPlacementTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        // Levels are counted, not read by name, so the files must be numbered from 1 without a
        // gap.
        var count = Directory.GetFiles(Path.Combine(GameHarness.ContentRoot, "Levels"), "LEVEL_*.json").Length;
        for (var n = 1; n <= count; n++)
        {
            data.Add(n);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_board_of_a_shipped_level_opens_clear_of_the_hud_and_of_its_spot(int number)
    {
        var json = File.ReadAllText(Path.Combine(GameHarness.ContentRoot, "Levels", $"LEVEL_{number}.json"));
        using var game = new GameplayHarness(json);
        game.Host.RunFrames(3);
        // Enough coins to buy an archer on every spot, whatever the level starts with.
        game.Level.iOriginalCoin = 1_000_000;
        var boards = TheButtonTower.Instance!;
        var spots = game.Level.Owner.FindChild(LevelObjects.BuildSpotGroup)!.Children.Select(c => c.Transform.Position2D).ToList();
        // Without this, a level whose spots were not found would pass with nothing checked.
        Assert.NotEmpty(spots);
        foreach (var spot in spots)
        {
            game.Tap(spot);
            Assert.True(boards.CurrentBoard == TheButtonTower.Board.BuyTower, $"level {number}: a tap on {spot} opened {boards.CurrentBoard}");
            AssertClear(game, boards.Views!.BuyPanel!, spot, BoardViews.AboveSpot, $"level {number}, build board of {spot}");

            var archer = boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer);
            // Taps the middle of the archer's button, which builds the tower; the frames after it
            // let the build take effect before the next tap.
            game.Backend.Tap(archer.buButtonBuyTower!.ScreenRect.Center);
            game.Host.RunFrames(3);
            // Taps half a unit above the spot, on the body of the tower that now stands there.
            game.Tap(spot + new Vector2(0f, 0.5f));
            Assert.True(boards.CurrentBoard == TheButtonTower.Board.UpgradeOfSell, $"level {number}: a tap on the tower at {spot} opened {boards.CurrentBoard}");
            AssertClear(game, boards.Views.UpgradePanel!, spot, BoardViews.AboveTower, $"level {number}, tower board of {spot}");
            // Closes the tower board first, so that the chip can be looked at and the next spot's
            // tap does not meet an open board.
            game.Backend.PressKey(Engine.Platform.Key.Escape);
            game.Host.RunFrames(2);
            AssertChipClear(game, spot, spots, $"level {number}, undo chip of {spot}");
        }
    }

    /// <summary>The undo chip of a fresh build stands inside the window, off the HUD, and over no other spot (a tap
    /// meant for a neighbour must not take the build back).</summary>
    private static void AssertChipClear(GameplayHarness game, Vector2 spot, List<Vector2> spots, string what)
    {
        var chip = TheButtonTower.Instance!.Views!.Chip!;
        Assert.True(chip.Showing, $"{what} is not shown");
        var host = game.Host;
        // FitScreen gives the scale from design units to screen pixels and the window's size in
        // design units, which is the limit for the chip's rectangle.
        var (scale, design) = host.Ui.FitScreen(host.ScreenWidth, host.ScreenHeight);
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        var r = chip.Button.DesignRect;
        Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= design.Width && r.Bottom <= design.Height, $"{what} stands at {r}, outside the window");
        var hud = UIGameplay.Instance!;
        // The plank is reached from the heart text by going up two parents, so a change in that
        // nesting breaks this line and the same lookup in AssertClear.
        Assert.False(Overlap(r, hud.txtHeart!.Owner.Parent!.Parent!.Get<UiElement>()!.DesignRect), $"{what} at {r} covers the hearts and coins");
        Assert.False(Overlap(r, hud.buShowBoardSkill!.DesignRect), $"{what} at {r} covers the power-up button");
        foreach (var other in spots.Where(o => o != spot))
        {
            var radius = LevelObjects.BuildSpotRadius;
            // World y grows upwards and screen y downwards, so the top left corner is minus the
            // radius in x but plus the radius in y.
            var a = camera.WorldToScreen(other + new Vector2(-radius, radius), host.ScreenWidth, host.ScreenHeight) / scale;
            var b = camera.WorldToScreen(other + new Vector2(radius, -radius), host.ScreenWidth, host.ScreenHeight) / scale;
            Assert.False(Overlap(r, new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y)), $"{what} at {r} covers the spot at {other}");
        }
    }

    /// <summary>
    /// The parameter above is how far the kept-clear area reaches over the spot: it differs for an
    /// empty spot and a standing tower, while the width and the part below are the same for both.
    /// </summary>
    private static void AssertClear(GameplayHarness game, UiPanel board, Vector2 spot, float above, string what)
    {
        // One more frame, so that DesignRect holds the place of the board just opened.
        game.Host.RunFrames(1);
        var host = game.Host;
        var (scale, design) = host.Ui.FitScreen(host.ScreenWidth, host.ScreenHeight);
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        Vector2 ToDesign(Vector2 w) => camera.WorldToScreen(w, host.ScreenWidth, host.ScreenHeight) / scale;
        var r = board.DesignRect;
        Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= design.Width && r.Bottom <= design.Height, $"{what} stands at {r}, outside the window");

        var topLeft = ToDesign(spot + new Vector2(-TowerLook.HalfWidth, above));
        var bottomRight = ToDesign(spot + new Vector2(TowerLook.HalfWidth, -BoardViews.BelowSpot));
        Assert.False(Overlap(r, new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y)), $"{what} at {r} covers its own spot");

        var hud = UIGameplay.Instance!;
        var plank = hud.txtHeart!.Owner.Parent!.Parent!.Get<UiElement>()!.DesignRect;
        Assert.False(Overlap(r, plank), $"{what} at {r} covers the hearts and coins at {plank}");
        Assert.False(Overlap(r, hud.buShowBoardSkill!.DesignRect), $"{what} at {r} covers the power-up button");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 10 and one starting at x = 10 are clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
