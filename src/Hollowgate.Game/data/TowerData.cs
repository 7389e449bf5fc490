/*
 * Answers what a tower kind costs, how strong it is at a level and whether it is unlocked. The
 * stat and price getters index the level lists, look up an upgrade node through TheDataManager and
 * apply its percentage while that node is bought. The unlock state lives in the player's record,
 * so reading and writing it go through the holder too. Without a holder the stats come out
 * unmodified and the kind reads as locked. Init needs the holder's player record in place, because
 * it unlocks by the player's progress.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>
/// The numbers of one tower kind, four entries per level list, and the prices and stats derived from them with
/// the bought star upgrades applied. Nothing is cached: a node bought later changes the next answer.
/// </summary>
public class TowerData
{
    /// <summary>
    /// Selects both the unlock flag and the upgrade nodes. A kind outside the seven listed in the
    /// switches has neither, so it reads as locked and gets no upgrade of its own.
    /// </summary>
    public TOWER eTower;
    public Sprite? sprIcon;
    public string strTowerName = "";
    public string strContent = "";
    public List<int> LIST_DAMAGE = [];
    /// <summary>
    /// Must stay above zero: GetPriceToBuild divides by it, so a smaller figure makes the tower
    /// dearer.
    /// </summary>
    public List<float> LIST_FIRE_RATE = [];
    public List<float> LIST_RANGE = [];
    public List<int> NUMBER_OF_BULLET = [];
    public int iBasePriceToBuild;
    public int _unitPrice_Damage;
    public int _unitPrice_Range;
    public int _unitPrice_FireRate;
    public int iLevelToUnlock;
    public int iHp;
    public float fSpeedMove;

    // Authored but read by no behaviour: towers come from the pool's templates and target every enemy kind.
    public ObjectTemplate? objPrefab;
    public bool bCanKillInfantry;
    public bool bCanKillAirforce;

    /// <summary>Only shown, in the shop's tower text; the shop charges its own catalogue price.</summary>
    public int iPriceToUnlock_gem;

    /// <summary>
    /// Looked up on each use, so a record replaced in the holder is picked up at once.
    /// </summary>
    private static ThePlayerData? Player => TheDataManager.Instance?.THE_PLAYER_DATA;

    private static UpgradeConfig? Node(UPGRADE upgrade) => TheDataManager.Instance?.UPGRADE_DATA_MANAGER.Get(upgrade);

    public bool bUNLOCK
    {
        get => Player?.CheckUnlockTower(eTower) ?? false;
        set
        {
            var player = Player;
            if (player is null)
            {
                return;
            }

            // The record saves when a flag changed; a kind without a flag has nothing to store.
            player.SetUnlockTower(eTower, value);
        }
    }

    public bool IsUnlocked
    {
        get => bUNLOCK;
        set => bUNLOCK = value;
    }

    public UpgradeConfig? GetUpgradeConfig_Damage() => eTower switch
    {
        TOWER.tower_magic => Node(UPGRADE.TowerMagic_MoreDamage),
        TOWER.tower_archer => Node(UPGRADE.TowerArcher_MoreDamage),
        TOWER.tower_cannonner => Node(UPGRADE.TowerCannonner_MoreDamage),
        TOWER.tower_gunmen => Node(UPGRADE.TowerGunmen_MoreDamage),
        TOWER.tower_poison => Node(UPGRADE.TowerPoison_MoreDamage),
        TOWER.tower_rocket_laucher => Node(UPGRADE.TowerRocketLaucher_MoreDamage),
        TOWER.tower_thunder => Node(UPGRADE.TowerThunder_MoreDamage),
        _ => null,
    };

    public UpgradeConfig? GetUpgradeConfig_Range() => eTower switch
    {
        TOWER.tower_magic => Node(UPGRADE.TowerMagic_MoreRange),
        TOWER.tower_archer => Node(UPGRADE.TowerArcher_MoreRange),
        TOWER.tower_cannonner => Node(UPGRADE.TowerCannonner_MoreRange),
        TOWER.tower_gunmen => Node(UPGRADE.TowerGunmen_MoreRange),
        TOWER.tower_poison => Node(UPGRADE.TowerPoison_MoreRange),
        TOWER.tower_rocket_laucher => Node(UPGRADE.TowerRocketLaucher_MoreRange),
        TOWER.tower_thunder => Node(UPGRADE.TowerThunder_MoreRange),
        _ => null,
    };

    public UpgradeConfig? GetUpgradeConfig_PriceBuild() => eTower switch
    {
        TOWER.tower_magic => Node(UPGRADE.TowerMagic_ReducePriceToBuild),
        TOWER.tower_archer => Node(UPGRADE.TowerArcher_ReducePriceToBuild),
        TOWER.tower_cannonner => Node(UPGRADE.TowerCannonner_ReducePriceToBuild),
        TOWER.tower_gunmen => Node(UPGRADE.TowerGunmen_ReducePriceToBuild),
        TOWER.tower_poison => Node(UPGRADE.TowerPoison_ReducePriceToBuild),
        TOWER.tower_rocket_laucher => Node(UPGRADE.TowerRocketLaucher_ReducePriceToBuild),
        TOWER.tower_thunder => Node(UPGRADE.TowerThunder_ReducePriceToBuild),
        _ => null,
    };

    public int GetDamage(TOWER_LEVEL level)
    {
        var damage = LIST_DAMAGE[(int)level];
        var node = GetUpgradeConfig_Damage();
        // The cast drops the fraction: 15 damage with a 10 per cent raise gives 16.5 and returns
        // 16.
        return node is { bActived: true } ? (int)node.GetResuftValueConfig_Percent(damage) : damage;
    }

    /// <summary>
    /// One node serves all kinds here, and the result keeps its fraction, unlike damage.
    /// </summary>
    public float GetFireRate(TOWER_LEVEL level) =>
        Apply(Node(UPGRADE.Other_MoreAttackSpeedForAllTower), LIST_FIRE_RATE[(int)level]);

    public float GetRange(TOWER_LEVEL level) => Apply(GetUpgradeConfig_Range(), LIST_RANGE[(int)level]);

    public int GetNumberOfBullet(TOWER_LEVEL level) => NUMBER_OF_BULLET[(int)level];

    /// <summary>
    /// One bullet of 10 damage, range 2 and fire rate 0.5 cost 10 + 30 + 40 = 80 at unit prices 1,
    /// 15 and 20. The kind's discount and then the general one compound: 25 and 50 per cent turn 80
    /// into 60, then 30. Each step truncates, so changing the order can change the price.
    /// </summary>
    public int GetPriceToBuild(TOWER_LEVEL level = TOWER_LEVEL.level_1)
    {
        var i = (int)level;
        var price = NUMBER_OF_BULLET[i] * LIST_DAMAGE[i] * _unitPrice_Damage;
        price += (int)(LIST_RANGE[i] * _unitPrice_Range);
        price += (int)(1f / LIST_FIRE_RATE[i] * _unitPrice_FireRate);
        price = ApplyTruncated(GetUpgradeConfig_PriceBuild(), price);
        price = ApplyTruncated(Node(UPGRADE.Other_ReducePriceTowerToBuildForAllTower), price);

        // The base price comes last, so no upgrade ever changes it.
        return iBasePriceToBuild + price;
    }

    /// <summary>
    /// Scales the whole build price of the level passed in, base price included: at level_2 a build
    /// price of 100 gives 150.
    /// </summary>
    public int GetPriceToUpgrade(TOWER_LEVEL level)
    {
        var factor = level switch
        {
            TOWER_LEVEL.level_1 => 0.9f,
            TOWER_LEVEL.level_2 => 1.5f,
            TOWER_LEVEL.level_3 => 2.0f,
            _ => 1.2f,
        };
        return (int)(factor * GetPriceToBuild(level));
    }

    /// <summary>
    /// Follows the current build price, not what was paid, so a discount bought later lowers the
    /// refund too. A build price of 50 gives 22.5, truncated to 22.
    /// </summary>
    public int GetPriceToSell(TOWER_LEVEL level) => (int)(GetPriceToBuild(level) * 0.45f);

    public int GetHp() => ApplyTruncated(Node(UPGRADE.Reinforcement_MoreHp), iHp);

    /// <summary>Unlocks the kind once the player has reached its level; never locks it again.</summary>
    public void SetUnlockWithLevel(int level)
    {
        if (bUNLOCK || iLevelToUnlock > level)
        {
            return;
        }

        bUNLOCK = true;
    }

    public void Init()
    {
        bUNLOCK = bUNLOCK;
        var player = Player;
        if (player is not null)
        {
            // The level is the zero-based index of the first Normal level not yet won. With three
            // levels won it is 3, which opens a kind whose iLevelToUnlock is 3 or less.
            SetUnlockWithLevel(player.GetCurrentLevelOfPlayer());
        }

        // GameConfigLoader sets the same three figures; change both places together, or prices
        // shift when Init runs.
        _unitPrice_Damage = 1;
        _unitPrice_Range = 15;
        _unitPrice_FireRate = 20;
    }

    /// <summary>
    /// Clears the flag in the player's record. A later Init opens the kind again if the player's
    /// level still reaches iLevelToUnlock.
    /// </summary>
    public void Reset() => bUNLOCK = false;

    private static float Apply(UpgradeConfig? node, float value) =>
        node is { bActived: true } ? node.GetResuftValueConfig_Percent(value) : value;

    /// <summary>
    /// For whole-number figures: the cast cuts toward zero, while a node that is missing or not
    /// bought returns the value untouched.
    /// </summary>
    private static int ApplyTruncated(UpgradeConfig? node, int value) =>
        node is { bActived: true } ? (int)node.GetResuftValueConfig_Percent(value) : value;
}
