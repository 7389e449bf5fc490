/*
 * Pins the arithmetic of tower prices and stats, and how upgrades and tower unlocks reach the
 * player record and the save. The price and stat tests start a game through WithNodes, which swaps
 * the upgrade list for a few known nodes, and ask a TowerData built by Tower. The getters take
 * those nodes from the running game, so a game must be started before they are called. The other
 * tests use the shipped data and count saves or read the save file back.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.data.DATA_CONFIG;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class TowerAndUpgradeTests
{
    /// <summary>
    /// All four levels hold the same numbers, so a result that differs between levels comes from
    /// the price rule and not from the data.
    /// </summary>
    private static TowerData Tower(int damage = 10, float fireRate = 1f, float range = 2.5f, int bullets = 1, int basePrice = 50) => new()
    {
        eTower = TOWER.tower_archer,
        strTowerName = "Archer Tower",
        strContent = "Fast arrows.",
        LIST_DAMAGE = [damage, damage, damage, damage],
        LIST_FIRE_RATE = [fireRate, fireRate, fireRate, fireRate],
        LIST_RANGE = [range, range, range, range],
        NUMBER_OF_BULLET = [bullets, bullets, bullets, bullets],
        iBasePriceToBuild = basePrice,
        _unitPrice_Damage = 1,
        _unitPrice_Range = 15,
        _unitPrice_FireRate = 20,
    };

    /// <summary>
    /// A percent of 15 going up multiplies by 1.15, a percent of 10 going down by 0.9. The node
    /// only counts while bActived is true.
    /// </summary>
    private static UpgradeConfig Node(UPGRADE key, FACTOR_TYPE direction, int percent, bool active) =>
        new() { eUpgrade = key, eFactorType = direction, fValueConfig = percent, bActived = active, eStarType = STAR_TYPE.white, iStarPrice = 2 };

    /// <summary>A started game whose upgrade list is replaced by the given nodes.</summary>
    private static GameHarness WithNodes(params UpgradeConfig[] nodes)
    {
        // Start comes first, because it fills Data; the list is replaced afterwards. With no nodes
        // given, prices and stats stay unmodified.
        var game = GameHarness.Start();
        game.Data.UPGRADE_DATA_MANAGER = new UpgradeDataManager();
        game.Data.UPGRADE_DATA_MANAGER.MY_LIST.AddRange(nodes);
        return game;
    }

    /// <summary>
    /// The parts are damage times bullets, range times 15 and 20 divided by the fire rate, each cut
    /// to a whole number before adding. In the last row 6 * 2 = 12, 2.6 * 15 = 39 and 20 / 0.6 =
    /// 33.33, so 12 + 39 + 33 + 40 = 124.
    /// </summary>
    [Theory]
    [InlineData(10, 1.0f, 2.5f, 1, 50, 117)] // 10 + (int)37.5 + 20 + 50
    [InlineData(10, 0.3f, 2.5f, 1, 50, 163)] // 1/0.3 * 20 = 66.67 contributes 66
    [InlineData(6, 0.6f, 2.6f, 2, 40, 124)] // 12 + 39 + (int)33.33 + 40
    public void Build_price_adds_truncated_parts_then_the_base(int damage, float fireRate, float range, int bullets, int basePrice, int expected)
    {
        using var game = WithNodes();
        Assert.Equal(expected, Tower(damage, fireRate, range, bullets, basePrice).GetPriceToBuild());
    }

    /// <summary>
    /// The default tower costs 117 to build. The expected values fit 0.9, 1.5, 2 and 1.2 times
    /// that, cut down: 105.3 gives 105 and 175.5 gives 175. The selling price is the same 52 at
    /// each level.
    /// </summary>
    [Theory]
    [InlineData(TOWER_LEVEL.level_1, 105)]
    [InlineData(TOWER_LEVEL.level_2, 175)]
    [InlineData(TOWER_LEVEL.level_3, 234)]
    [InlineData(TOWER_LEVEL.level_4, 140)]
    public void Upgrade_price_scales_the_build_price_and_truncates(TOWER_LEVEL level, int expected)
    {
        using var game = WithNodes();
        var tower = Tower();
        Assert.Equal(expected, tower.GetPriceToUpgrade(level));
        Assert.Equal(52, tower.GetPriceToSell(level));
    }

    /// <summary>
    /// The 67 in the sums below is the default price without its base: 10 + 37 + 20. The second
    /// node begins inactive, so the first result shows one reduction alone.
    /// </summary>
    [Fact]
    public void Price_nodes_apply_one_after_the_other_each_truncated_and_never_touch_the_base()
    {
        using var game = WithNodes(
            Node(UPGRADE.TowerArcher_ReducePriceToBuild, FACTOR_TYPE.down, 10, active: true),
            Node(UPGRADE.Other_ReducePriceTowerToBuildForAllTower, FACTOR_TYPE.down, 5, active: false));
        var tower = Tower();
        Assert.Equal(110, tower.GetPriceToBuild()); // (int)(0.9 * 67) = 60, then + 50

        // Changed on the live node, and the same tower gives a new price at once, so the price
        // must not be kept from the first call.
        game.Data.UPGRADE_DATA_MANAGER.Get(UPGRADE.Other_ReducePriceTowerToBuildForAllTower)!.bActived = true;
        Assert.Equal(107, tower.GetPriceToBuild()); // (int)(0.95 * 60) = 57, not (int)(0.85 * 67) = 56
    }

    /// <summary>
    /// Asks the same tower before and after the nodes are switched on. Fire rate is a waiting time,
    /// shown as RELOAD elsewhere, so the faster attack is a node going down: 1 becomes 0.8.
    /// </summary>
    [Fact]
    public void Stat_nodes_change_the_numbers_only_while_bought()
    {
        using var game = WithNodes(
            Node(UPGRADE.TowerArcher_MoreDamage, FACTOR_TYPE.up, 15, active: false),
            Node(UPGRADE.TowerArcher_MoreRange, FACTOR_TYPE.up, 10, active: false),
            Node(UPGRADE.Other_MoreAttackSpeedForAllTower, FACTOR_TYPE.down, 20, active: false),
            Node(UPGRADE.Reinforcement_MoreHp, FACTOR_TYPE.up, 20, active: false));
        var tower = Tower(damage: 13);
        tower.iHp = 99;
        Assert.Equal((13, 1f, 2.5f, 99), (tower.GetDamage(TOWER_LEVEL.level_1), tower.GetFireRate(TOWER_LEVEL.level_1), tower.GetRange(TOWER_LEVEL.level_1), tower.GetHp()));

        game.Data.UPGRADE_DATA_MANAGER.MY_LIST.ForEach(n => n.bActived = true);
        Assert.Equal(14, tower.GetDamage(TOWER_LEVEL.level_1)); // (int)(1.15 * 13) = 14.95 -> 14
        Assert.Equal(0.8f, tower.GetFireRate(TOWER_LEVEL.level_1));
        // Compared to five decimals, as the product of floats need not be exactly 2.75.
        Assert.Equal(2.75f, tower.GetRange(TOWER_LEVEL.level_1), 5);
        Assert.Equal(118, tower.GetHp()); // (int)118.8
    }

    /// <summary>
    /// Separates two ways to set a node: ACTIVED also writes to the player record and saves, while
    /// bActived changes the node alone.
    /// </summary>
    [Fact]
    public void Node_flags_are_mirrored_in_the_player_record_by_member_name()
    {
        using var game = GameHarness.Start();
        var p = game.Data.THE_PLAYER_DATA;
        var upgrades = game.Data.UPGRADE_DATA_MANAGER;

        // The first start gave every node one entry, in list order, all false.
        Assert.Equal(upgrades.MY_LIST.Select(n => n.eUpgrade.ToString()), p.LIST_ID_OF_UPGRADE_SYSTEM);
        Assert.All(p.LIST_VALUE_OF_UPGRADE_SYSTEM, Assert.False);

        var node = upgrades.Get(UPGRADE.TowerMagic_MoreDamage)!;
        var saves = game.SaveCount();
        node.ACTIVED = true;
        node.ACTIVED = true;
        // Two assignments but one save: setting the value it already has must not write again.
        Assert.Equal(saves + 1, game.SaveCount());
        Assert.True(p.GetActiveOfUpgradeSystem("TowerMagic_MoreDamage"));
        // With one node bought, the stars used of its colour are just its own price.
        Assert.Equal(node.iStarPrice, upgrades.GetTotalStarWasUsed(node.eStarType));

        // Makes node and record disagree on purpose, to show that Init lets the record win.
        node.bActived = false;
        node.Init(); // takes the stored state back
        Assert.True(node.bActived);

        upgrades.Reset();
        Assert.Equal(0, upgrades.GetTotalStarWasUsed(node.eStarType));
        Assert.False(p.GetActiveOfUpgradeSystem("TowerMagic_MoreDamage"));
        // Reset sets the flags back to false but keeps the entries themselves.
        Assert.Equal(35, p.LIST_ID_OF_UPGRADE_SYSTEM.Count);
    }

    // The shipped towers unlock at levels 1, 2, 4, 6, 8, 11 and 12; the save on disk holds no unlock flag.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void A_returning_players_towers_unlock_at_start_from_the_level_reached_and_are_saved(int levelsWon)
    {
        // The save must be in the folder before Start, and encrypted, since that is the form the
        // game reads.
        var folder = GameHarness.NewFolder();
        var record = new ThePlayerData();
        // One entry per level won; the count is what GetCurrentLevelOfPlayer returns below.
        record.LIST_STAR_NORMAL.AddRange(Enumerable.Repeat(3, levelsWon));
        File.WriteAllText(Path.Combine(folder, TheDataManager.FileName), TheEncryptionManager.EncryptData(PlayerDataXml.Write(record)));

        using var game = GameHarness.Start(folder);
        var player = game.Data.THE_PLAYER_DATA;
        // Read back from the disk, so the test also sees that the unlocks were written and not
        // only held in memory.
        var saved = PlayerDataXml.Read(game.DecryptSave());
        Assert.Equal(levelsWon, player.GetCurrentLevelOfPlayer());
        foreach (var tower in game.Data.TOWER_DATA_MANAGER.MY_LIST.Where(t => t.eTower is not (TOWER.tower_soldier or TOWER.soldier)))
        {
            // With 4 levels won the towers of levels 1, 2 and 4 are open and the other four stay
            // locked; with 0 none is open, with 12 all seven.
            var unlocked = tower.iLevelToUnlock <= levelsWon;
            Assert.True(unlocked == player.CheckUnlockTower(tower.eTower), $"{tower.eTower} in the record");
            Assert.True(unlocked == saved.CheckUnlockTower(tower.eTower), $"{tower.eTower} in the file");
        }
    }

    [Fact]
    public void Towers_unlock_from_their_level_and_an_unlock_writes_only_when_it_changes_the_record()
    {
        using var game = GameHarness.Start();
        var archer = game.Data.TOWER_DATA_MANAGER.Get(TOWER.tower_archer)!;
        // One level short must leave the tower locked; the exact level is enough to open it.
        archer.SetUnlockWithLevel(archer.iLevelToUnlock - 1);
        Assert.False(archer.bUNLOCK);
        archer.SetUnlockWithLevel(archer.iLevelToUnlock);
        Assert.True(game.Data.THE_PLAYER_DATA.UnlockTower_Archer);

        var saves = game.SaveCount();
        // The archer is open already, so neither setter may cause a save. The thunder tower below
        // is still locked, and opening it costs exactly one.
        archer.bUNLOCK = true;
        archer.IsUnlocked = true;
        Assert.Equal(saves, game.SaveCount());
        var thunder = game.Data.TOWER_DATA_MANAGER.Get(TOWER.tower_thunder)!;
        Assert.False(thunder.IsUnlocked);
        thunder.IsUnlocked = true;
        Assert.Equal(saves + 1, game.SaveCount());
    }

    /// <summary>
    /// In the upgraded row 1.3 * 0.9 = 1.17 and 3.2 * 1.1 = 3.52.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3.25f, false, "1.5", "3.25")]
    [InlineData(1.3f, 3.2f, true, "1.17", "3.52")] // upgraded floats carry noise (3.5200002) that the text must not show
    public void GetInfo_has_nine_lines_with_first_level_numbers(float fireRate, float range, bool upgraded, string reload, string reach)
    {
        using var game = WithNodes(
            Node(UPGRADE.TowerArcher_MoreRange, FACTOR_TYPE.up, 10, active: upgraded),
            Node(UPGRADE.Other_MoreAttackSpeedForAllTower, FACTOR_TYPE.down, 10, active: upgraded));
        var tower = Tower(damage: 12, fireRate: fireRate, range: range);
        tower.iPriceToUnlock_gem = 1500;
        tower.iLevelToUnlock = 4;
        // The SellingTowerData below names only the tower type, and GetInfo finds the numbers
        // through the game's tower list, so that list is replaced by one holding just this tower.
        game.Data.TOWER_DATA_MANAGER = new TowerDataManager();
        game.Data.TOWER_DATA_MANAGER.MY_LIST.Add(tower);

        var info = new SellingTowerData { eTower = TOWER.tower_archer }.GetInfo();
        // Spaces at the line ends are part of the expected text, and a line break after the last
        // line would show up as a tenth, empty entry.
        Assert.Equal(
            [
                "Archer Tower",
                "______________________ ",
                "Fast arrows.",
                "* DAMAGE: 12 ",
                $"* RELOAD: {reload}s ",
                $"* RANGE: {reach}m ",
                "______________________________ ",
                "PRICE: 1500 GEMS ",
                "OR FREE FROM LEVEL 4.",
            ],
            info.Split('\n'));
    }
}
