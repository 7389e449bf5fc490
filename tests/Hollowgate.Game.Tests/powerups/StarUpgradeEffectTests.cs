using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>
/// The eight star upgrades that act on enemies, mines and reinforcements, each measured where its number is used:
/// the distance an enemy walks in a second, the damage of its strike on a soldier, a mine's blast radius and a
/// reinforcement's life. Bought, each changes its number by its node's percentage; not bought, nothing.
/// </summary>
public sealed class StarUpgradeEffectTests
{
    public enum Measure
    {
        WalkerStep,
        FlyerStep,
        BossStep,
        StrikeOnSoldier,
        MineRadius,
        ReinforcementLife,
    }

    /// <summary>(node, what is measured, whether it moves); the expected change is the node's own percentage.</summary>
    public static TheoryData<UPGRADE, Measure, bool> Cases => new()
    {
        { UPGRADE.Enemy_ReduceMovementSpeedAll, Measure.WalkerStep, true },
        { UPGRADE.Enemy_ReduceMovementSpeedAll, Measure.FlyerStep, true },
        { UPGRADE.Enemy_ReduceMovementSpeed_Airforce, Measure.FlyerStep, true },
        { UPGRADE.Enemy_ReduceMovementSpeed_Airforce, Measure.WalkerStep, false },
        { UPGRADE.Enemy_ReduceMovementSpeed_Infantry, Measure.WalkerStep, true },
        { UPGRADE.Enemy_ReduceMovementSpeed_Infantry, Measure.FlyerStep, false },
        { UPGRADE.Boss_ReduceMovementSpeed, Measure.BossStep, true },
        { UPGRADE.Boss_ReduceMovementSpeed, Measure.WalkerStep, false },
        { UPGRADE.Enemy_ReduceDamage, Measure.StrikeOnSoldier, true },
        { UPGRADE.Skill_MoreRangeForMineOnRoad, Measure.MineRadius, true },
        { UPGRADE.Reinforcement_MoreTimelife30Percent, Measure.ReinforcementLife, true },
        { UPGRADE.Reinforcement_MoreTimelife50Percent, Measure.ReinforcementLife, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bought_node_changes_its_number_by_its_percentage_and_an_unbought_one_nothing(UPGRADE upgrade, Measure measure, bool changes)
    {
        using var field = new PowerUpField();
        var node = TheDataManager.Instance!.UPGRADE_DATA_MANAGER.Get(upgrade)!;
        Assert.True(node.fValueConfig > 0, $"{upgrade} has no percentage");

        var before = Take(field, measure);
        Assert.Equal(before, Take(field, measure), 4);
        field.Buy(upgrade);
        var after = Take(field, measure);

        var expected = changes ? node.GetResuftValueConfig_Percent((float)before) : before;
        // Whole numbers (the strike's damage) are truncated, as every upgraded whole number is.
        Assert.Equal(measure == Measure.StrikeOnSoldier ? Math.Truncate(expected) : expected, after, 3);
        if (changes)
        {
            Assert.NotEqual(before, after, 3);
        }
    }

    [Fact]
    public void The_records_own_speed_stays_the_configured_one()
    {
        using var field = new PowerUpField();
        field.Buy(UPGRADE.Enemy_ReduceMovementSpeedAll);
        var record = TheDataManager.Instance!.ENEMY_DATA_MANAGER.Get(ENEMY.enemy_bandit_with_knife)!;

        Assert.Equal(record.fConfig_MoveSpeed, record.GetSpeed());
    }

    private static double Take(PowerUpField field, Measure measure) => measure switch
    {
        Measure.WalkerStep => Step(field, field.Spawn(new Vector2(-8f, 0f))),
        Measure.FlyerStep => Step(field, field.Spawn(new Vector2(-8f, 0f), ENEMY.enemy_bad)),
        Measure.BossStep => Step(field, Boss(field)),
        Measure.StrikeOnSoldier => Strike(field),
        Measure.MineRadius => StarUpgradeEffects.MineRadius(StarUpgradeEffects.NodeValue(UPGRADE.Skill_MoreRangeForFireFromSky)),
        _ => StarUpgradeEffects.ReinforcementLife(30f),
    };

    /// <summary>How far an enemy walks along the road's first leg in one second, from the start of a new life.</summary>
    private static double Step(PowerUpField field, Enemy enemy)
    {
        enemy.m_EnemyMove!.Init();
        // The first step reaches the start point itself and turns to the next waypoint.
        enemy.m_EnemyMove.Step(0f);
        var from = enemy.Transform.Position2D;
        enemy.m_EnemyMove.Step(1f);
        var walked = Vector2.Distance(from, enemy.Transform.Position2D);
        enemy.SetStatus(Enemy.STATUS.Die);
        field.Game.Host.Step();
        return walked;
    }

    private static Enemy Boss(PowerUpField field)
    {
        var boss = field.Game.Host.World.Instantiate(EnemyTemplates.For(ENEMY.boss_bear), new Vector3(-8f, 0f, 0f)).Get<Enemy>()!;
        boss.m_EnemyMove!.SetRoad(field.Game.Level.LIST_THE_ROAD[0]);
        field.Game.Host.Step();
        return boss;
    }

    /// <summary>The damage of one strike of an executioner on a soldier standing beside it.</summary>
    private static double Strike(PowerUpField field)
    {
        var enemy = field.Spawn(new Vector2(-3f, 0.2f), ENEMY.enemy_executioner);
        var soldier = new StandingSoldier(enemy.GetCurrentPos() + new Vector2(0.1f, 0f));
        enemy.SetSoldierAttack(soldier);
        Assert.True(field.Game.Host.RunUntil(() => soldier.Hits.Count > 0, 120), "the enemy never struck");
        enemy.SetStatus(Enemy.STATUS.Die);
        field.Game.Host.Step();
        return soldier.Hits[0];
    }

    private sealed class StandingSoldier(Vector2 at) : IEnemyOpponent
    {
        public List<int> Hits { get; } = [];

        public bool IsGone => false;

        public Vector2 GetPosition() => at;

        public void ReduceHP(int _damage) => Hits.Add(_damage);
    }
}
