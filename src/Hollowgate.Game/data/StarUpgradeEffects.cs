using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>
/// What the star upgrades that act on enemies, mines and the soldiers' life do to their number, each by its node's
/// configured percentage once bought: walking speed (all enemies, flying ones, walking ones, bosses), the damage
/// an enemy deals a soldier, the mine's blast radius and a reinforcement's time on the field. A node that is not
/// bought, or missing, changes nothing.
/// </summary>
public static class StarUpgradeEffects
{
    /// <summary>The factor on an enemy's configured walking speed.</summary>
    public static float WalkingSpeedFactor(EnemiesData? enemy)
    {
        var factor = Apply(UPGRADE.Enemy_ReduceMovementSpeedAll, 1f);
        if (enemy is null)
        {
            return factor;
        }

        if (enemy.bIsAirForece)
        {
            factor = Apply(UPGRADE.Enemy_ReduceMovementSpeed_Airforce, factor);
        }

        if (enemy.bIsInfantry)
        {
            factor = Apply(UPGRADE.Enemy_ReduceMovementSpeed_Infantry, factor);
        }

        if (enemy.bIsBoss)
        {
            factor = Apply(UPGRADE.Boss_ReduceMovementSpeed, factor);
        }

        return factor;
    }

    /// <summary>The damage of one enemy strike on a soldier, truncated like every upgraded whole number.</summary>
    public static int DamageToSoldier(int damage)
    {
        var node = Bought(UPGRADE.Enemy_ReduceDamage);
        return node is null ? damage : (int)node.GetResuftValueConfig_Percent(damage);
    }

    /// <summary>A mine's blast radius, from the fire radius that mines share with the fireballs.</summary>
    public static float MineRadius(float fireRadius) => Apply(UPGRADE.Skill_MoreRangeForMineOnRoad, fireRadius);

    /// <summary>A reinforcement soldier's seconds on the field; the 30 % and the 50 % nodes each apply when bought.</summary>
    public static float ReinforcementLife(float seconds) =>
        Apply(UPGRADE.Reinforcement_MoreTimelife50Percent, Apply(UPGRADE.Reinforcement_MoreTimelife30Percent, seconds));

    /// <summary>The value of a node that keeps its base number in the node (the fire radius, the freeze time),
    /// raised or lowered by its percentage once bought; 0 when the node is missing.</summary>
    public static float NodeValue(UPGRADE upgrade)
    {
        var record = TheDataManager.Instance?.UPGRADE_DATA_MANAGER.Get(upgrade);
        if (record is null)
        {
            return 0f;
        }

        var value = (float)record.fValueDefaul;
        return record.ACTIVED ? record.GetResuftValueConfig_Percent(value) : value;
    }

    private static float Apply(UPGRADE upgrade, float value) => Bought(upgrade)?.GetResuftValueConfig_Percent(value) ?? value;

    private static UpgradeConfig? Bought(UPGRADE upgrade) =>
        TheDataManager.Instance?.UPGRADE_DATA_MANAGER.Get(upgrade) is { ACTIVED: true } node ? node : null;
}
