/*
 * Puts towers into a TowerRig, runs its game time forward and checks when they attack, what
 * upgrades and sales do to the coins, how range is measured, and what happens outside play. The
 * first four tests use a Probe built by BuildProbe, so the shared tower rules are seen without any
 * real attack. The last test builds the real kinds instead and judges them by the enemy's health
 * and the recorded sounds. Offsets are rounded to a tenth of a second, because attacks fall on
 * simulation steps.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class TowerTimingTests
{
    /// <summary>A tower that only notes when it attacks.</summary>
    private sealed class Probe : Tower
    {
        public List<double> Times { get; } = [];

        /// <summary>
        /// Notes the absolute clock reading, so a test has to subtract its own start time before it
        /// compares.
        /// </summary>
        public override void Attack(battlefield.enemies.Enemy _enemy) => Times.Add(Clock.Time);
    }

    private static (Probe Tower, double Built) BuildProbe(TowerRig rig, float fireRate)
    {
        // The lists hold the same value for all four levels, so an upgrade changes neither the
        // interval nor the range.
        var data = new TowerData
        {
            eTower = TOWER.tower_archer,
            LIST_DAMAGE = [5, 5, 5, 5],
            LIST_FIRE_RATE = [fireRate, fireRate, fireRate, fireRate],
            LIST_RANGE = [3f, 3f, 3f, 3f],
            NUMBER_OF_BULLET = [1, 1, 1, 1],
            iBasePriceToBuild = 50,
        };
        var obj = rig.Game.Host.World.Create("probe");
        var tower = obj.Add(new Probe { TOWER_DATA = data });
        return (tower, rig.Now);
    }

    [Fact]
    public void The_first_attack_comes_half_a_second_after_building_then_every_interval_and_an_upgrade_restarts_it()
    {
        using var rig = new TowerRig();
        rig.Enemy(new Vector2(1f, 0f));
        var (tower, built) = BuildProbe(rig, 1.0f);
        // With an interval of 1 s the attacks fall at 0.5, 1.5 and 2.5; stopping at 2.9 leaves out
        // the one at 3.5.
        rig.Run(2.9);
        var firsts = tower.Times.Select(t => Math.Round(t - built, 1)).ToList();
        Assert.Equal([0.5, 1.5, 2.5], firsts);
        rig.Game.Level.iOriginalCoin = 10000;
        var upgradedAt = rig.Now;
        tower.UpgradeTower();
        // Drops the attacks from before the upgrade. Had the old rhythm gone on, the next would
        // come at 3.5 - 2.9 = 0.6 s after the upgrade instead of 0.5.
        tower.Times.Clear();
        rig.Run(1.6);
        Assert.Equal([0.5, 1.5], tower.Times.Select(t => Math.Round(t - upgradedAt, 1)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Upgrading_with_exact_coins_leaves_none_and_one_short_changes_nothing(int spare, bool upgrades)
    {
        using var rig = new TowerRig();
        var (tower, _) = BuildProbe(rig, 1.0f);
        rig.Run(0.1);
        var price = tower.TOWER_DATA!.GetPriceToUpgrade(TOWER_LEVEL.level_1);
        // A spare of 0 pays the price exactly and ends at 0 coins; -1 is one coin short, so level
        // and coins must stay as they were.
        rig.Game.Level.iOriginalCoin = price + spare;
        tower.UpgradeTower();
        Assert.Equal(upgrades ? TOWER_LEVEL.level_2 : TOWER_LEVEL.level_1, tower.eTowerLevel);
        Assert.Equal(upgrades ? 0 : price + spare, rig.Game.Level.iOriginalCoin);
    }

    [Fact]
    public void An_upgrade_at_the_top_level_costs_nothing_and_a_sold_level_2_tower_refunds_45_per_cent()
    {
        using var rig = new TowerRig();
        var (tower, _) = BuildProbe(rig, 1.0f);
        rig.Run(0.1);
        tower.eTowerLevel = TOWER_LEVEL.level_4;
        rig.Game.Level.iOriginalCoin = 1000;
        tower.UpgradeTower();
        Assert.Equal(1000, rig.Game.Level.iOriginalCoin);
        Assert.Equal(TOWER_LEVEL.level_4, tower.eTowerLevel);

        // A record whose level_2 build price is 210: 5 + 45 + 20 + base 140.
        tower.TOWER_DATA = new TowerData
        {
            eTower = TOWER.tower_archer, LIST_DAMAGE = [5, 5, 5, 5], LIST_FIRE_RATE = [1f, 1f, 1f, 1f],
            LIST_RANGE = [3f, 3f, 3f, 3f], NUMBER_OF_BULLET = [1, 1, 1, 1], iBasePriceToBuild = 140,
        };
        // This record replaces the tower's first one while the tower is already running, so the
        // test prepares it itself before asking for prices.
        tower.TOWER_DATA.Init();
        tower.eTowerLevel = TOWER_LEVEL.level_2;
        Assert.Equal(210, tower.TOWER_DATA.GetPriceToBuild(TOWER_LEVEL.level_2));
        tower.SellTower();
        // 45 per cent of 210 is 94.5, and the half coin is not paid: 1000 + 94 = 1094.
        Assert.Equal(1094, rig.Game.Level.iOriginalCoin);
    }

    [Fact]
    public void An_enemy_exactly_at_the_range_is_neither_found_nor_inside()
    {
        using var rig = new TowerRig();
        var (tower, _) = BuildProbe(rig, 1.0f);
        var enemy = rig.Enemy(new Vector2(3f, 0f));
        // Runs past the first attack at 0.5 s, so the tower has had its chance to pick a target.
        rig.Run(0.6);
        Assert.Null(tower.CURRENT_ENEMY);
        Assert.False(tower.CheckEnemyInsideRange(enemy));
        enemy.Transform.Position = new System.Numerics.Vector3(2.99f, 0f, 0f);
        Assert.True(tower.CheckEnemyInsideRange(enemy));
    }

    [Theory]
    [InlineData(TheGameStatusManager.GAME_STATUS.Pausing)]
    [InlineData(TheGameStatusManager.GAME_STATUS.Victory)]
    [InlineData(TheGameStatusManager.GAME_STATUS.Gameover)]
    public void No_kind_attacks_outside_play(TheGameStatusManager.GAME_STATUS status)
    {
        using var rig = new TowerRig();
        var enemy = rig.Enemy(new Vector2(1f, 0.3f));
        var towers = BuyBoardKinds.All.Select((k, i) => rig.Build<Tower>(k, new Vector2(-1f + (i * 0.3f), -0.5f))).ToList();
        // One step with the game still in play lets the towers come to life before the status
        // changes.
        rig.Game.Host.Step();
        TheGameStatusManager.SetGameStatus(status);
        var record = rig.Game.Backend.AudioRecorder;
        record.ClearRecord();
        rig.Run(3.0);
        Assert.Equal(enemy.HEALTH.iOriginalHp, enemy.HEALTH.iCurrentHp);
        // The towers did reach their attack turns, so the unhurt enemy shows that those turns were
        // held back, not that they never came.
        Assert.True(towers.All(t => t.AttackCount > 0));
        // What sounded is the popups' (the tutorial, the end-of-level popup and the victory's chime), never a tower.
        var notUi = record.Effects.Where(e => !e.StartsWith("ui_", StringComparison.Ordinal)).ToList();
        Assert.Equal(status == TheGameStatusManager.GAME_STATUS.Victory ? ["attack_magic"] : [], notUi);
    }
}
