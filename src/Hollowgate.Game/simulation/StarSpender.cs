using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// Spends the free stars on the upgrade tree between levels, the way a player who keeps playing would: first more
/// damage for the tower kinds already unlocked (in the order they came), then what helps every tower and slows or
/// weakens every enemy, then more range, then cheaper towers, then the reinforcements and the power-ups. A node it
/// cannot afford yet is passed over for a cheaper one further down. Deterministic: it reads only the record.
/// </summary>
public static class StarSpender
{
    private static readonly UPGRADE[] Everyone =
    [
        UPGRADE.Other_MoreAttackSpeedForAllTower, UPGRADE.Enemy_ReduceMovementSpeedAll, UPGRADE.Enemy_ReduceDamage,
        UPGRADE.Boss_ReduceMovementSpeed, UPGRADE.Enemy_ReduceMovementSpeed_Infantry, UPGRADE.Enemy_ReduceMovementSpeed_Airforce,
    ];

    private static readonly UPGRADE[] Last =
    [
        UPGRADE.Other_ReducePriceTowerToBuildForAllTower, UPGRADE.Reinforcement_2To3Man, UPGRADE.Reinforcement_MoreHp,
        UPGRADE.Reinforcement_MoreTimelife30Percent, UPGRADE.Reinforcement_MoreTimelife50Percent,
        UPGRADE.Skill_MoreTimeForFreeze, UPGRADE.Skill_MoreRangeForFireFromSky, UPGRADE.Skill_MoreRangeForMineOnRoad,
    ];

    /// <summary>The nodes in the order the spender wants them, for the kinds unlocked so far.</summary>
    public static IReadOnlyList<UpgradeConfig> Wishes(TheDataManager data)
    {
        var kinds = data.TOWER_DATA_MANAGER.MY_LIST.Where(t => t.IsUnlocked).OrderBy(t => t.iLevelToUnlock).ThenBy(t => t.eTower).ToList();
        var wishes = new List<UpgradeConfig?>();
        wishes.AddRange(kinds.Select(t => t.GetUpgradeConfig_Damage()));
        wishes.AddRange(Everyone.Select(data.UPGRADE_DATA_MANAGER.Get));
        wishes.AddRange(kinds.Select(t => t.GetUpgradeConfig_Range()));
        wishes.AddRange(kinds.Select(t => t.GetUpgradeConfig_PriceBuild()));
        wishes.AddRange(Last.Select(data.UPGRADE_DATA_MANAGER.Get));
        return [.. wishes.OfType<UpgradeConfig>().Distinct()];
    }

    /// <summary>Buys every wished node the free stars of its colour pay for, in one save; returns the nodes bought.</summary>
    public static IReadOnlyList<UPGRADE> Spend(TheDataManager data)
    {
        var bought = new List<UPGRADE>();
        using var change = TheDataManager.Change();
        foreach (var node in Wishes(data))
        {
            if (!node.ACTIVED && node.iStarPrice > 0 && MainCode_Upgrade.Available(node.eStarType) >= node.iStarPrice)
            {
                node.ACTIVED = true;
                bought.Add(node.eUpgrade);
            }
        }

        return bought;
    }
}
