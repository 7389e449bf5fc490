using System.Numerics;
using Hollowgate.Game.enemies;
using Hollowgate.Game.level;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.level.TheGameStatusManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class LevelFlowTests
{
    private static string Level(int waves, int hearts = 100, string boss = "null", string roads = "[[[-9.2, 0.0], [-4.0, 0.0], [0.0, 1.0], [4.0, 1.0]]]", string marks = "[[-8.0, 0.0]]") =>
        GameplayHarness.TwoWaves
            .Replace("\"waves\": 2", $"\"waves\": {waves}", StringComparison.Ordinal)
            .Replace("\"hearts\": 100", $"\"hearts\": {hearts}", StringComparison.Ordinal)
            .Replace("\"boss\": null", $"\"boss\": {boss}", StringComparison.Ordinal)
            .Replace("\"roads\": [[[-9.2, 0.0], [-4.0, 0.0], [0.0, 1.0], [4.0, 1.0]]]", $"\"roads\": {roads}", StringComparison.Ordinal)
            .Replace("\"marks\": [[-8.0, 0.0]]", $"\"marks\": {marks}", StringComparison.Ordinal);

    [Fact]
    public void Ten_waves_have_the_fixed_shapes_and_a_boss_adds_one_enemy_to_the_last()
    {
        using var game = new GameplayHarness(Level(10, boss: "\"boss_bear\""));
        game.WaitForMark();
        var plan = game.Level.LIST_WAVE!;
        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2, 2, 3], plan.Select(w => w.iTotalRoadSameTime));
        Assert.Equal([20, 20, 20, 20, 20, 40, 40, 40, 40, 60], plan.Select(w => w.GetTotalZombieInWave()));
        Assert.Equal(250, game.Level.iOriginalCoin);

        game.Level.iCurrentWave = 8;
        game.Level.StarNewWave();
        Assert.Equal(61, game.Level.iTotalNumberEnemyOfWave);
        Assert.NotNull(game.Level.Boss);
        Assert.Equal(ENEMY.boss_bear, game.Level.Boss!.eEnemyID);
    }

    [Theory]
    [InlineData(0, 1, 4, 5)]
    [InlineData(4, 1, 4, 5)]
    [InlineData(5, 2, 4, 5)]
    [InlineData(8, 2, 4, 5)]
    [InlineData(9, 3, 4, 5)]
    [InlineData(18, 3, 4, 5)]
    [InlineData(19, 3, 5, 6)]
    [InlineData(39, 3, 5, 6)]
    public void Wave_shape_by_index(int index, int roads, int groups, int perGroup) =>
        Assert.Equal((roads, groups, perGroup), TheLevel.WaveShape(index));

    [Fact]
    public void Road_points_stay_within_the_jitter_and_indexes_out_of_range_clamp()
    {
        using var game = new GameplayHarness(Level(1));
        game.WaitForMark();
        var road = game.Level.LIST_THE_ROAD[0];
        foreach (var (index, expected) in new[] { (0, road.LIST_POS[0]), (2, road.LIST_POS[2]), (3, road.LIST_POS[3]), (9, road.LIST_POS[3]), (-4, road.LIST_POS[0]) })
        {
            for (var i = 0; i < 300; i++)
            {
                var p = road.GetPos(index);
                Assert.InRange(p.X - expected.X, -0.4f, 0.4f);
                Assert.InRange(p.Y - expected.Y, -1.0f, 1.0f);
            }
        }
    }

    [Fact]
    public void Each_enemy_sets_off_from_its_own_jittered_copy_of_the_first_waypoint()
    {
        using var game = new GameplayHarness(Level(1));
        var starts = new List<Vector2>();
        TheEventManager.OnEnemyIsBorn += e => starts.Add(e.GetCurrentPos());
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => starts.Count >= 6, 60 * 30));
        var first = game.Level.LIST_THE_ROAD[0].LIST_POS[0];
        Assert.All(starts, p =>
        {
            Assert.InRange(p.X - first.X, -0.4f, 0.4f);
            Assert.InRange(p.Y - first.Y, -1.0f, 1.0f);
        });
        Assert.True(starts.Distinct().Count() > 1, "every enemy started on the bare waypoint");
    }

    [Fact]
    public void Tapping_the_first_mark_pays_30_coins_and_a_countdown_left_alone_posts_once_without_bonus()
    {
        using var game = new GameplayHarness(Level(2));
        var touches = new List<bool>();
        TheEventManager.OnTouchWaveMark += m => touches.Add(m.IsCountComplete);
        var mark = game.WaitForMark();
        game.Host.RunFrames(120);
        Assert.Equal(-1, game.Level.iCurrentWave);
        Assert.Empty(touches);

        game.Tap(mark.Transform.Position2D);
        Assert.Equal([false], touches);
        Assert.Equal(50 + 30, game.Level.iOriginalCoin);
        Assert.False(mark.Owner.ActiveInHierarchy);

        // Clear wave 0 by killing its enemies as they enter the field.
        Assert.True(game.Host.RunUntil(() =>
        {
            foreach (var e in TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.ToArray())
            {
                e.HEALTH.ReduceHp(10_000);
            }

            return game.ShownMark() is not null;
        }, 60 * 200));
        var coinsBefore = game.Level.iOriginalCoin;
        var shownAt = game.Host.Clock.Time;
        Assert.True(game.Host.RunUntil(() => game.Level.iCurrentWave == 1, 60 * 20));
        Assert.Equal([false, true], touches);
        Assert.Equal(coinsBefore, game.Level.iOriginalCoin);
        Assert.InRange(game.Host.Clock.Time - shownAt, 10.0, 10.7);
    }

    [Fact]
    public void An_enemy_taking_more_hearts_than_are_left_ends_the_level_at_once_with_hearts_at_zero()
    {
        using var game = new GameplayHarness(Level(2, hearts: 3));
        game.Record(ENEMY.enemy_bandit_with_knife).iHeart = 5;
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => CURRENT_STATUS == GAME_STATUS.Gameover, 60 * 120));
        Assert.Equal(0, game.Level.iCurrentHeart);
        Assert.Equal(0, game.Level.iCurrentWave);
        Assert.Equal(19, game.Level.iTotalNumberEnemyOfWave);
        game.AssertEndPopupOpens(Game.screens.ThePopupManager.POP_UP.Gameover);
    }

    [Fact]
    public void The_last_enemy_of_the_last_wave_taking_the_last_heart_gives_Gameover()
    {
        using var game = new GameplayHarness(Level(1, hearts: 20));
        var sim = game.Host;
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(sim.RunUntil(() => CURRENT_STATUS != GAME_STATUS.Playing, 60 * 200));
        Assert.Equal(GAME_STATUS.Gameover, CURRENT_STATUS);
        Assert.Equal(0, game.Level.iTotalNumberEnemyOfWave);
        Assert.Equal(0, game.Level.iCurrentHeart);
        game.AssertEndPopupOpens(Game.screens.ThePopupManager.POP_UP.Gameover);
    }

    [Fact]
    public void Two_marks_for_one_wave_both_hide_when_either_is_tapped()
    {
        var roads = "[[[-9.2, 0.0], [-4.0, 0.0], [4.0, 1.0]], [[-9.2, -3.0], [-4.0, -3.0], [1.5, -3.0]]]";
        using var game = new GameplayHarness(Level(7, roads: roads, marks: "[[-8.0, 0.0], [-8.0, -3.0]]"));
        var marks = game.Level.LIST_STARTING_MARK;
        game.WaitForMark();
        foreach (var m in marks)
        {
            m.Owner.SetActive(true);
        }

        game.Tap(marks[1].Transform.Position2D);
        Assert.All(marks, m => Assert.False(m.Owner.ActiveInHierarchy));
    }

    [Fact]
    public void Find_nearest_mark_ignores_marks_at_five_or_more()
    {
        using var game = new GameplayHarness(Level(1));
        game.WaitForMark();
        var mark = game.Level.LIST_STARTING_MARK[0];
        var at = mark.Transform.Position2D;
        Assert.Same(mark, game.Level.FindNeasestWaveMark(at + new Vector2(4.99f, 0f)));
        Assert.Null(game.Level.FindNeasestWaveMark(at + new Vector2(5.0f, 0f)));
    }
}
