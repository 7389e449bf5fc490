/*
 * Supplies the shared vocabulary of the game data as nested enumerations, plus one lookup that
 * turns a power-up's text id back into its member. Other classes reach the members through a
 * static using and depend on them in three ways: as switch cases, as text through ToString, and as
 * list positions through a cast to int. No member has an explicit value, so each enumeration
 * counts up from zero in written order. That order therefore carries meaning for the casts, and
 * the spelling carries meaning for the text comparisons.
 */
namespace Hollowgate.Game.data;

/// <summary>
/// Every enumeration shared by more than one class. Member names are data: they are compared as text and the
/// save file stores them by name, so neither the order nor the spelling of a member may change.
/// </summary>
public class TheEnumManager
{
    public enum PLATFORM
    {
        android,
        ios,
    }

    public enum KIND_OF_MAPS
    {
        GlassMap,
        RedLand,
        SnowLand,
    }

    /// <summary>
    /// Each mode has its own star list in ThePlayerData, chosen by StarList; a mode added here
    /// without a list there totals 0 stars, reads -1 for a level and ignores SetStar.
    /// </summary>
    public enum DIFFICUFT
    {
        Normal,
        Hard,
        Nightmate,
    }

    public enum LEVEL_DIFFICIFT
    {
        Level_1,
        Level_2,
        Level_3,
        Level_4,
        Level_5,
        Level_6,
        Level_7,
        Level_8,
        Level_9,
        Level_10,
    }

    public enum ITEMS
    {
        Background,
        PointBuilding,
        Tower,
        Hero,
        StartingWaveMark,
    }

    public enum ITEMS_POOLING
    {
        Bullet_TowerStone,
        Bullet_TowerArcher,
        Bullet_TowerMagic,
        BowDetail,
        CrackHole,
        BloodOfEnemy,
        Explosion_of_mine,
        FreezeEff,
        Smock,
        FireFromSky,
        CircleLight_Freeze,
        BloodMark,
        CircleLight_Hero,
        Bullet_RocketLaucher,
        Explosion_of_Rocket,
        Bullet_Posion,
        Explosion_Poision,
        EffEnemyText,
    }

    /// <summary>
    /// TheDataManager.ResetGame turns Menu into text and asks the scene host for a scene of that
    /// name, so a renamed member no longer finds its scene.
    /// </summary>
    public enum SCENE
    {
        Gameplay,
        LevelSelection,
        Menu,
        Upgrade,
        EndGame,
        Encyclopedia,
    }

    /// <summary>
    /// A new kind needs an arm in ThePlayerData.CheckUnlockTower and SetUnlockTower and in the
    /// three node lookups of TowerData. Without them it reads as locked and gets no damage, range
    /// or price node of its own. The members tower_soldier and soldier have no such arms.
    /// </summary>
    public enum TOWER
    {
        tower_soldier,
        tower_magic,
        tower_archer,
        tower_cannonner,
        soldier,
        tower_gunmen,
        tower_poison,
        tower_rocket_laucher,
        tower_thunder,
    }

    /// <summary>
    /// TowerData casts these to int to index its per-level lists, so level_1 reads entry 0 and
    /// level_4 reads entry 3. Inserting a member would shift the entries that later levels read.
    /// </summary>
    public enum TOWER_LEVEL
    {
        level_1,
        level_2,
        level_3,
        level_4,
    }

    public enum COIN_PACK
    {
        coinpack_1,
        coinpack_2,
        coinpack_3,
        coinpack_4,
        coinpack_5,
        coinpack_6,
    }

    public enum ENEMY
    {
        enemy_bad,
        enemy_bandit_with_axe,
        enemy_bandit_with_knife,
        enemy_bandit_with_sword,
        enemy_bandit_with_woodden_mace,
        enemy_bandit_with_woodden_sword,
        enemy_bandit_with_mace,
        enemy_bone,
        enemy_bug,
        enemy_executioner,
        enemy_fat_man,
        enemy_mercenary_green,
        enemy_mercenary_red_hair,
        enemy_red_bull,
        enemy_snail,
        enemy_spide_blue,
        enemy_spide_gray,
        enemy_spide_red,
        enemy_spide_yellow,
        enemy_the_dead,
        enemy_wofl_blue,
        enemy_wofl_gray,
        enemy_wofl_green,
        enemy_wofl_horn_blue,
        enemy_wofl_horn_gray,
        enemy_wofl_horn_green,
        enemy_wofl_soldier_blue,
        enemy_wofl_soldier_gray,
        enemy_wofl_soldier_green,
        enemy_soldier_axe,
        enemy_soldier_sword,
        enemy_flying_wood,
        enemy_airship,
        boss_bad,
        boss_bear,
        boss_bone,
        boss_kingkong,
        boss_sung_bo,
        boss_toc_vang,
        boss_ariship,
        boss_bad_black,
        boss_bandit_with_sword,
        boss_bandit_with_woodden_mace,
        boss_bug,
        boss_flying_wood,
        boss_spide_blue,
        boss_spide_red,
        boss_the_dead,
        boss_bandit_with_mace,
        boss_spide_yellow,
    }

    public enum ENEMY_KIND
    {
        All,
        Airforce,
        Infantry,
    }

    public enum BOARD_INFO
    {
        GemBoard,
        CoinBoard,
        WaveBoard,
        HeartBoard,
        StarToUpgradeBoard_Normal,
        StarToUpgradeBoard_Hard,
        StarToUpgradeBoard_Nightmate,
        TotalStarBoard_Normal,
        TotalStarBoard_Hard,
        TotalStarBoard_Nightmate,
    }

    public enum STAR
    {
        white,
        blue,
        yellow,
    }

    public enum STAR_TYPE
    {
        white,
        blue,
        yellow,
    }

    /// <summary>
    /// TowerData picks one damage, one range and one build-price node by tower kind, while the two
    /// nodes starting with Other_ go through the same calculation for whatever kind is asked.
    /// </summary>
    public enum UPGRADE
    {
        Skill_MoreRangeForFireFromSky,
        Skill_MoreRangeForMineOnRoad,
        Skill_MoreTimeForFreeze,
        Reinforcement_2To3Man,
        Reinforcement_MoreTimelife30Percent,
        Reinforcement_MoreTimelife50Percent,
        Reinforcement_MoreHp,
        Enemy_ReduceMovementSpeedAll,
        Enemy_ReduceMovementSpeed_Airforce,
        Enemy_ReduceMovementSpeed_Infantry,
        Enemy_ReduceDamage,
        Boss_ReduceMovementSpeed,
        TowerArcher_MoreDamage,
        TowerArcher_MoreRange,
        TowerArcher_ReducePriceToBuild,
        TowerThunder_MoreDamage,
        TowerThunder_MoreRange,
        TowerThunder_ReducePriceToBuild,
        TowerGunmen_MoreDamage,
        TowerGunmen_MoreRange,
        TowerGunmen_ReducePriceToBuild,
        TowerMagic_MoreDamage,
        TowerMagic_MoreRange,
        TowerMagic_ReducePriceToBuild,
        TowerPoison_MoreDamage,
        TowerPoison_MoreRange,
        TowerPoison_ReducePriceToBuild,
        TowerRocketLaucher_MoreDamage,
        TowerRocketLaucher_MoreRange,
        TowerRocketLaucher_ReducePriceToBuild,
        TowerCannonner_MoreDamage,
        TowerCannonner_MoreRange,
        TowerCannonner_ReducePriceToBuild,
        Other_ReducePriceTowerToBuildForAllTower,
        Other_MoreAttackSpeedForAllTower,
    }

    public enum FACTOR_TYPE
    {
        up,
        down,
    }

    /// <summary>
    /// Null stands for no power-up: it is the answer to an unknown id, and
    /// ThePlayerData.GetNumberOfSkill gives -1 for it.
    /// </summary>
    public enum POWER_UP
    {
        guardian,
        freeze,
        fire_of_lord,
        mine_on_road,
        poison,
        Null,
    }

    /// <summary>The power-up whose member name is exactly <paramref name="_id"/> (ordinal), else <c>Null</c>.</summary>
    public static POWER_UP ConverStringToEnum_Skill(string _id)
    {
        // Counting the names and casting each index works because the values run from 0 without
        // gaps; an explicit value on a member would make the loop miss it.
        var count = Enum.GetNames<POWER_UP>().Length;
        for (var i = 0; i < count; i++)
        {
            // The match is case-sensitive: "freeze" returns at index 1, while "Freeze", an empty
            // text or a null one runs through the loop and ends as Null.
            if (string.Equals(((POWER_UP)i).ToString(), _id, StringComparison.Ordinal))
            {
                return (POWER_UP)i;
            }
        }

        return POWER_UP.Null;
    }
}
