/*
 * Checks the shipped game content and the messages given for broken content. The first tests read
 * one shared, already loaded configuration and hold it to rules of balance and completeness that
 * go beyond a single record. The others copy the content to a new folder, break one thing in the
 * copy, and compare the whole message of the resulting GameDataException. Loading reports one
 * problem per run, so each case must break just one rule, or the message may be about something
 * else.
 */
using System.Text.Json.Nodes;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class ContentTests
{
    /// <summary>
    /// Loaded once, when the class is first used, and shared, so tests must not change it. If the
    /// shipped files do not load, the static initializer throws and every test of the class fails,
    /// including those that work on copies.
    /// </summary>
    private static readonly GameConfig Shipped = GameConfigLoader.Load(new ContentLibrary(GameHarness.ContentRoot));

    [Fact]
    public void The_shipped_configuration_has_a_record_for_every_key()
    {
        // Records are compared with the enum's names in order, not just as a set. Other tests lean
        // on this order: record index 34 is taken to be the enum member with value 34.
        KindListAssert.Same(Enum.GetNames<ENEMY>(), "TheEnumManager.ENEMY", Shipped.Enemies.MY_LIST.Select(e => e.eEnemy.ToString()), "content/config/enemies.json", inOrder: true);
        KindListAssert.Same(Enum.GetNames<TOWER>(), "TheEnumManager.TOWER", Shipped.Towers.MY_LIST.Select(t => t.eTower.ToString()), "content/config/towers.json", inOrder: true);
        KindListAssert.Same(Enum.GetNames<UPGRADE>(), "TheEnumManager.UPGRADE", Shipped.Upgrades.MY_LIST.Select(u => u.eUpgrade.ToString()), "content/config/upgrades.json", inOrder: true);
        // These three lists are checked only by their length, so adding or removing a shop entry
        // means changing the number here.
        Assert.Equal(6, Shipped.Coinpacks.MY_LIST.Count);
        Assert.Equal(5, Shipped.Skills.MY_LIST.Count);
        Assert.Equal(7, Shipped.ShopTowers.MY_LIST.Count);
        // The loader itself refuses fewer than 15 tips, so this repeats its minimum against the
        // shipped list.
        Assert.True(Shipped.Tips.iTotal >= 15);
        Assert.NotNull(Shipped.Platforms.Get(PLATFORM.android));
        Assert.NotNull(Shipped.Platforms.Get(PLATFORM.ios));
    }

    [Fact]
    public void Bosses_are_stronger_and_slower_and_both_groups_have_flyers()
    {
        var enemies = Shipped.Enemies.MY_LIST;
        var bosses = enemies.Where(e => e.bIsBoss).ToList();
        var ordinary = enemies.Where(e => !e.bIsBoss).ToList();
        // Bosses must be exactly the enum values 33 to 49 (17 from 33), in that order. A new
        // ordinary enemy placed before them in the enum shifts the range.
        Assert.Equal(Enumerable.Range(33, 17), bosses.Select(b => (int)b.eEnemy));
        // The weakest boss is held against the toughest ordinary enemy: if that one has 100
        // points, each boss needs at least 201.
        Assert.True(bosses.Min(b => b.iConfig_BaseHp) > 2 * ordinary.Max(o => o.iConfig_BaseHp));
        // The groups may overlap a little. If the slowest ordinary enemy walks at 0.5, the fastest
        // boss must stay below 0.75. The next check therefore also compares the averages, where
        // bosses must be strictly slower.
        Assert.True(bosses.Max(b => b.fConfig_MoveSpeed) < ordinary.Min(o => o.fConfig_MoveSpeed) + 0.25f);
        Assert.True(bosses.Average(b => b.fConfig_MoveSpeed) < ordinary.Average(o => o.fConfig_MoveSpeed));
        Assert.True(bosses.Min(b => b.iHeart) > ordinary.Max(o => o.iHeart));
        Assert.Contains(ordinary, e => e.bIsAirForece);
        Assert.Contains(bosses, e => e.bIsAirForece);
    }

    [Fact]
    public void Tower_numbers_rise_with_the_level_and_nodes_use_all_three_star_colours()
    {
        foreach (var t in Shipped.Towers.MY_LIST)
        {
            // Starts at 1 because each level is compared with the one before it: four levels make
            // three comparisons. Equal neighbours pass, so a level may leave a number unchanged.
            for (var level = 1; level < 4; level++)
            {
                Assert.True(t.LIST_DAMAGE[level] >= t.LIST_DAMAGE[level - 1], t.strTowerName);
                Assert.True(t.LIST_RANGE[level] >= t.LIST_RANGE[level - 1], t.strTowerName);
                // The fire rate runs the other way from damage and range: it may stay or fall with
                // the level, but not grow.
                Assert.True(t.LIST_FIRE_RATE[level] <= t.LIST_FIRE_RATE[level - 1], t.strTowerName);
            }
        }

        // Each star colour needs at least ten nodes, so moving a node to another colour can fail
        // here although the total stays the same.
        Assert.All(Enum.GetValues<STAR_TYPE>(), c => Assert.True(Shipped.Upgrades.MY_LIST.Count(u => u.eStarType == c) >= 10));
        // This node's base value is fixed at exactly 2, while the freeze node below only needs one
        // above zero.
        Assert.Equal(2, Shipped.Upgrades.Get(UPGRADE.Skill_MoreRangeForFireFromSky)!.fValueDefaul);
        Assert.True(Shipped.Upgrades.Get(UPGRADE.Skill_MoreTimeForFreeze)!.fValueDefaul > 0);
    }

    [Fact]
    public void Every_shop_tower_unlocks_on_a_shipped_level_and_level_1_can_afford_its_first_tower()
    {
        var content = new ContentLibrary(GameHarness.ContentRoot);
        // The upper limit comes from the level files found, so removing the last level can make a
        // tower's promise fail here.
        var levels = LevelFiles.Count(content);
        foreach (var sold in Shipped.ShopTowers.MY_LIST)
        {
            // The shop promises "OR FREE FROM LEVEL n": that level must exist.
            Assert.InRange(Shipped.Towers.Get(sold.eTower)!.iLevelToUnlock, 1, levels);
        }

        var purse = LevelFiles.Load(content, 1).StartingCoins;
        // One and the same tower must meet all three conditions: free from level 1, sold in the
        // shop, and no dearer than the coins the level starts with. A cheap tower missing from the
        // shop does not count.
        Assert.Contains(Shipped.Towers.MY_LIST, t => t.iLevelToUnlock == 1 && Shipped.ShopTowers.Get(t.eTower) is not null && t.GetPriceToBuild() <= purse);
    }

    // file, record index (-1: the file as a whole), field, new raw JSON (null: remove the field), expected message
    [Theory]
    [InlineData("enemies", 3, "iConfig_BaseHp", "-40", "content/config/enemies.json, record #4 (enemy_bandit_with_sword), field \"iConfig_BaseHp\": must be at least 1, found -40.")]
    [InlineData("enemies", 0, "eEnemy", "\"enemy_badd\"", "content/config/enemies.json, record #1, field \"eEnemy\": 'enemy_badd' is not a member of ENEMY.")]
    [InlineData("enemies", 0, "eEnemy", "\"0\"", "content/config/enemies.json, record #1, field \"eEnemy\": '0' is not a member of ENEMY.")]
    [InlineData("enemies", 1, "eEnemy", "\"enemy_bad\"", "content/config/enemies.json, record #2 (enemy_bad), field \"eEnemy\": enemy_bad is already used by record #1 (enemy_bad).")]
    [InlineData("enemies", 5, "strName", null, "content/config/enemies.json, record #6 (enemy_bandit_with_woodden_sword), field \"strName\": is missing.")]
    [InlineData("enemies", 5, "iHaert", "1", "content/config/enemies.json, record #6 (enemy_bandit_with_woodden_sword), field \"iHaert\": is not a field of this record (misspelt?).")]
    [InlineData("enemies", 7, "fConfig_MoveSpeed", "\"fast\"", "content/config/enemies.json, record #8 (enemy_bone), field \"fConfig_MoveSpeed\": must be a number, found \"fast\".")]
    [InlineData("enemies", 7, "bIsBoss", "1", "content/config/enemies.json, record #8 (enemy_bone), field \"bIsBoss\": must be true or false, found 1.")]
    [InlineData("enemies", 1, "bIsInfantry", "false", "content/config/enemies.json, record #2 (enemy_bandit_with_axe), field \"bIsInfantry\": an enemy must walk (bIsInfantry) or fly (bIsAirForece).")]
    [InlineData("towers", 2, "LIST_RANGE", "[2.6, 2.8, 3.0]", "content/config/towers.json, record #3 (tower_archer), field \"LIST_RANGE\": must have 4 entries (one per tower level), found 3.")]
    [InlineData("towers", 2, "LIST_DAMAGE", "[6, 9, -1, 18]", "content/config/towers.json, record #3 (tower_archer), field \"LIST_DAMAGE\": entry #3 must be at least 0, found -1.")]
    [InlineData("towers", 2, "LIST_FIRE_RATE", "[0.6, 0, 0.5, 0.45]", "content/config/towers.json, record #3 (tower_archer), field \"LIST_FIRE_RATE\": entry #2 must be greater than 0, found 0.")]
    [InlineData("towers", 1, "iBasePriceToBuild", "-5", "content/config/towers.json, record #2 (tower_magic), field \"iBasePriceToBuild\": must be at least 0, found -5.")]
    [InlineData("towers", 8, "NUMBER_OF_BULLET", "[3, 3, 4, 5]", "content/config/towers.json, record #9 (tower_thunder), field \"NUMBER_OF_BULLET\": entry #1 is 3, but tower_thunder fires 1 per attack at tower level 1; the count prices the tower and shows its damage, so it must say what the tower fires.")]
    [InlineData("towers", 7, "NUMBER_OF_BULLET", "[1, 1, 1, 1]", "content/config/towers.json, record #8 (tower_rocket_laucher), field \"NUMBER_OF_BULLET\": entry #3 is 1, but tower_rocket_laucher fires 3 per attack at tower level 3; the count prices the tower and shows its damage, so it must say what the tower fires.")]
    [InlineData("upgrades", 0, "eFactorType", "\"Up\"", "content/config/upgrades.json, record #1 (Skill_MoreRangeForFireFromSky), field \"eFactorType\": 'Up' is not a member of FACTOR_TYPE.")]
    [InlineData("upgrades", 14, "fValueConfig", "100", "content/config/upgrades.json, record #15 (TowerArcher_ReducePriceToBuild), field \"fValueConfig\": must be between 1 and 99, found 100.")]
    [InlineData("upgrades", 2, "fValueDefaul", "0", "content/config/upgrades.json, record #3 (Skill_MoreTimeForFreeze), field \"fValueDefaul\": this node carries the power-up's base value, which must be at least 1.")]
    [InlineData("shop", -1, "coinpacks/2/fPriceGem", "-10", "content/config/shop.json, \"coinpacks\" record #3 (coinpack_3), field \"fPriceGem\": must be between 1 and 10000, found -10.")]
    [InlineData("shop", -1, "powerups/0/eSkill", "\"Null\"", "content/config/shop.json, \"powerups\" record #1 (Null), field \"eSkill\": Null does not belong in this list.")]
    [InlineData("shop", -1, "towers/1/eTower", "\"soldier\"", "content/config/shop.json, \"towers\" record #2 (soldier), field \"eTower\": soldier does not belong in this list.")]
    [InlineData("shop", -1, "towrs", "[]", "content/config/shop.json: \"towrs\" is not a list of this file (misspelt?).")]
    [InlineData("gameinfo", 1, "strEmailUser", "\"mailto:support@hollowgate.example\"", "content/config/gameinfo.json, record #2 (ios), field \"strEmailUser\": must be a plain e-mail address (name@host, no mailto:), found \"mailto:support@hollowgate.example\".")]
    [InlineData("gameinfo", 0, "strEmailReport", "\"bugs at hollowgate\"", "content/config/gameinfo.json, record #1 (android), field \"strEmailReport\": must be a plain e-mail address (name@host, no mailto:), found \"bugs at hollowgate\".")]
    [InlineData("gameinfo", 0, "strWebsite", "\"javascript:alert(1)\"", "content/config/gameinfo.json, record #1 (android), field \"strWebsite\": must be a link starting with https://, found \"javascript:alert(1)\".")]
    [InlineData("tips", 4, "strTip", "\"  \"", "content/config/tips.json, record #5, field \"strTip\": must not be empty.")]
    [InlineData("tips", 0, "strTip", "\"Freeze the boss.\"", "content/config/tips.json, record #1, field \"bAboutBoss\": must be true for a tip that speaks of a boss.")]
    [InlineData("tips", 2, "bAboutBoss", null, "content/config/tips.json, record #3, field \"bAboutBoss\": is missing.")]
    public void A_broken_record_stops_loading_with_one_message_naming_file_record_and_field(string file, int record, string field, string? json, string expected)
    {
        var root = CopyContent();
        var path = Path.Combine(root, "config", file + ".json");
        var document = JsonNode.Parse(File.ReadAllText(path))!;
        var parts = field.Split('/');
        // With index -1 the root must be an object, as in shop.json, whose lists are its
        // properties; the other files are lists, and the index picks the record.
        var target = record >= 0 ? document[record]!.AsObject() : document.AsObject();
        // Takes the path two steps at a time, list name and index, and leaves the last part as the
        // field. For "coinpacks/2/fPriceGem" it runs once and lands on the third pack; for a plain
        // field name or "towrs" it does not run.
        for (var i = 0; i < parts.Length - 1; i += 2)
        {
            target = target[parts[i]]![int.Parse(parts[i + 1], System.Globalization.CultureInfo.InvariantCulture)]!.AsObject();
        }

        var name = parts[^1];
        if (json is null)
        {
            // Removing the property tests a missing field, which is not the same as a field
            // present with a null value.
            target.Remove(name);
        }
        else
        {
            // Sets the field or adds it when absent. "iHaert" therefore appears beside the correct
            // iHeart, so the message is about the unknown field and not about a missing one.
            target[name] = JsonNode.Parse(json);
        }

        File.WriteAllText(path, document.ToJsonString());
        // The whole message must match, so text added before or after it, such as a second
        // problem, fails the case.
        Assert.Equal(expected, Load(root));
    }

    /// <summary>
    /// Here the file as a whole is wrong: cut-off JSON, an object instead of a list, too few
    /// records, none at all, or no file. The text replaces the shipped file outright; null deletes
    /// it.
    /// </summary>
    [Theory]
    [InlineData("enemies", "[", "content/config/enemies.json: is not valid JSON at line 1, position 2; no record could be read.")]
    [InlineData("towers", "{\"eTower\": \"tower_magic\"}", "content/config/towers.json: the file must be a list of records.")]
    [InlineData("tips", "[{\"strTip\": \"Build towers.\", \"bAboutBoss\": false}]", "content/config/tips.json: has 1 tips; at least 15 are needed (field \"strTip\").")]
    [InlineData("gameinfo", "[]", "content/config/gameinfo.json: no record for PLATFORM member android (field \"ePlatform\").")]
    [InlineData("upgrades", null, "content/config/upgrades.json: the file is missing.")]
    public void A_broken_file_stops_loading_with_one_message(string file, string? text, string expected)
    {
        var root = CopyContent();
        var path = Path.Combine(root, "config", file + ".json");
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }

        Assert.Equal(expected, Load(root));
    }

    [Fact]
    public void A_missing_record_is_named_by_its_key()
    {
        var root = CopyContent();
        var path = Path.Combine(root, "config", "enemies.json");
        var list = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        // Index 34 is the 35th record, boss_bear, the second boss, since bosses start at 33. The
        // records after it move up by one, so the loader has to find the gap by key; a position
        // would point at the wrong enemy.
        list.RemoveAt(34);
        File.WriteAllText(path, list.ToJsonString());
        Assert.Equal("content/config/enemies.json: no record for ENEMY member boss_bear (field \"eEnemy\").", Load(root));
    }

    [Fact]
    public void A_field_written_twice_is_refused()
    {
        var root = CopyContent();
        var path = Path.Combine(root, "config", "tips.json");
        var text = File.ReadAllText(path);
        // The quotes are part of the search, so this finds the property name in the first record
        // and not a mention inside a tip's text.
        var first = text.IndexOf("\"strTip\"", StringComparison.Ordinal);
        // Edited as text because a JsonObject holds a property name only once and could not
        // express the duplicate. The new entry goes before the original, which then becomes the
        // second writing of the field.
        File.WriteAllText(path, text.Insert(first, "\"strTip\": \"one\", "));
        Assert.Equal("content/config/tips.json, record #1, field \"strTip\": is written twice.", Load(root));
    }

    /// <summary>
    /// Throws accepts only this exact exception type, and fails the test when the broken content
    /// loads after all.
    /// </summary>
    private static string Load(string root) =>
        Assert.Throws<GameDataException>(() => GameConfigLoader.Load(new ContentLibrary(root))).Message;

    /// <summary>
    /// Copies all the shipped content, not just the file to be broken, so the rest loads normally
    /// and the planted fault is the only one.
    /// </summary>
    private static string CopyContent()
    {
        var root = Path.Combine(GameHarness.NewFolder(), "content");
        foreach (var file in Directory.GetFiles(GameHarness.ContentRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(GameHarness.ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copying without the overwrite flag throws if the target exists, so the destination
            // must be a new folder each time.
            File.Copy(file, target);
        }

        return root;
    }
}
