/*
 * Checks the enemy pools, the list of enemies in play and the life of one enemy: search, birth,
 * damage, death and reuse. The search tests put hand-made enemies in the list with Place, while
 * the others tap the wave mark and run frames until the wave brings real ones. An enemy is listed
 * as soon as it is born but takes damage only once isInGameplay is true, so tests that hurt it
 * wait for that first. TheEnemyPooling.Instance and the events are shared static state, and each
 * test sets up its own GameplayHarness before using them.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheGameStatusManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class EnemyPoolTests
{
    /// <summary>Enemies placed by hand in the list of enemies in play: (x, y, infantry, alive).</summary>
    private static List<Enemy> Place(GameplayHarness game, params (float X, float Y, bool Infantry, bool Alive)[] specs)
    {
        var pooling = TheEnemyPooling.Instance!;
        // Empties the list first, so an enemy's index in the list equals its index in the specs.
        pooling.LIST_ENEMY_IN_GAMEPLAY.Clear();
        var list = new List<Enemy>();
        foreach (var (x, y, infantry, alive) in specs)
        {
            var obj = game.Host.World.Create("probe");
            // Depth is set to the height, the same rule that walking enemies keep.
            obj.Transform.Position = new Vector3(x, y, y);
            var e = obj.Add(new Enemy());
            // Exactly one of the two kinds is set, so each filter matches either the infantry or
            // the flyers.
            e.DATA = new EnemiesData { bIsInfantry = infantry, bIsAirForece = !infantry };
            e.ALIVE = alive;
            pooling.LIST_ENEMY_IN_GAMEPLAY.Add(e);
            list.Add(e);
        }

        return list;
    }

    // Distances are measured from (0, 3); (0, 5) is 2 away but above the visible rectangle (y ≤ 4.8).
    public static TheoryData<string, (float, float, bool, bool)[], ENEMY_KIND, int> NearestCases => new()
    {
        { "empty list", [], ENEMY_KIND.All, -1 },
        { "all at or beyond the range", [(5f, 3f, true, true), (0f, -3f, true, true)], ENEMY_KIND.All, -1 },
        { "nearer wins, listed second", [(3f, 3f, true, true), (2f, 3f, true, true)], ENEMY_KIND.All, 1 },
        { "nearer wins, listed first", [(2f, 3f, true, true), (3f, 3f, true, true)], ENEMY_KIND.All, 0 },
        { "nearer one off the field, listed first, hides the other", [(0f, 5f, true, true), (3f, 3f, true, true)], ENEMY_KIND.All, -1 },
        { "nearer one off the field, listed second", [(3f, 3f, true, true), (0f, 5f, true, true)], ENEMY_KIND.All, 0 },
        { "a dead nearer one also hides the farther", [(2f, 3f, true, false), (3f, 3f, true, true)], ENEMY_KIND.All, -1 },
        { "infantry filter skips a nearer flyer without narrowing", [(1f, 3f, false, true), (3f, 3f, true, true)], ENEMY_KIND.Infantry, 1 },
        { "airforce filter", [(1f, 3f, true, true), (3f, 3f, false, true)], ENEMY_KIND.Airforce, 1 },
        { "a tie goes to the one born first", [(-3f, 3f, true, true), (3f, 3f, true, true)], ENEMY_KIND.All, 0 },
    };

    /// <summary>
    /// The cases pin how the search narrows. Each enemy of the right kind that is strictly nearer
    /// than the best so far becomes the best, and only then does being dead or off the field rule
    /// it out. With (0, 5) at distance 2 listed before (3, 3) at distance 3, the second is no
    /// longer near enough and the result is null. In the other order (3, 3) is already found and
    /// stays. An enemy of the wrong kind narrows nothing, and one at exactly the range of 5 is not
    /// found.
    /// </summary>
    [Theory]
    [MemberData(nameof(NearestCases))]
    public void Find_nearest_enemy(string name, (float, float, bool, bool)[] specs, ENEMY_KIND kind, int expected)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.Step();
        var enemies = Place(game, specs);
        var found = TheEnemyPooling.Instance!.FindNearestEnemy(new Vector2(0f, 3f), 5f, kind);
        // A negative index expects no enemy at all; otherwise the very object placed at that
        // index.
        Assert.True(expected < 0 ? found is null : found == enemies[expected], name);
    }

    [Fact]
    public void A_born_enemy_is_listed_once_and_removing_an_unlisted_one_does_nothing()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.Step();
        var e = Place(game, (0f, 0f, true, true))[0];
        var pooling = TheEnemyPooling.Instance!;
        // The enemy is in the list already, so being born again must not add it twice.
        TheEventManager.PostEvent_OnEnemyIsBorn(e);
        Assert.Single(pooling.LIST_ENEMY_IN_GAMEPLAY);
        // Either event ends an enemy's time in play. Posting both for one enemy must leave the
        // list empty and must not fail on the one that is no longer there.
        TheEventManager.PostEvent_OnEnemyCompletedRoad(e);
        TheEventManager.PostEvent_OnEnemyIsDetroyOnRoad(e);
        Assert.Empty(pooling.LIST_ENEMY_IN_GAMEPLAY);
    }

    [Fact]
    public void An_enemy_pool_grows_by_one_when_every_enemy_is_out_and_reuses_idle_ones_first()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.Step();
        var pool = TheEnemyPooling.Instance!.GetZombiePool(ENEMY.enemy_bandit_with_knife)!;
        Assert.Equal(10, pool.iTotalZombie);
        // Take activates each enemy, so the ten calls use up the pool and the eleventh has to make
        // a new one.
        var out10 = Enumerable.Range(0, 10).Select(_ => Take(pool)).ToList();
        Assert.Equal(10, out10.Distinct().Count());
        var eleventh = Take(pool);
        Assert.Equal(11, pool.iTotalZombie);
        Assert.DoesNotContain(eleventh, out10);

        // An inactive owner makes the enemy idle again, so the pool returns that one and stays at
        // 11.
        out10[3].Owner.SetActive(false);
        Assert.Same(out10[3], Take(pool));
        Assert.Equal(11, pool.iTotalZombie);
        Assert.Null(TheEnemyPooling.Instance.GetZombiePool(ENEMY.enemy_bug));
    }

    /// <summary>
    /// The pool tells idle enemies from used ones by whether their owner is active. Without the
    /// activation here the next call could return the same enemy.
    /// </summary>
    private static Enemy Take(TheEnemyPooling.ClassUnitPool pool)
    {
        var e = pool.GetEnemy();
        e.Owner.SetActive(true);
        return e;
    }

    [Fact]
    public void A_fixed_pool_gives_nothing_when_all_are_in_use_and_the_hit_effect_is_then_skipped()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.Step();
        var pools = TheObjPoolingManager.Instance!;
        var blood = pools.GetObj(ITEMS_POOLING.BloodOfEnemy);
        var all = blood.Array!;
        // Marks every effect as in use, which leaves the pool nothing to give.
        foreach (var o in all)
        {
            o.SetActive(true);
        }

        Assert.Null(blood.GetItem());
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Any(e => e.isInGameplay()), 60 * 30));
        // Done again because effects may have gone idle in the frames it took the enemy to arrive.
        foreach (var o in all)
        {
            o.SetActive(true);
        }

        var enemy = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.First(e => e.isInGameplay());
        var before = enemy.HEALTH.iCurrentHp;
        // The hit must cost its point even with no blood effect to show, and the fixed array must
        // not grow to supply one.
        enemy.HEALTH.ReduceHp(1);
        Assert.Equal(before - 1, enemy.HEALTH.iCurrentHp);
        Assert.All(all, o => Assert.True(o.ActiveSelf));
        Assert.Equal(all.Length, blood.iNumberOfArray);
    }

    [Fact]
    public void Damage_is_ignored_outside_the_visible_rectangle_and_exactly_zero_does_not_kill()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Count > 0, 60 * 5));
        var enemy = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY[0];
        // Newly born enemies are listed while still outside the visible rectangle, where even more
        // damage than they have hit points is ignored.
        Assert.False(enemy.isInGameplay());
        var hp = enemy.HEALTH.iCurrentHp;
        enemy.HEALTH.ReduceHp(hp + 100);
        Assert.Equal(hp, enemy.HEALTH.iCurrentHp);
        Assert.True(enemy.ALIVE);

        Assert.True(game.Host.RunUntil(enemy.isInGameplay, 60 * 10));
        // Takes exactly what is left: the bar is empty, but the enemy lives on at 0 until one more
        // point kills it.
        enemy.HEALTH.ReduceHp(enemy.HEALTH.iCurrentHp);
        Assert.Equal(0, enemy.HEALTH.iCurrentHp);
        Assert.True(enemy.ALIVE);
        Assert.Equal(0f, enemy.tranHPBar!.LocalScale.X);
        // Read just before the killing blow, so the difference is only the coins for this enemy.
        var coins = game.Level.iOriginalCoin;
        enemy.HEALTH.ReduceHp(1);
        Assert.False(enemy.ALIVE);
        Assert.Equal(Enemy.STATUS.Die, enemy.eStatus);
        Assert.Equal(coins + enemy.DATA!.iConfigCoin, game.Level.iOriginalCoin);
        Assert.False(enemy.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 180f)]
    [InlineData(false, 0f)]
    public void The_picture_faces_the_way_the_enemy_walks_and_lower_units_keep_depth_equal_to_height(bool leftwards, float turn)
    {
        // One road that drops and then runs level, from the right edge to the left or the other way.
        var side = leftwards ? 1.0 : -1.0;
        // The sign mirrors every x: leftwards the road runs from 9.2 to -4, the other way from
        // -9.2 to 4.
        var level = TestLevel.Short with
        {
            Roads = [[(9.2 * side, 0.0), (4.0 * side, -2.0), (-4.0 * side, -2.0)]],
            Marks = [(8.0 * side, 0.0)],
            BuildSpots = [(0.0, 3.6)], // clear of both roads and their keeps
        };
        using var game = new GameplayHarness(level);
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Count > 0, 60 * 5));
        var enemy = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY[0];
        // Half a second of walking, so that both the turn and the depth come from movement and not
        // from the starting pose.
        game.Host.RunFrames(30);
        Assert.Equal(turn, enemy.m_EnemyMove!.m_TranRender!.LocalEulerAngles.Y);
        var p = enemy.Transform.Position;
        Assert.Equal(p.Y, p.Z);
    }

    [Theory]
    [InlineData(GAME_STATUS.Pausing)]
    [InlineData(GAME_STATUS.Victory)]
    [InlineData(GAME_STATUS.Gameover)]
    [InlineData(GAME_STATUS.Loading)]
    public void Enemies_stand_still_while_the_game_is_not_playing(GAME_STATUS status)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Count > 0, 60 * 5));
        var enemy = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY[0];
        game.Host.RunFrames(10);

        // Set directly and not through SetGameStatus, which can also open an end popup.
        TheGameStatusManager.CURRENT_STATUS = status;
        var held = enemy.Transform.Position;
        game.Host.RunFrames(60);
        Assert.Equal(held, enemy.Transform.Position);

        // Moving again within 10 frames shows that the status alone held the enemy, not the end of
        // its road or its death.
        TheGameStatusManager.CURRENT_STATUS = GAME_STATUS.Playing;
        game.Host.RunFrames(10);
        Assert.NotEqual(held, enemy.Transform.Position);
    }

    // Damage as a share of the starting hit points; the bar's width is the share left.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    public void The_hit_point_bar_shows_the_share_left(int part, int whole)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Any(e => e.isInGameplay()), 60 * 30));
        var enemy = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.First(e => e.isInGameplay());
        var hp = enemy.HEALTH.iOriginalHp;
        Assert.Equal(1f, enemy.tranHPBar!.LocalScale.X);

        // Multiplies before dividing, in whole numbers, and the expected width uses the same
        // rounded damage. With 50 hit points and a quarter, the damage is 12 and the bar shows 38
        // / 50 = 0.76.
        enemy.HEALTH.ReduceHp(hp * part / whole);
        Assert.Equal((float)(hp - (hp * part / whole)) / hp, enemy.tranHPBar.LocalScale.X, 5);
    }

    [Fact]
    public void A_rocket_hurts_the_enemy_it_lands_on_and_no_other()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Tap(game.WaitForMark().Transform.Position2D);
        // The body point without its depth, since a rocket's hit is given in two dimensions.
        static Vector2 Body(Enemy e) => new(e.m_tranBodyPoint!.Position.X, e.m_tranBodyPoint.Position.Y);
        Enemy? hit = null;
        Enemy? missed = null;
        Assert.True(game.Host.RunUntil(() =>
        {
            var inPlay = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Where(e => e.isInGameplay()).ToList();
            hit = inPlay.FirstOrDefault();
            // The second enemy must be more than 1 away from the first, so that a hit on the first
            // one's body does not reach it. The wait goes on until the wave has spread out that
            // far.
            missed = inPlay.FirstOrDefault(e => hit is not null && Vector2.Distance(Body(e), Body(hit)) > 1f);
            return missed is not null;
        }, 60 * 30));
        var (hitHp, missedHp) = (hit!.HEALTH.iCurrentHp, missed!.HEALTH.iCurrentHp);
        var body = hit.m_tranBodyPoint!.Position;

        TheEventManager.PostEvent_RocketHit(new Vector2(body.X, body.Y), 7);

        Assert.Equal(hitHp - 7, hit.HEALTH.iCurrentHp);
        Assert.Equal(missedHp, missed.HEALTH.iCurrentHp);
    }

    [Fact]
    public void An_enemy_sent_out_again_after_dying_starts_with_a_full_bar_and_full_hit_points()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var bars = new List<(Enemy Enemy, float Bar, bool Full)>();
        var died = new HashSet<Enemy>();
        var reborn = 0;
        TheEventManager.OnEnemyIsBorn += e =>
        {
            // Remove is true only for an enemy that died earlier, so first births are not counted,
            // and each death counts for one rebirth at most.
            reborn += died.Remove(e) ? 1 : 0;
            bars.Add((e, e.tranHPBar!.LocalScale.X, e.HEALTH.iCurrentHp == e.HEALTH.iOriginalHp));
        };
        TheEventManager.OnEnemyIsDetroyOnRoad += e => died.Add(e);
        game.Tap(game.WaitForMark().Transform.Position2D);

        // Kill every enemy as it enters the field, so the pool hands out the same objects again.
        Assert.True(game.Host.RunUntil(() =>
        {
            // Loops over a copy, because a killed enemy is taken off the list during the loop.
            foreach (var e in TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.ToArray())
            {
                if (e.isInGameplay())
                {
                    // Halves the hit points first, so the bar is already short when the second
                    // blow kills; a bar not reset at rebirth would then be seen.
                    e.HEALTH.ReduceHp(e.HEALTH.iCurrentHp / 2);
                    e.HEALTH.ReduceHp(10_000);
                }
            }

            return reborn >= 3;
        }, 60 * 60));
        // Covers every birth, first lives and later ones alike, as recorded at the moment the
        // event was posted.
        Assert.All(bars, b => Assert.Equal((1f, true), (b.Bar, b.Full)));
    }
}
