using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;

namespace Hollowgate.Game.Tests;

public class GameStaticsTests
{
    [Fact]
    public void Disposing_a_started_game_puts_every_static_of_the_game_back_to_its_first_value()
    {
        var game = GameHarness.Bare();
        game.Host.Settings.Set(SaveKeySetting.SettingKey, "a key of this player's own");
        new HollowgateGame().Start(game.Host);
        game.Host.Scenes.LoadNow(GameplayScene.SceneName);
        Assert.True(game.Host.RunUntil(() => TheLevel.Instance?.LIST_STARTING_MARK.Exists(m => m.Owner.ActiveInHierarchy) ?? false, 600));
        var mark = TheLevel.Instance!.LIST_STARTING_MARK.First(m => m.Owner.ActiveInHierarchy);
        mark.OnPressed();
        game.Host.RunFrames(120);
        BuildAnArcherBesideTheFirstEnemy(game);

        // The check sees what a running game sets (else a clean result below would prove nothing).
        var running = GameStaticsCheck.Leftovers();
        foreach (var name in GameStaticsCheck.SetByAStartedGame)
        {
            Assert.Contains(running, line => line.StartsWith(name + " ", StringComparison.Ordinal));
        }

        // With a board used and arrows in the air, a static holds only run state of its own: an instance, a bus's
        // handlers or a named global. A static copy of a component's field would have to be reset on its own.
        var copies = running.Where(line => !GameStaticsCheck.IsRunState(line[..line.IndexOf(' ', StringComparison.Ordinal)])).ToList();
        Assert.True(copies.Count == 0, "statics that copy a component's state: " + string.Join("; ", copies));

        game.Dispose();

        var left = GameStaticsCheck.Leftovers();
        Assert.True(left.Count == 0, GameStaticsCheck.Report(left));
    }

    // Opens the buy board on the spot nearest the first enemy on the field, builds an archer there and waits for an
    // arrow to fly its arc.
    private static void BuildAnArcherBesideTheFirstEnemy(GameHarness game)
    {
        var pools = TheEnemyPooling.Instance!;
        var popups = Game.screens.ThePopupManager.Instance!;
        // The first level's tutorial holds the clock: close it as a player who knows the game.
        Assert.True(game.Host.RunUntil(() =>
        {
            popups.Hide(Game.screens.ThePopupManager.POP_UP.Tutorial);
            return pools.LIST_ENEMY_IN_GAMEPLAY.Exists(e => e.isInGameplay());
        }, 60 * 30), "no enemy came");
        var enemy = pools.LIST_ENEMY_IN_GAMEPLAY.First(e => e.isInGameplay());
        var items = new List<TheItems>();
        foreach (var root in game.Host.World.Roots)
        {
            root.GetAllInChildren(items);
        }

        var spot = items.Where(i => i.m_items == TheEnumManager.ITEMS.PointBuilding)
            .MinBy(i => Vector2.Distance(i.Owner.Transform.Position2D, enemy.Transform.Position2D))!.Owner;
        var at = spot.Transform.Position2D;
        var boards = TheButtonTower.Instance!;
        TheLevel.Instance!.iOriginalCoin = 10_000;
        boards.SetTowerPosToBuild(spot);
        boards.ShowBoard(TheButtonTower.Board.BuyTower);
        boards.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TheEnumManager.TOWER.tower_archer).BuyTower();
        var arrows = TheObjPoolingManager.Instance!.GetObj(TheEnumManager.ITEMS_POOLING.Bullet_TowerArcher).Array!;
        Assert.True(game.Host.RunUntil(() => arrows.Any(a => a.ActiveSelf), 60 * 30), $"the archer shot no arrow: towers {game.Host.World.Roots.Count(r => !r.IsDestroyed && r.Get<Tower>() is not null)}, enemy at {enemy.Transform.Position2D} {enemy.isInGameplay()} spot {at}, speed {game.Host.Clock.Speed}");
        game.Host.RunFrames(5);
    }

    [Fact]
    public void Every_static_left_out_of_the_check_still_exists()
    {
        Assert.Empty(GameStaticsCheck.StaleExclusions());
    }
}
