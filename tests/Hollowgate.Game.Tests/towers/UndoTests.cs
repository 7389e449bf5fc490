/*
 * Plays building, upgrading, selling and undoing through taps, button clicks and the Escape key,
 * then compares the world and the level's accounts with what they were before. BuildArcher,
 * Upgrade, Sell and ClickChip act at Spot and TowerTap, while Towers, Spots and Books read the
 * state to compare. The boards and the tally are reached through static instances, so a test
 * creates its TowerRig before it calls a helper. Frame counts turn seconds into frames at 60 a
 * second.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

/// <summary>The three seconds after a build or sell in which the chip on the spot takes it back whole.</summary>
public sealed class UndoTests
{
    private static readonly Vector2 Spot = new(-6f, 1.75f);
    /// <summary>
    /// Half a unit above the spot, where a tap lands on the standing tower and opens its board.
    /// </summary>
    private static readonly Vector2 TowerTap = Spot + new Vector2(0f, 0.5f);

    private static void Click(TowerRig rig, UiButton button)
    {
        rig.Game.Backend.Tap(button.ScreenRect.Center);
        // The tap is only queued input; these frames let the interface act on it before the caller
        // looks at the result.
        rig.Game.Host.RunFrames(3);
    }

    /// <summary>
    /// A destroyed object can still be listed among the roots, so it is filtered out. Only roots
    /// are looked at, not their children.
    /// </summary>
    private static List<Tower> Towers(TowerRig rig) => rig.Game.Host.World.Roots.Where(r => !r.IsDestroyed).Select(r => r.Get<Tower>()).OfType<Tower>().ToList();

    /// <summary>Where the free build spots stand, the level's own and those a sell put down.</summary>
    private static List<Vector2> Spots(TowerRig rig)
    {
        var found = new List<Vector2>();
        // Goes down the tree depth first. A destroyed object ends its whole branch, so spots
        // beneath it are not counted.
        void Walk(Engine.Core.SceneObject o)
        {
            if (o.IsDestroyed)
            {
                return;
            }

            if (o.Get<TheItems>() is { m_items: ITEMS.PointBuilding })
            {
                found.Add(o.Transform.Position2D);
            }

            foreach (var c in o.Children)
            {
                Walk(c);
            }
        }

        foreach (var r in rig.Game.Host.World.Roots)
        {
            Walk(r);
        }

        return found;
    }

    private static Tower BuildArcher(TowerRig rig)
    {
        rig.Game.Tap(Spot);
        var boards = TheButtonTower.Instance!;
        // Finds the button by tower kind, so the order of the board does not matter.
        Click(rig, boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer).buButtonBuyTower!);
        // Throws unless exactly one tower stands, so a purchase that did not go through fails
        // here.
        return Towers(rig).Single();
    }

    private static void Upgrade(TowerRig rig, int times)
    {
        var boards = TheButtonTower.Instance!;
        // The board is opened once and must stay open through all the upgrade clicks.
        rig.Game.Tap(TowerTap);
        for (var i = 0; i < times; i++)
        {
            Click(rig, boards.buUpgradeTower!);
        }

        // Closes the board again, because the undo chip stays hidden while a board is open.
        rig.Game.Backend.PressKey(Engine.Platform.Key.Escape);
        rig.Game.Host.RunFrames(2);
    }

    private static void Sell(TowerRig rig)
    {
        rig.Game.Tap(TowerTap);
        Click(rig, TheButtonTower.Instance!.buSellTower!);
    }

    /// <summary>
    /// Returns the coins and the level's tallies as one tuple, so a single equality check covers
    /// them all.
    /// </summary>
    private static (int Coins, int Earned, int Spent, int Built, int Upgraded, int Sold) Books(TowerRig rig)
    {
        var t = LevelTally.Instance!;
        return (rig.Game.Level.iOriginalCoin, t.iCoinsEarned, t.iCoinsSpent, t.iTowersBuilt, t.iTowersUpgraded, t.iTowersSold);
    }

    private static void ClickChip(TowerRig rig)
    {
        var chip = TheButtonTower.Instance!.Views!.Chip!;
        // Fails with a clear message here, rather than later through a click that hit nothing.
        Assert.True(chip.Showing, "no undo chip on the spot");
        Click(rig, chip.Button);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Undoing_a_build_gives_back_every_coin_paid_and_the_spot(int upgrades)
    {
        using var rig = new TowerRig();
        rig.Game.Host.RunFrames(2);
        var before = Books(rig);
        var spots = Spots(rig);
        var tower = BuildArcher(rig);
        Upgrade(rig, upgrades);
        // Levels count from zero, so 2 upgrades make level_3.
        Assert.Equal((TOWER_LEVEL)upgrades, tower.eTowerLevel);
        // Makes sure coins were really spent; otherwise the equal books below would prove nothing.
        Assert.True(rig.Game.Level.iOriginalCoin < before.Coins);

        ClickChip(rig);

        Assert.Empty(Towers(rig));
        Assert.Equal(before, Books(rig));
        Assert.Equal(spots.Count, Spots(rig).Count);
        Assert.Contains(Spot, Spots(rig));
        Assert.Equal(TheButtonTower.Slip.None, TheButtonTower.Instance!.PendingUndo);
        // The spot is an ordinary spot again.
        rig.Game.Tap(Spot);
        Assert.Equal(TheButtonTower.Board.BuyTower, TheButtonTower.Instance.CurrentBoard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Undoing_a_sell_brings_the_tower_back_at_its_level_and_takes_the_refund_back(int upgrades)
    {
        using var rig = new TowerRig();
        var tower = BuildArcher(rig);
        Upgrade(rig, upgrades);
        var position = tower.Transform.Position;
        // 200 frames are about 3.3 s, longer than the undo window, so the chip clicked later
        // belongs to the sale and not to the build.
        rig.Game.Host.RunFrames(200);
        var before = Books(rig);
        var spots = Spots(rig).Count;

        Sell(rig);
        Assert.Empty(Towers(rig));
        Assert.True(rig.Game.Level.iOriginalCoin > before.Coins);
        ClickChip(rig);
        rig.Game.Host.RunFrames(2);

        var back = Towers(rig).Single();
        Assert.Equal(TOWER.tower_archer, back.eTower);
        Assert.Equal((TOWER_LEVEL)upgrades, back.eTowerLevel);
        // The range has to follow the restored level too, not just the level field.
        Assert.Equal(back.TOWER_DATA!.GetRange((TOWER_LEVEL)upgrades), back.fCurrentRange);
        Assert.Equal(position, back.Transform.Position);
        Assert.Equal(before, Books(rig));
        Assert.Equal(spots, Spots(rig).Count);
    }

    /// <summary>
    /// Each value names the slip, a build or a sale, and the event that ends its undo. A new one
    /// needs an InlineData row, a case in the switch and, for a sale, a place in the selling check.
    /// </summary>
    public enum Refusal
    {
        BuildAfterWindow,
        BuildAfterHit,
        SellAfterWindow,
        SellAfterWaveStart,
        SellWithRefundSpent,
    }

    [Theory]
    [InlineData(Refusal.BuildAfterWindow)]
    [InlineData(Refusal.BuildAfterHit)]
    [InlineData(Refusal.SellAfterWindow)]
    [InlineData(Refusal.SellAfterWaveStart)]
    [InlineData(Refusal.SellWithRefundSpent)]
    public void An_undo_is_refused_once_it_is_no_longer_fair(Refusal refusal)
    {
        using var rig = new TowerRig();
        rig.Game.WaitForMark();
        var boards = TheButtonTower.Instance!;
        if (refusal == Refusal.BuildAfterHit)
        {
            // Stands one unit from the spot before the tower is built, so the first attack has a
            // target.
            rig.Enemy(Spot + new Vector2(1f, 0f));
        }

        var tower = BuildArcher(rig);
        var selling = refusal is Refusal.SellAfterWindow or Refusal.SellAfterWaveStart or Refusal.SellWithRefundSpent;
        if (selling)
        {
            rig.Game.Host.RunFrames(200);
            Sell(rig);
        }

        switch (refusal)
        {
            // With a window of 3 s that is 180 - 12 = 168 frames and then 12 more; the frames
            // already spent in the click carry it past the end.
            case Refusal.BuildAfterWindow or Refusal.SellAfterWindow:
                // Just inside the window it is still offered; just past it, not.
                rig.Game.Host.RunFrames((int)(TheButtonTower.UndoSeconds * 60f) - 12);
                Assert.True(boards.Views!.Chip!.Showing);
                rig.Game.Host.RunFrames(12);
                break;
            case Refusal.BuildAfterHit:
                // The limit of 150 frames is 2.5 s, still inside the window, so the attack and not
                // the time is what ends the undo.
                Assert.True(rig.Game.Host.RunUntil(() => tower.AttackCount > 0, 150), "the tower never attacked");
                break;
            case Refusal.SellAfterWaveStart:
                rig.Game.Level.StarNewWave();
                break;
            case Refusal.SellWithRefundSpent:
                // With no coins left the refund cannot be taken back.
                rig.Game.Level.iOriginalCoin = 0;
                break;
        }

        // Read after the refusing event, so that only changes made by the undo call itself would
        // show.
        var before = Books(rig);
        var towers = Towers(rig).Count;
        var spots = Spots(rig).Count;
        // Called directly, since ClickChip insists on a visible chip.
        Assert.False(boards.UndoLastSlip());
        rig.Game.Host.RunFrames(2);
        Assert.Equal(before, Books(rig));
        Assert.Equal(towers, Towers(rig).Count);
        Assert.Equal(spots, Spots(rig).Count);
        Assert.Equal(TheButtonTower.Slip.None, boards.PendingUndo);
        Assert.False(boards.Views!.Chip!.Showing);
    }

    [Fact]
    public void The_chip_shows_beside_the_spot_clear_of_the_hud_hides_under_a_board_and_goes_after_its_window()
    {
        using var rig = new TowerRig();
        var boards = TheButtonTower.Instance!;
        var chip = boards.Views!.Chip!;
        Assert.False(chip.Showing);
        BuildArcher(rig);
        rig.Game.Host.RunFrames(1);
        Assert.True(chip.Showing);
        // The chip's rectangle and the size from FitScreen are both in design units, so they can
        // be compared whatever the window size.
        var r = chip.Button.DesignRect;
        var (_, design) = rig.Game.Host.Ui.FitScreen(rig.Game.Host.ScreenWidth, rig.Game.Host.ScreenHeight);
        Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= design.Width && r.Bottom <= design.Height, $"the chip stands at {r}, outside the window");
        var hud = UIGameplay.Instance!;
        // Two parents up from the heart text is the panel that holds both hearts and coins.
        Assert.False(Overlap(r, hud.txtHeart!.Owner.Parent!.Parent!.Get<UiElement>()!.DesignRect), $"the chip at {r} covers the hearts and coins");
        Assert.False(Overlap(r, hud.buShowBoardSkill!.DesignRect), $"the chip at {r} covers the power-up button");

        rig.Game.Tap(TowerTap);
        Assert.False(chip.Showing);
        rig.Game.Backend.PressKey(Engine.Platform.Key.Escape);
        rig.Game.Host.RunFrames(2);
        Assert.True(chip.Showing);

        rig.Game.Host.RunFrames((int)(TheButtonTower.UndoSeconds * 60f));
        Assert.False(chip.Showing);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 10 is clear of one starting there.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
