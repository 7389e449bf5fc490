using System.Numerics;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class BoardTests
{
    [Fact]
    public void A_tap_on_a_spot_and_one_on_a_buy_button_build_that_kind_there()
    {
        using var game = new GameplayHarness(GameplayHarness.TwoWaves);
        game.WaitForMark();
        var spot = new Vector2(-4f, 1.5f);
        game.Tap(spot);
        var boards = TheButtonTower.Instance!;
        Assert.Equal(TheButtonTower.Board.BuyTower, boards.CurrentBoard);
        game.Host.RunFrames(2);
        var archer = boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer);
        Assert.True(archer.IsUnlocked);
        var coins = game.Level.iOriginalCoin;
        var r = archer.buButtonBuyTower!.ScreenRect;
        Assert.True(game.Host.Ui.HitTest(r.Center) == archer.buButtonBuyTower, $"rect {r} hit {game.Host.Ui.HitTest(r.Center)?.Owner.Name} board {boards.Views!.BuyPanel!.ScreenRect} active {boards.objBoardBuyTower!.ActiveInHierarchy}");
        game.Backend.Tap(archer.buButtonBuyTower!.ScreenRect.Center);
        game.Host.RunFrames(3);
        Assert.Fail(string.Join("|", game.Host.Log.Recent.TakeLast(8)) + $" coins {game.Level.iOriginalCoin} board {boards.CurrentBoard} roots {string.Join(",", game.Host.World.Roots.Select(r => r.Name))}");
        var tower = Assert.Single(game.Host.World.Roots.Select(r => r.Get<Tower>()).OfType<TowerArcher>());
        Assert.Equal(spot, tower.Transform.Position2D);
        Assert.Equal(coins - archer.Price, game.Level.iOriginalCoin);
        Assert.Equal(TheButtonTower.Board.HideAll, boards.CurrentBoard);
    }
}
