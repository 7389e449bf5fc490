/*
 * Checks how a level's running totals of coins, actions and play time are kept, and how a camera
 * is fitted to a window of another shape. The tally tests start a short level in a disposable
 * harness, change the purse directly or through play, and compare the summary with sums worked out
 * by hand. Instances are reached through static fields, so the harness must be running before they
 * are read. The camera test needs only a started game and one frame.
 */
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

public sealed class LevelTallyTests
{
    /// <summary>
    /// Earned is 15 + 30 = 45 and spent is 40 + 70 = 110. In the third frame the purse rises by 30
    /// and falls by 70; a tally that compared it once a frame would see only the net 40 and report
    /// 15 and 80.
    /// </summary>
    [Fact]
    public void The_purse_rising_is_earned_and_falling_is_spent_and_time_stops_with_the_clock()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.RunSeconds(1f);
        var tally = LevelTally.Instance!;
        var level = game.Level;
        level.iOriginalCoin -= 40;
        game.Host.RunFrames(1);
        level.iOriginalCoin += 15;
        game.Host.RunFrames(1);
        // A tower bought in the frame of an early call: both count, neither hides the other.
        level.iOriginalCoin += 30;
        level.iOriginalCoin -= 70;
        game.Host.RunFrames(1);
        tally.TowerBuilt();
        tally.TowerUpgraded();
        tally.TowerSold();
        tally.PowerUpUsed();
        Assert.Equal(new LevelSummary(0, 0, 45, 110, 1, 1, 1, 1, tally.fSecondsPlayed), tally.Summary());

        var played = tally.fSecondsPlayed;
        ThePopupManager.Instance!.Show(POP_UP.Setting);
        game.Host.RunSeconds(2f);
        Assert.Equal(played, tally.fSecondsPlayed);
        ThePopupManager.Instance.Hide(POP_UP.Setting);
        game.Host.RunSeconds(1f);
        Assert.InRange(tally.fSecondsPlayed - played, 0.95f, 1.05f);
    }

    [Fact]
    public void Coins_earned_hold_every_coin_the_level_paid_the_early_call_and_the_last_kill_among_them()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var mark = game.WaitForMark();
        var start = game.Level.iOriginalCoin;
        var paidForKills = 0;
        TheEventManager.EnemyEvent onKilled = e => paidForKills += e.DATA?.iConfigCoin ?? 0;
        TheEventManager.OnEnemyIsDetroyOnRoad += onKilled;
        game.Tap(mark.Transform.Position2D);
        Assert.Equal(start + 30, game.Level.iOriginalCoin);

        // Every enemy falls as it enters; the second wave is left to its countdown, so the one early call is the first.
        Assert.True(game.Host.RunUntil(() =>
        {
            // The copy made by ToArray keeps the loop valid if a death takes the enemy out of the
            // live list.
            foreach (var e in Game.battlefield.enemies.TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.ToArray())
            {
                e.HEALTH.ReduceHp(10_000);
            }

            return TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Victory);
        }, 60 * 200));
        // The event is static, so the handler is removed here rather than left to count kills in a
        // later test.
        TheEventManager.OnEnemyIsDetroyOnRoad -= onKilled;
        game.AssertEndPopupOpens(POP_UP.Victory);

        var summary = LevelTally.Instance!.Summary();
        Assert.True(paidForKills > 0);
        Assert.Equal((30 + paidForKills, 0), (summary.CoinsEarned, summary.CoinsSpent));
        Assert.Equal(start + summary.CoinsEarned - summary.CoinsSpent, game.Level.iOriginalCoin);
    }

    [Fact]
    public void A_camera_fitted_to_the_width_takes_its_band_before_its_first_frame()
    {
        using var game = GameHarness.StartAs("0.1.0", 1024, 768);
        var cameraObject = game.Host.World.Create("Side Camera");
        var camera = cameraObject.Add(new Engine.Graphics.Camera());
        cameraObject.Add(new services.FixScreenOfCamera());
        game.Host.RunFrames(1);
        // 0.75 of 768 is 576 rows, and 1024 by 576 is 16:9; the remaining 192 rows are split
        // evenly, 96 or 0.125 at each edge.
        Assert.Equal(new Engine.Graphics.RectF(0f, 0.125f, 1f, 0.75f), camera.Viewport);
    }
}
