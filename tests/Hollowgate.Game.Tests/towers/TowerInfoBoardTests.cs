/*
 * Takes one archer tower through purchase, selection, one upgrade and deselection with simulated
 * taps, comparing the board with the tower after the steps. Expected texts are worked out from the
 * live tower, so new balance figures do not break the test.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

/// <summary>The tower information board in a level: it opens with a built tower's own board, follows its upgrades,
/// and closes with it.</summary>
public sealed class TowerInfoBoardTests
{
    private static readonly Vector2 Spot = new(-6f, 1.75f);

    [Fact]
    public void Selecting_a_built_tower_shows_its_live_figures_and_an_upgrade_redraws_them()
    {
        using var rig = new TowerRig();
        rig.Game.Tap(Spot);
        rig.Game.Host.RunFrames(2);
        var boards = TheButtonTower.Instance!;
        var archer = boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer);
        rig.Game.Backend.Tap(archer.buButtonBuyTower!.ScreenRect.Center);
        rig.Game.Host.RunFrames(3);
        var board = Assert.IsType<BoardInfoTower>(MainCode_Gameplay.Instance!.m_boardInfoTower);
        // Buying a tower does not select it, so the board must still be closed here.
        Assert.False(board.Owner.ActiveSelf);

        rig.Game.Tap(Spot + new Vector2(0f, 0.5f));
        // Read only after the tap above, which is what selects the tower.
        var tower = TheButtonTower.SELECTED_TOWER!;
        Assert.True(board.Owner.ActiveSelf);
        Assert.Equal(tower.TOWER_DATA!.strTowerName, board.txtTowerName.Text);
        // The board shows the damage of a whole attack: 10 per projectile with 3 projectiles would
        // read 30.
        Assert.Equal((tower.iCurrentDamage * tower.TOWER_DATA.GetNumberOfBullet(tower.eTowerLevel)).ToString(CultureInfo.InvariantCulture), board.txtDamage.Text);
        Assert.Equal(1, board.imaStarLevel.Filled);

        rig.Game.Backend.Tap(boards.buUpgradeTower!.ScreenRect.Center);
        rig.Game.Host.RunFrames(3);
        Assert.Equal(TOWER_LEVEL.level_2, tower.eTowerLevel);
        Assert.Equal(2, board.imaStarLevel.Filled);
        // The invariant culture keeps the decimal point the same on every machine: 2.5 reads "2.5
        // m".
        Assert.Equal(tower.fCurrentRange.ToString("G7", CultureInfo.InvariantCulture) + " m", board.txtRange.Text);

        rig.Game.Tap(new Vector2(6f, -4f));
        rig.Game.Host.RunFrames(1);
        Assert.False(board.Owner.ActiveSelf);
    }
}
