/*
 * Gathers the results of one configuration load and hands them to the data holder in one step.
 * GameConfigLoader fills the managers in place, so the properties need no setter. Call ApplyTo
 * only after Load has returned: a load that throws then leaves the holder with the managers it had
 * before.
 */
using Hollowgate.Game.data.DATA_CONFIG;

namespace Hollowgate.Game.data.config;

/// <summary>Everything read from the content's configuration files, ready to hand to the data holder.</summary>
public sealed class GameConfig
{
    public EnemyDataManager Enemies { get; } = new();

    public TowerDataManager Towers { get; } = new();

    public UpgradeDataManager Upgrades { get; } = new();

    public SellingCoinpack Coinpacks { get; } = new();

    public SellingSkill Skills { get; } = new();

    public SellingTower ShopTowers { get; } = new();

    public TipManager Tips { get; } = new();

    public MyGeneric_Platform Platforms { get; } = new();

    public void ApplyTo(TheDataManager holder)
    {
        holder.ENEMY_DATA_MANAGER = Enemies;
        holder.TOWER_DATA_MANAGER = Towers;
        holder.UPGRADE_DATA_MANAGER = Upgrades;
        holder.SELLING_COINPACK_MANAGER = Coinpacks;
        holder.SELLING_SKILL_MANAGER = Skills;
        holder.SELLING_TOWER_MANAGER = ShopTowers;
        holder.TIP_MANAGER = Tips;
        holder.PlatformInfo = Platforms;
    }
}
