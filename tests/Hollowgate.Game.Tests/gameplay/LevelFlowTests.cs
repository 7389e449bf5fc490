/*
 * Plays small levels in a headless game to check how waves are planned, called, walked and ended.
 * Each test builds its own GameplayHarness from a variant of TestLevel.Short and waits for the
 * first mark, because the wave plan is ready only by then. A test that needs a wave either taps
 * the mark or sets iCurrentWave one too low and calls StarNewWave. Births, touches and arrivals
 * are collected through static events, so handlers are attached before the wave is called.
 * Host.RunUntil then steps frames, 60 to a second of game time, until a condition holds, and the
 * level's counters and CURRENT_STATUS give the outcome.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheGameStatusManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class LevelFlowTests
{
    [Fact]
    public void Ten_waves_have_the_fixed_shapes_and_a_boss_adds_one_enemy_to_the_last()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 10, Boss = "boss_bear" });
        game.WaitForMark();
        var plan = game.Level.LIST_WAVE!;
        // One road is in use for waves 1 to 5, two for 6 to 9 and three for the tenth. A road
        // carries 20 enemies here, which gives the 20, 40 and 60 on the next line.
        Assert.Equal([1, 1, 1, 1, 1, 2, 2, 2, 2, 3], plan.Select(w => w.iTotalRoadSameTime));
        Assert.Equal([20, 20, 20, 20, 20, 40, 40, 40, 40, 60], plan.Select(w => w.GetTotalZombieInWave()));
        Assert.Equal(250, game.Level.iOriginalCoin);

        // StarNewWave moves to the next index before it starts, so 8 starts index 9, the last
        // wave. The plan counts 60 for it without the boss, who joins only at the start: 3 * 20 +
        // 1 = 61.
        game.Level.iCurrentWave = 8;
        game.Level.StarNewWave();
        Assert.Equal(61, game.Level.iTotalNumberEnemyOfWave);
        Assert.NotNull(game.Level.Boss);
        Assert.Equal(ENEMY.boss_bear, game.Level.Boss!.eEnemyID);
    }

    // Forty waves down one road, each enemy killed as it comes. The later a wave comes, the more enemies it sends and
    // the more columns of them it sends at once (each column's first enemy sets off as the wave starts): 20 in one
    // column for the first five waves, 40 in two for the next four, 60 in three up to the nineteenth, 90 from then on.
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(4, 1, 20)]
    [InlineData(5, 2, 40)]
    [InlineData(8, 2, 40)]
    [InlineData(9, 3, 60)]
    [InlineData(18, 3, 60)]
    [InlineData(19, 3, 90)]
    [InlineData(39, 3, 90)]
    public void Later_waves_send_more_enemies_and_more_of_them_set_off_together(int index, int together, int enemies)
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 40 });
        var mark = game.WaitForMark();
        // A set, because one enemy can be announced more than once and must count as one column's
        // leader only once.
        var firstBirths = new HashSet<Enemy>();
        long? firstFrame = null;
        // The first birth fixes the frame, and later births count only if they fall in that same
        // frame, so the set ends up with one enemy per column.
        TheEventManager.OnEnemyIsBorn += e =>
        {
            firstFrame ??= game.Host.Clock.Frame;
            if (game.Host.Clock.Frame == firstFrame)
            {
                firstBirths.Add(e);
            }
        };
        var killed = 0;
        TheEventManager.OnEnemyIsDetroyOnRoad += _ => killed++;

        // The waves before it played, the player calls this one.
        game.Level.iCurrentWave = index - 1;
        // The tap raises iCurrentWave by one, from index - 1 to index. For index 0 that is the -1
        // a fresh level starts with.
        game.Tap(mark.Transform.Position2D);
        Assert.True(game.Host.RunUntil(() =>
        {
            // The loop walks a copy, so a kill that changes the live list cannot break the
            // enumeration.
            foreach (var e in TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.ToArray())
            {
                // Far above the hit points in play: by the rule of 0.8 * (70 + 5 * wave number),
                // even wave 40 gives only 216.
                e.HEALTH.ReduceHp(10_000);
            }

            // Until an enemy is born there is no mark on show either way, so the first test keeps
            // the wait tied to this wave. A cleared wave brings up the next mark, except the last
            // one (index 39 of 40), which ends the level instead.
            return firstFrame is not null && (game.ShownMark() is not null || CURRENT_STATUS != GAME_STATUS.Playing);
        }, 60 * 120), $"wave {index + 1} was not cleared");

        Assert.Equal(together, firstBirths.Count);
        Assert.Equal(enemies, killed);
        Assert.Equal(index, game.Level.iCurrentWave);
    }

    [Fact]
    public void Road_points_stay_within_the_jitter_and_indexes_out_of_range_clamp()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 1 });
        game.WaitForMark();
        var road = game.Level.LIST_THE_ROAD[0];
        var offsets = new List<Vector2>();
        // The road has four waypoints, 0 to 3. Index 9 is past the end and gives the last one, and
        // -4 gives the first.
        foreach (var (index, expected) in new[] { (0, road.LIST_POS[0]), (2, road.LIST_POS[2]), (3, road.LIST_POS[3]), (9, road.LIST_POS[3]), (-4, road.LIST_POS[0]) })
        {
            // Five indexes at 300 draws each give 1500 offsets, enough for the extremes to come
            // close to the bounds checked below.
            for (var i = 0; i < 300; i++)
            {
                var p = road.GetPos(index);
                Assert.InRange(p.X - expected.X, -0.4f, 0.4f);
                Assert.InRange(p.Y - expected.Y, -1.0f, 1.0f);
                offsets.Add(p - expected);
            }
        }

        // The jitter spreads to both sides of the waypoint on both axes, not just within the bounds.
        Assert.InRange(offsets.Min(o => o.X), -0.4f, -0.3f);
        Assert.InRange(offsets.Max(o => o.X), 0.3f, 0.4f);
        Assert.InRange(offsets.Min(o => o.Y), -1.0f, -0.8f);
        Assert.InRange(offsets.Max(o => o.Y), 0.8f, 1.0f);
        // A jitter centred on the waypoint averages close to zero, while one shifted to a side
        // could still pass the range checks but not this one.
        Assert.InRange(offsets.Average(o => o.Y), -0.1f, 0.1f);
    }

    [Fact]
    public void Each_enemy_sets_off_from_its_own_jittered_copy_of_the_first_waypoint()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 1 });
        var starts = new List<Vector2>();
        // The position is read as the birth is announced, before the enemy has walked far enough
        // to leave the jitter range.
        TheEventManager.OnEnemyIsBorn += e => starts.Add(e.GetCurrentPos());
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => starts.Count >= 6, 60 * 30));
        var first = game.Level.LIST_THE_ROAD[0].LIST_POS[0];
        Assert.All(starts, p =>
        {
            Assert.InRange(p.X - first.X, -0.4f, 0.4f);
            Assert.InRange(p.Y - first.Y, -1.0f, 1.0f);
        });
        // The count is of announcements, and one enemy may be announced twice from the same place,
        // so the check asks for more than one distinct start and not for all to differ.
        Assert.True(starts.Distinct().Count() > 1, "every enemy started on the bare waypoint");
    }

    [Fact]
    public void Tapping_the_first_mark_pays_30_coins_and_a_countdown_left_alone_posts_once_without_bonus()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var touches = new List<bool>();
        // IsCountComplete tells the two kinds of call apart: false when the player taps the mark,
        // true when its countdown runs out.
        TheEventManager.OnTouchWaveMark += m => touches.Add(m.IsCountComplete);
        var mark = game.WaitForMark();

        // Longer than a countdown (11 s): the first wave waits for the player however long that takes.
        game.Host.RunFrames(60 * 15);
        Assert.Equal(-1, game.Level.iCurrentWave);
        Assert.Empty(touches);
        Assert.Same(mark, game.ShownMark());
        var pools = TheObjPoolingManager.Instance!;
        // The skull marks a wave that waits for the player. Later waves use the other sprite while
        // they count down, as checked further on.
        Assert.Same(pools.sprCallWave_Skull, mark.Icon!.Sprite);

        game.Tap(mark.Transform.Position2D);
        Assert.Equal([false], touches);
        Assert.Equal(50 + 30, game.Level.iOriginalCoin);
        Assert.False(mark.Owner.ActiveInHierarchy);

        // Clear wave 0 by killing its enemies as they enter the field.
        Assert.True(game.Host.RunUntil(() =>
        {
            // No guard for a first birth is needed here, since the mark was just seen to be hidden
            // and shows again only when wave 0 is cleared.
            foreach (var e in TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.ToArray())
            {
                e.HEALTH.ReduceHp(10_000);
            }

            return game.ShownMark() is not null;
        }, 60 * 200));
        // Taken after the last kill, so coins paid for kills are already in it and any difference
        // later could only be a bonus for the call.
        var coinsBefore = game.Level.iOriginalCoin;
        var shownAt = game.Host.Clock.Time;
        Assert.Same(pools.sprCallWave_Empty, mark.Icon!.Sprite);
        Assert.True(game.Host.RunUntil(() => game.Level.iCurrentWave == 1, 60 * 20));
        Assert.Equal([false, true], touches);
        Assert.Equal(coinsBefore, game.Level.iOriginalCoin);
        Assert.InRange(game.Host.Clock.Time - shownAt, 10.0, 10.7);

        // Once it has called its wave the mark is gone and calls nothing more.
        game.Host.RunFrames(60);
        Assert.Equal([false, true], touches);
        Assert.Null(game.ShownMark());
    }

    [Theory]
    [InlineData(3, 5)] // overshoots
    [InlineData(5, 5)] // lands exactly on zero
    public void The_first_enemy_to_take_the_last_hearts_ends_the_level_at_once_with_hearts_at_zero(int hearts, int takes)
    {
        using var game = new GameplayHarness(TestLevel.Short with { Hearts = hearts });
        // Changed in the shared enemy record before the wave is called, so that an arriving bandit
        // costs this many hearts.
        game.Record(ENEMY.enemy_bandit_with_knife).iHeart = takes;
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => CURRENT_STATUS == GAME_STATUS.Gameover, 60 * 120));
        // 3 - 5 would be -2, but hearts stop at zero. 5 - 5 reaches zero exactly, and both cases
        // must end the level.
        Assert.Equal(0, game.Level.iCurrentHeart);
        Assert.Equal(0, game.Level.iCurrentWave);
        // Only one of the 20 enemies has been counted off, which shows that the level ended on the
        // first arrival and did not wait for the wave.
        Assert.Equal(19, game.Level.iTotalNumberEnemyOfWave);
        game.AssertEndPopupOpens(Game.screens.ThePopupManager.POP_UP.Gameover);
    }

    // The one wave's 20 enemies each take one heart as they arrive.
    [Theory]
    [InlineData(20, GAME_STATUS.Gameover, 0)]
    [InlineData(21, GAME_STATUS.Victory, 1)]
    public void The_last_wave_cleared_with_a_heart_left_wins_and_with_none_loses(int hearts, GAME_STATUS end, int left)
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 1, Hearts = hearts });
        var arrived = new List<Enemy>();
        TheEventManager.OnEnemyCompletedRoad += arrived.Add;
        var sim = game.Host;
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(sim.RunUntil(() => CURRENT_STATUS != GAME_STATUS.Playing, 60 * 200));
        // With 20 hearts, the twentieth arrival both clears the last wave and takes the last
        // heart, and the loss wins over the victory. With 21, one heart is left and the level is
        // won.
        Assert.Equal(end, CURRENT_STATUS);
        Assert.Equal(20, arrived.Count);
        // An enemy that has arrived is switched off and moved to the parking place, and this must
        // hold for the last one too, in the very frame the level ends.
        Assert.All(arrived, e => Assert.Equal((false, Enemy.ParkingPlace), (e.Owner.ActiveSelf, e.Transform.Position)));
        Assert.Equal(0, game.Level.iTotalNumberEnemyOfWave);
        Assert.Equal(left, game.Level.iCurrentHeart);
        game.AssertEndPopupOpens(end == GAME_STATUS.Victory ? Game.screens.ThePopupManager.POP_UP.Victory : Game.screens.ThePopupManager.POP_UP.Gameover);
    }

    [Fact]
    public void The_boss_walks_the_last_waves_road_and_its_arrival_ends_the_level()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 1, Boss = "boss_bear" });
        var arrived = new List<ENEMY>();
        TheEventManager.OnEnemyCompletedRoad += e => arrived.Add(e.eEnemyID);
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => game.Level.Boss is not null, 60 * 2));
        var road = game.Level.LIST_WAVE![0].LIST_UNIT_WAVE[0].m_TheRoad!;
        var boss = game.Level.Boss!;
        // A new enemy sets itself up again in its first frame, so its position is read only after
        // that.
        game.Host.RunFrames(2);
        // The jitter alone can put the boss sqrt(0.4² + 1.0²), about 1.08, from the waypoint. The
        // rest of the 1.2 leaves room for two frames of walking.
        Assert.InRange(Vector2.Distance(boss.GetCurrentPos(), road.LIST_POS[0]), 0f, 1.2f);

        Assert.True(game.Host.RunUntil(() => CURRENT_STATUS != GAME_STATUS.Playing, 60 * 200), "the wave never ended");
        Assert.Equal(GAME_STATUS.Victory, CURRENT_STATUS);
        // The wave's 20 enemies and the boss. The bandits cost one heart each and the boss his own
        // iHeart, all taken from 100.
        Assert.Equal(21, arrived.Count);
        Assert.Contains(ENEMY.boss_bear, arrived);
        Assert.Equal(100 - 20 - game.Record(ENEMY.boss_bear).iHeart, game.Level.iCurrentHeart);
    }

    [Fact]
    public void A_unit_wave_pauses_four_seconds_between_its_groups_of_five()
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 1 });
        var births = new List<double>();
        var lastBirth = new Dictionary<Enemy, long>();
        TheEventManager.OnEnemyIsBorn += e =>
        {
            // A pooled object's first outing is announced twice, by the spawner and by its own first frame.
            var frame = game.Host.Clock.Frame;
            // A second announcement within two frames belongs to the same birth. A longer gap
            // means the pooled enemy has been sent out again and counts as new.
            if (!lastBirth.TryGetValue(e, out var at) || frame - at > 2)
            {
                births.Add(game.Host.Clock.Time);
            }

            lastBirth[e] = frame;
        };
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => births.Count >= 20, 60 * 90));

        // Twenty births give 19 gaps, where gap i lies between birth i and birth i + 1.
        var gaps = births.Zip(births.Skip(1), (a, b) => b - a).ToList();
        for (var i = 0; i < gaps.Count; i++)
        {
            // Gaps 4, 9 and 14 follow the fifth enemy of a group, so they hold the usual wait of
            // about 0.5 to 2 seconds plus the pause of four.
            if (i % 5 == 4)
            {
                Assert.InRange(gaps[i], 4.5, 6.05);
            }
            else
            {
                Assert.InRange(gaps[i], 0.45, 2.05);
            }
        }
    }

    // Wave index 0, 5 and 9 of ten: the first level's 0.8 of (70 + 5 per wave number).
    [Theory]
    [InlineData(0, 60)]
    [InlineData(5, 80)]
    [InlineData(9, 96)]
    public void An_enemy_spawns_with_the_hit_points_of_the_running_wave(int waveIndex, int hp)
    {
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 10 });
        var born = new List<(int Original, int Current)>();
        // Hit points are read inside the event, so they must already be set for the wave when the
        // birth is announced. For index 5, wave number 6, that is 0.8 * (70 + 30) = 80.
        TheEventManager.OnEnemyIsBorn += e => born.Add((e.HEALTH.iOriginalHp, e.HEALTH.iCurrentHp));
        game.WaitForMark();
        game.Level.iCurrentWave = waveIndex - 1;
        game.Level.StarNewWave();
        Assert.True(game.Host.RunUntil(() => born.Count >= 3, 60 * 10));
        Assert.All(born, b => Assert.Equal((hp, hp), b));
    }

    [Fact]
    public void Two_marks_for_one_wave_both_hide_when_either_is_tapped()
    {
        using var game = new GameplayHarness(TestLevel.Short with
        {
            Waves = 7,
            Roads = [[(-9.2, 0.0), (-4.0, 0.0), (4.0, 1.0)], [(-9.2, -3.0), (-4.0, -3.0), (1.5, -3.0)]],
            Marks = [(-8.0, 0.0), (-8.0, -3.0)],
        });
        var marks = game.Level.LIST_STARTING_MARK;
        game.WaitForMark();
        // Both marks are switched on by hand, so the test does not depend on which roads the first
        // wave uses.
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
        using var game = new GameplayHarness(TestLevel.Short with { Waves = 1 });
        game.WaitForMark();
        var mark = game.Level.LIST_STARTING_MARK[0];
        var at = mark.Transform.Position2D;
        // The limit itself is excluded: 4.99 away still finds the mark, 5.0 gives null.
        Assert.Same(mark, game.Level.FindNeasestWaveMark(at + new Vector2(4.99f, 0f)));
        Assert.Null(game.Level.FindNeasestWaveMark(at + new Vector2(5.0f, 0f)));
    }
}
