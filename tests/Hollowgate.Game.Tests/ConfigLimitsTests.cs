/*
 * Checks the bounds that configuration loading puts on numbers and texts, one row of the case
 * table at a time. The test copies the shipped content into a new folder, applies the row's edits
 * to the JSON there, and loads the configuration from the copy. A row with an expected text must
 * fail with a message that starts with it; a row with null must load. Rows come in pairs around a
 * limit where possible, so moving a bound in the loader means changing the rows on both sides of
 * it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Numbers and texts that read as valid but break play: speeds and slowing nodes that never let a level end, a
/// freeze that never thaws, shop packs that wrap a stock, and texts long enough to stall the screens. Each case
/// edits the shipped configuration in a copy and expects the message (its start), or none at a bound.
/// </summary>
public class ConfigLimitsTests
{
    /// <summary>
    /// Messages count records from 1 while edits use the list index, so "enemies:7" is reported as
    /// record #8.
    /// </summary>
    private const string Enemies = "content/config/enemies.json, record #8 (enemy_bone), field ";
    /// <summary>
    /// Stops at the number sign because the upgrade rows name different records; index 11 in an
    /// edit becomes 12 here.
    /// </summary>
    private const string Upgrades = "content/config/upgrades.json, record #";
    /// <summary>
    /// Stops before the list name, since shop.json holds several lists and its messages quote the
    /// one at fault.
    /// </summary>
    private const string Shop = "content/config/shop.json, ";

    /// <summary>Edits as "file:record/field=json" (the record path as in the file's lists; "@N" is a text of N letters).</summary>
    public static TheoryData<string[], string?> Cases => new()
    {
        // Walking speed.
        { ["enemies:7/fConfig_MoveSpeed=1e-30"], Enemies + "\"fConfig_MoveSpeed\": must be between 0.25 and 5, found 1e-30." },
        { ["enemies:7/fConfig_MoveSpeed=0.2"], Enemies + "\"fConfig_MoveSpeed\": must be between 0.25 and 5, found 0.2." },
        { ["enemies:7/fConfig_MoveSpeed=0.25"], null },
        { ["enemies:7/fConfig_MoveSpeed=5"], null },
        { ["enemies:7/fConfig_MoveSpeed=5.5"], Enemies + "\"fConfig_MoveSpeed\": must be between 0.25 and 5, found 5.5." },

        // The walking-speed nodes together (shipped: 10, 15, 10 and 20 per cent, leaving 0.55).
        {
            ["upgrades:7/fValueConfig=90", "upgrades:8/fValueConfig=90", "upgrades:9/fValueConfig=90", "upgrades:11/fValueConfig=90"],
            Upgrades + "8 (Enemy_ReduceMovementSpeedAll), field \"fValueConfig\": with this node and the walking-speed nodes before it bought, an enemy keeps 0.1 of its speed; together they may slow enemies to no less than 0.5"
        },
        {
            ["upgrades:7/fValueConfig=20", "upgrades:8/fValueConfig=20", "upgrades:9/fValueConfig=20", "upgrades:11/fValueConfig=20"],
            Upgrades + "12 (Boss_ReduceMovementSpeed), field \"fValueConfig\": with this node and the walking-speed nodes before it bought, an enemy keeps 0.4096 of its speed"
        },
        { ["upgrades:11/fValueConfig=27"], null },
        { ["upgrades:11/fValueConfig=30"], Upgrades + "12 (Boss_ReduceMovementSpeed), field \"fValueConfig\": with this node and the walking-speed nodes before it bought, an enemy keeps 0.482" },
        { ["upgrades:8/eFactorType=\"up\""], Upgrades + "9 (Enemy_ReduceMovementSpeed_Airforce), field \"eFactorType\": this node slows enemies, so it must be down" },

        // The freeze (shipped: 3 s, 30 per cent more once bought).
        { ["upgrades:2/fValueDefaul=2147483647"], Upgrades + "3 (Skill_MoreTimeForFreeze), field \"fValueDefaul\": a freeze of 2147483647 s" },
        { ["upgrades:2/fValueDefaul=10", "upgrades:2/fValueConfig=200"], null },
        { ["upgrades:2/fValueDefaul=10", "upgrades:2/fValueConfig=300"], Upgrades + "3 (Skill_MoreTimeForFreeze), field \"fValueConfig\": a freeze of 10 s, 40 s once bought, is too long; enemies may stand frozen at most 30 s." },

        // Shop amounts and prices.
        { ["shop:powerups/0/iValueToAdd=2147483647"], Shop + "\"powerups\" record #1 (guardian), field \"iValueToAdd\": must be between 1 and 99, found 2147483647." },
        { ["shop:powerups/0/iValueToAdd=99"], null },
        { ["shop:coinpacks/5/iValueToAdd=10000"], null },
        { ["shop:coinpacks/5/iValueToAdd=10001"], Shop + "\"coinpacks\" record #6 (coinpack_6), field \"iValueToAdd\": must be between 1 and 10000, found 10001." },
        { ["shop:towers/0/iValueToAdd=2"], Shop + "\"towers\" record #1 (tower_magic), field \"iValueToAdd\": must be between 0 and 1, found 2." },
        { ["shop:coinpacks/0/fPriceGem=10000"], null },
        { ["shop:powerups/1/fPriceGem=2147483647"], Shop + "\"powerups\" record #2 (freeze), field \"fPriceGem\": must be between 1 and 10000, found 2147483647." },

        // Texts.
        { ["shop:powerups/0/strName=@100000"], Shop + "\"powerups\" record #1 (guardian), field \"strName\": is 100000 characters long, \"" + new string('a', 37) + "...\"; it may have at most 18." },
        { ["shop:powerups/0/strName=@18"], null },
        { ["shop:powerups/4/strContent=@90"], null },
        { ["shop:powerups/4/strContent=@91"], Shop + "\"powerups\" record #5 (poison), field \"strContent\": is 91 characters long" },
        { ["shop:coinpacks/1/strName=@19"], Shop + "\"coinpacks\" record #2 (coinpack_2), field \"strName\": is 19 characters long" },
        { ["shop:towers/2/strName=@21"], Shop + "\"towers\" record #3 (tower_cannonner), field \"strName\": is 21 characters long" },
        { ["shop:towers/2/strContent=@121"], Shop + "\"towers\" record #3 (tower_cannonner), field \"strContent\": is 121 characters long" },
        { ["enemies:7/strName=@25"], Enemies + "\"strName\": is 25 characters long" },
        { ["enemies:7/strContent=@120"], null },
        { ["towers:1/strTowerName=@20"], null },
        { ["towers:1/strTowerName=@21"], "content/config/towers.json, record #2 (tower_magic), field \"strTowerName\": is 21 characters long" },
        { ["upgrades:4/strName=@25"], Upgrades + "5 (Reinforcement_MoreTimelife30Percent), field \"strName\": is 25 characters long" },
        { ["upgrades:0/strUnit=\"units\""], Upgrades + "1 (Skill_MoreRangeForFireFromSky), field \"strUnit\": is 5 characters long, \"units\"; it may have at most 4." },
        { ["upgrades:0/eStarType=@1000000"], Upgrades + "1 (Skill_MoreRangeForFireFromSky), field \"eStarType\": is 1000000 characters long" },
        { ["tips:3/strTip=@121"], "content/config/tips.json, record #4, field \"strTip\": is 121 characters long" },
        { ["gameinfo:0/NAME_GAME=@25"], "content/config/gameinfo.json, record #1 (android), field \"NAME_GAME\": is 25 characters long" },
        { ["gameinfo:0/strAdsBannerId=@1000000"], "content/config/gameinfo.json, record #1 (android), field \"strAdsBannerId\": is 1000000 characters long" },
        { ["gameinfo:1/strWebsite=@1000000"], "content/config/gameinfo.json, record #2 (ios), field \"strWebsite\": is 1000000 characters long" },
    };

    /// <summary>
    /// Slowing nodes multiply. The shipped ones leave 0.9 * 0.85 * 0.9 * 0.8 = 0.5508. Raising the
    /// last to 27 per cent leaves 0.6885 * 0.73 = 0.5026, which passes; 30 leaves 0.482, below 0.5,
    /// and is refused. With all four at 20 the product after three is still 0.512, so the message
    /// names the fourth, at 0.4096. A freeze adds its percentage to the base: 10 s with 200 per
    /// cent gives exactly 30 s and passes, with 300 it gives 40 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_number_or_text_beyond_its_bound_is_refused_naming_file_record_and_field(string[] edits, string? expected)
    {
        var root = ContentCopy();
        // Groups the edits by the file name before the colon, so several edits to one file are
        // made on one parsed document and written once. The order of the edits within a file is
        // kept.
        foreach (var group in edits.GroupBy(e => e[..e.IndexOf(':', StringComparison.Ordinal)]))
        {
            var path = Path.Combine(root, "config", group.Key + ".json");
            var document = JsonNode.Parse(File.ReadAllText(path))!;
            foreach (var edit in group)
            {
                Apply(document, edit[(group.Key.Length + 1)..]);
            }

            File.WriteAllText(path, document.ToJsonString());
        }

        // Record.Exception returns null when nothing is thrown, so one call serves both the
        // accepted and the refused rows.
        var error = Record.Exception(() => GameConfigLoader.Load(new ContentLibrary(root)));

        if (expected is null)
        {
            Assert.Null(error);
        }
        else
        {
            // IsType demands this exact exception type, so a crash of another kind inside the
            // loader fails the row. Only the start of the message is compared, which lets rows
            // leave out the tail.
            Assert.StartsWith(expected, Assert.IsType<GameDataException>(error).Message, StringComparison.Ordinal);
        }
    }

    private static void Apply(JsonNode document, string edit)
    {
        // The first equals sign ends the path, so a value may contain further ones.
        var equals = edit.IndexOf('=', StringComparison.Ordinal);
        var parts = edit[..equals].Split('/');
        var value = edit[(equals + 1)..];
        var node = document;
        // Walks every step but the last, which is the field to set. For "powerups/0/iValueToAdd"
        // it goes to the list "powerups", then to its entry 0.
        foreach (var part in parts[..^1])
        {
            // A step made only of digits is a list index and anything else a property name;
            // NumberStyles.None refuses signs and spaces. A step that does not exist makes the
            // walk or the assignment fail, so a mistyped path does not pass unnoticed.
            node = int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? node[index]! : node[part]!;
        }

        // Text values keep their JSON quotes in the row, as in "\"up\"", because they are parsed.
        // The "@" form is built directly and needs none.
        node[parts[^1]] = value.StartsWith('@')
            ? JsonValue.Create(new string('a', int.Parse(value[1..], CultureInfo.InvariantCulture)))
            : JsonNode.Parse(value);
    }

    /// <summary>
    /// Gives each row its own copy, so edits never touch the shipped files or another row's.
    /// </summary>
    private static string ContentCopy()
    {
        var root = Path.Combine(GameHarness.NewFolder(), "content");
        foreach (var file in Directory.GetFiles(GameHarness.ContentRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(GameHarness.ContentRoot, file));
            // File.Copy does not create folders, so the target's folder must exist first; creating
            // one that already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return root;
    }
}
