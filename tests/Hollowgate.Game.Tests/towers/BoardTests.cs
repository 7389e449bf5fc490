/*
 * Plays the build and upgrade boards of a running level through simulated taps, clicks, keys and
 * pointer moves, then checks coins, towers, board state and marker position. Every test makes its
 * own TowerRig and opens the buy board by tapping one fixed spot. The static instances of
 * TheButtonTower and MainCode_Gameplay are read only once the rig exists, because the rig starts
 * the level. Input sent straight to the backend is followed by a few frames, so the game has
 * handled it before the asserts read the result.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class BoardTests
{
    /// <summary>
    /// World position that has to be a free build spot of the rig's level: tapping it must open the
    /// buy board, and a tower bought there stands at exactly this point.
    /// </summary>
    private static readonly Vector2 Spot = new(-6f, 1.75f);

    /// <summary>
    /// Asserts that the buy board opened, so a broken opening fails here and not in some later
    /// step. The two extra frames run before a caller reads any button's ScreenRect. First throws
    /// if the board has no entry for the kind.
    /// </summary>
    private static TheButtonTower.ClassBuyTowerUI OpenBuyBoard(TowerRig rig, TOWER kind)
    {
        rig.Game.Tap(Spot);
        var boards = TheButtonTower.Instance!;
        Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
        rig.Game.Host.RunFrames(2);
        return boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == kind);
    }

    /// <summary>
    /// Works in screen coordinates, unlike Game.Tap, which takes a world point. The rectangle is
    /// read at the moment of the call, so the button's board must already be open.
    /// </summary>
    private static void Click(TowerRig rig, Engine.Ui.UiButton button)
    {
        rig.Game.Backend.Tap(button.ScreenRect.Center);
        rig.Game.Host.RunFrames(3);
    }

    /// <summary>
    /// Destroyed roots are dropped first, so a sold tower no longer counts, and OfType removes the
    /// nulls of roots that carry no Tower. Towers nested under another object would not be found.
    /// </summary>
    private static List<Tower> Towers(TowerRig rig) => rig.Game.Host.World.Roots.Where(r => !r.IsDestroyed).Select(r => r.Get<Tower>()).OfType<Tower>().ToList();

    /// <summary>
    /// spare is the purse minus the price. With 0 the tower is built and 0 coins remain; with -1
    /// the purse stays at price - 1, the board stays open and a note appears.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Building_with_exact_coins_leaves_none_and_one_short_changes_nothing(int spare, bool builds)
    {
        using var rig = new TowerRig();
        var archer = OpenBuyBoard(rig, TOWER.tower_archer);
        // The purse is set after the board has opened, so the click has to be judged by the coins
        // held now, not by those held at opening.
        rig.Game.Level.iOriginalCoin = archer.Price + spare;
        Click(rig, archer.buButtonBuyTower!);
        Assert.Equal(builds ? 1 : 0, Towers(rig).Count);
        Assert.Equal(builds ? 0 : archer.Price + spare, rig.Game.Level.iOriginalCoin);
        var boards = TheButtonTower.Instance!;
        Assert.Equal(builds ? TheButtonTower.Board.HideAll : TheButtonTower.Board.BuyTower, boards.CurrentBoard);
        if (builds)
        {
            Assert.Equal(Spot, Towers(rig)[0].Transform.Position2D);
            // A hidden marker is recognised by its position, since it is moved to the parking
            // place.
            Assert.Equal(Enemy.ParkingPlace, MainCode_Gameplay.Instance!.m_BoardMark!.Transform.Position);
        }
        else
        {
            // eNote is static and says only which note was chosen last, so IS_SHOWING is needed to
            // prove that the popup is up.
            Assert.True(Game.screens.ThePopupManager.Instance!.Get(Game.screens.ThePopupManager.POP_UP.Note)!.IS_SHOWING);
            Assert.Equal(Game.screens.Note.NOTE.NotEnoughtCoin, Game.screens.Note.eNote);
        }
    }

    [Fact]
    public void A_locked_kind_shows_the_lock_and_no_price_and_its_tap_builds_nothing()
    {
        using var rig = new TowerRig();
        var thunder = OpenBuyBoard(rig, TOWER.tower_thunder);
        // Precondition of the test: this kind must be locked in the rig's level, or the asserts
        // below would be about an ordinary button.
        Assert.False(thunder.IsUnlocked);
        Assert.Equal("", thunder.PriceLabel!.Text);
        Assert.Equal(Engine.Graphics.Color.White, thunder.LockImage!.Tint);
        Click(rig, thunder.buButtonBuyTower!);
        Assert.Empty(Towers(rig));
        Assert.Equal(TheButtonTower.Board.BuyTower, TheButtonTower.Instance!.CurrentBoard);
    }

    /// <summary>
    /// Each value picks one input in the switch below. RightClick runs through the default branch,
    /// so a new value needs its own case.
    /// </summary>
    public enum Closer
    {
        GroundTap,
        Escape,
        RightClick,
    }

    [Theory]
    [InlineData(Closer.GroundTap)]
    [InlineData(Closer.Escape)]
    [InlineData(Closer.RightClick)]
    public void An_open_board_closes_and_parks_the_marker(Closer closer)
    {
        using var rig = new TowerRig();
        OpenBuyBoard(rig, TOWER.tower_archer);
        var mark = MainCode_Gameplay.Instance!.m_BoardMark!;
        // Without this check the parking assert at the end would also pass for a marker that had
        // never left its parking place.
        Assert.NotEqual(Enemy.ParkingPlace, mark.Transform.Position);
        switch (closer)
        {
            case Closer.GroundTap:
                // A world point on open ground, away from the spot. The other two inputs go
                // through the backend, so they step their frames by hand.
                rig.Game.Tap(new Vector2(6f, -4f));
                break;
            case Closer.Escape:
                rig.Game.Backend.PressKey(Engine.Platform.Key.Escape);
                rig.Game.Host.RunFrames(2);
                break;
            default:
                rig.Game.Backend.RightClick();
                rig.Game.Host.RunFrames(2);
                break;
        }

        Assert.Equal(TheButtonTower.Board.HideAll, TheButtonTower.Instance!.CurrentBoard);
        Assert.Equal(Enemy.ParkingPlace, mark.Transform.Position);
        // The back key closed the board; it did not also pause the level under the settings.
        Assert.False(Hollowgate.Game.screens.ThePopupManager.Instance!.IsShowing);
        Assert.False(TheButtonTower.Instance.objBoardBuyTower!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_board_does_not_reach_the_battlefield_under_it()
    {
        using var rig = new TowerRig();
        var archer = OpenBuyBoard(rig, TOWER.tower_magic);
        // Opening the board was itself a tap on the field and may have logged such a line, so only
        // lines added after this count are examined. That relies on Recent dropping no old lines
        // in between.
        var log = rig.Game.Host.Log.Recent.Count;
        Click(rig, archer.buButtonBuyTower!);
        // The press went to the button: the controller logged no tapped item for it.
        Assert.DoesNotContain(rig.Game.Host.Log.Recent.Skip(log), l => l is "Background" or "PointBuilding" or "Tower");
    }

    [Fact]
    public void Upgrading_to_the_top_then_selling_refunds_and_brings_the_spot_back()
    {
        using var rig = new TowerRig();
        var archer = OpenBuyBoard(rig, TOWER.tower_archer);
        Click(rig, archer.buButtonBuyTower!);
        var tower = Towers(rig).Single();
        var boards = TheButtonTower.Instance!;
        // Aims half a unit above the spot, at the standing tower, which opens the upgrade and sell
        // board instead of the buy board.
        rig.Game.Tap(Spot + new Vector2(0f, 0.5f));
        Assert.Equal(TheButtonTower.Board.UpgradeOfSell, boards.CurrentBoard);
        // Three upgrades lead from level_1 to level_4. The price depends on the current level, so
        // it is read again before each click and compared with the label shown at that moment.
        for (var i = 0; i < 3; i++)
        {
            var price = tower.TOWER_DATA!.GetPriceToUpgrade(tower.eTowerLevel);
            Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), boards.Views!.UpgradeLabel);
            Click(rig, boards.buUpgradeTower!);
        }

        Assert.Equal(TOWER_LEVEL.level_4, tower.eTowerLevel);
        Assert.Equal("", boards.Views!.UpgradeLabel);
        // At the top level the label is empty and one more click must be inert, so coins and level
        // are compared across it.
        var coins = rig.Game.Level.iOriginalCoin;
        Click(rig, boards.buUpgradeTower!);
        Assert.Equal(coins, rig.Game.Level.iOriginalCoin);
        Assert.Equal(TOWER_LEVEL.level_4, tower.eTowerLevel);

        // Selling pays 45 % of the level_4 build price, and the cast drops the fraction: a price
        // of 250 would refund 112.
        var refund = (int)(tower.TOWER_DATA!.GetPriceToBuild(TOWER_LEVEL.level_4) * 0.45f);
        Assert.Equal(refund.ToString(System.Globalization.CultureInfo.InvariantCulture), boards.Views.SellLabel);
        Click(rig, boards.buSellTower!);
        Assert.Equal(coins + refund, rig.Game.Level.iOriginalCoin);
        Assert.Empty(Towers(rig));
        // The buy board opens again only if the sale has freed the spot.
        rig.Game.Tap(Spot);
        Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
    }

    [Fact]
    public void Hovering_a_buy_button_shows_its_tooltip_and_range_and_hovering_a_tower_shows_its_range()
    {
        using var rig = new TowerRig();
        var archer = OpenBuyBoard(rig, TOWER.tower_archer);
        var views = TheButtonTower.Instance!.Views!;
        var hover = rig.Game.Host.World.Find("TheButtonTower/HoverRange")!;
        // held: false moves the pointer without pressing, so this is a hover and buys nothing.
        rig.Game.Backend.QueuePointer(archer.buButtonBuyTower!.ScreenRect.Center, held: false);
        rig.Game.Host.RunFrames(2);
        Assert.True(views.Tooltip!.Owner.ActiveSelf);
        Assert.Equal(Spot, hover.Transform.Position2D);
        // The circle's scale is the range itself, compared to three decimals. Nothing is built
        // yet, so the range of level_1 applies.
        Assert.Equal(archer.TOWER_DATA!.GetRange(TOWER_LEVEL.level_1), hover.Transform.LocalScale.X, 3);

        Click(rig, archer.buButtonBuyTower!);
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        // QueuePointer takes screen coordinates, so the point on the tower is converted through
        // the camera. Over the tower the circle stays at the spot while the tooltip goes away.
        rig.Game.Backend.QueuePointer(camera.WorldToScreen(Spot + new Vector2(0f, 0.5f), rig.Game.Host.ScreenWidth, rig.Game.Host.ScreenHeight), held: false);
        rig.Game.Host.RunFrames(2);
        Assert.False(views.Tooltip.Owner.ActiveSelf);
        Assert.Equal(Spot, hover.Transform.Position2D);
        rig.Game.Backend.QueuePointer(camera.WorldToScreen(new Vector2(6f, -4f), rig.Game.Host.ScreenWidth, rig.Game.Host.ScreenHeight), held: false);
        rig.Game.Host.RunFrames(2);
        Assert.Equal(Enemy.ParkingPlace, hover.Transform.Position);
    }
}
