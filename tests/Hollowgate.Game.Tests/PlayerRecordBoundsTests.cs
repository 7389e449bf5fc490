/*
 * Tests the limits on the player's save from both ends: how start-up trims an oversized record,
 * and how saving refuses one that grew too large in play. The start-up tests build a record,
 * encrypt it into a fresh folder with WriteSave, start a game there and compare the held record,
 * the log and the file. WriteSave has to come before GameHarness.Start, because the trimming
 * happens during the start. One test calls PlayerRecordBounds directly, without a game.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

/// <summary>
/// A record read from the file is held to what the game can earn, so what the game writes back its own reader
/// always takes: a save swollen by hand is trimmed at start, with a note in the log, and the rest is kept.
/// </summary>
public sealed class PlayerRecordBoundsTests
{
    /// <summary>The shipped campaign's length: the record is held to it.</summary>
    private static readonly int Levels = Game.data.levels.LevelFiles.Count(new Engine.Platform.ContentLibrary(GameHarness.ContentRoot));

    private static string SavePath(string folder) => Path.Combine(folder, TheDataManager.FileName);

    /// <summary>
    /// Serialises the record exactly as it stands, with no trimming on the way, and encrypts it so
    /// that start-up can read it as a save.
    /// </summary>
    private static void WriteSave(string folder, ThePlayerData record, bool indent = true)
    {
        // No byte order mark: GetString below would keep it as a character in front of the XML.
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = indent };
        using var xml = new MemoryStream();
        // The writer must be closed before the stream is read, or output still in its buffer would
        // be missing.
        using (var writer = XmlWriter.Create(xml, settings))
        {
            new XmlSerializer(typeof(ThePlayerData)).Serialize(writer, record);
        }

        File.WriteAllText(SavePath(folder), TheEncryptionManager.EncryptData(Encoding.UTF8.GetString(xml.ToArray())));
    }

    /// <summary>
    /// The reader's lines share one prefix; those with DONE report success, so an empty list means
    /// that nothing had to be trimmed.
    /// </summary>
    private static List<string> Notes(GameHarness game) =>
        game.Host.Log.Recent.Where(l => l.StartsWith("SERIALZER: ", StringComparison.Ordinal) && !l.Contains("DONE", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_million_star_entries_just_under_the_read_cap_are_trimmed_and_what_is_written_back_opens_at_the_next_start()
    {
        var folder = GameHarness.NewFolder();
        var record = new ThePlayerData();
        record.LIST_STAR_NORMAL.AddRange([3, 2, 1]);
        // With the three real results in front this makes 1,000,003 entries, the count the note
        // must give. Trimming cuts from the end, so those three survive.
        record.LIST_STAR_NORMAL.AddRange(Enumerable.Repeat(3, 1_000_000));
        record.LIST_STAR_HARD.AddRange([1, 0, 0]);
        record.LIST_STAR_NIGHTMATE.AddRange([0, 0, 0]);
        record.LIST_ID_OF_UPGRADE_SYSTEM.Add(nameof(UPGRADE.TowerMagic_MoreDamage));
        record.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(true);
        record.iPlayerGem = 4321;
        // Indenting would add whitespace to each of a million entries, and the file has to stay
        // under DataStorage.MaxFileBytes to reach the trimming at all.
        WriteSave(folder, record, indent: false);
        var length = new FileInfo(SavePath(folder)).Length;
        Assert.InRange(length, 15_000_000, DataStorage.MaxFileBytes); // read whole, as the reader takes it

        using (var game = GameHarness.Start(folder))
        {
            var held = game.Data.THE_PLAYER_DATA;
            Assert.Equal(Levels, held.LIST_STAR_NORMAL.Count);
            Assert.Equal([3, 2, 1], held.LIST_STAR_NORMAL.Take(3));
            // Hard had three entries in the file and is filled up to the length of the trimmed
            // Normal list.
            Assert.Equal(Levels, held.LIST_STAR_HARD.Count);
            Assert.Equal([1, 0, 0], held.LIST_STAR_HARD.Take(3));
            Assert.Equal(Levels, held.LIST_STAR_NIGHTMATE.Count);
            Assert.True(held.GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerMagic_MoreDamage)));
            Assert.Equal(4321, held.iPlayerGem);
            Assert.Contains(Notes(game), l => l.Contains($"{1_000_003} Normal star entries for {Levels} levels", StringComparison.Ordinal));
        }

        // The start wrote the trimmed record; the next start opens it as it is, with nothing moved aside.
        Assert.InRange(new FileInfo(SavePath(folder)).Length, 1, 64 * 1024);
        using var again = GameHarness.Start(folder);
        Assert.Contains("SERIALZER: GET PLAYER DATA DONE!", again.Host.Log.Recent);
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        Assert.Empty(Notes(again));
        Assert.Equal([3, 2, 1], again.Data.THE_PLAYER_DATA.LIST_STAR_NORMAL.Take(3));
    }

    /// <summary>
    /// Each member is one way to damage a save. SwollenCases holds the note expected for it and the
    /// switch in the test applies the damage, so a new member needs both.
    /// </summary>
    public enum Swollen
    {
        StarsPastTheLevels,
        HardLongerThanNormal,
        NightmareShorterThanNormal,
        StarValues,
        UnknownAndRepeatedNodes,
        NodeValuesShort,
        GiftsPastTheCalendar,
        NegativeAmounts,
        LevelChosenPastTheLast,
        Achievements,
    }

    /// <summary>
    /// Notes are matched as part of a log line and must agree with the amounts set in the switch:
    /// two base entries and Levels + 1 added ones give Levels + 3.
    /// </summary>
    public static TheoryData<Swollen, string> SwollenCases => new()
    {
        { Swollen.StarsPastTheLevels, $"{Levels + 3} Normal star entries for {Levels} levels" },
        { Swollen.HardLongerThanNormal, "9 Hard star entries for 2 levels won in Normal" },
        { Swollen.NightmareShorterThanNormal, "0 Nightmare star entries for 2 levels won in Normal" },
        { Swollen.StarValues, "3 star entries were not 0 to 3" },
        { Swollen.UnknownAndRepeatedNodes, "kept 2 of 5 star-upgrade entries" },
        { Swollen.NodeValuesShort, "kept 2 of 2 star-upgrade entries (1 values)" },
        { Swollen.GiftsPastTheCalendar, "1000 check-in gifts taken, of 35: kept as 35" },
        { Swollen.NegativeAmounts, "2 of the gems and power-up stocks were below zero" },
        { Swollen.LevelChosenPastTheLast, $"index 400, is not one of the {Levels} levels" },
        { Swollen.Achievements, "kept 100 of 400 achievement entries" },
    };

    [Theory]
    [MemberData(nameof(SwollenCases))]
    public void A_record_out_of_bounds_is_trimmed_at_start_with_a_note_and_keeps_what_was_earned(Swollen what, string note)
    {
        var folder = GameHarness.NewFolder();
        var r = new ThePlayerData();
        // The base record is within bounds, with three lists of equal length, so the expected note
        // can only come from the damage applied next.
        r.LIST_STAR_NORMAL.AddRange([3, 2]);
        r.LIST_STAR_HARD.AddRange([1, 0]);
        r.LIST_STAR_NIGHTMATE.AddRange([2, 0]);
        switch (what)
        {
            case Swollen.StarsPastTheLevels:
                r.LIST_STAR_NORMAL.AddRange(Enumerable.Repeat(1, Levels + 1));
                break;
            case Swollen.HardLongerThanNormal:
                r.LIST_STAR_HARD.AddRange(Enumerable.Repeat(3, 7));
                break;
            case Swollen.NightmareShorterThanNormal:
                r.LIST_STAR_NIGHTMATE.Clear();
                break;
            case Swollen.StarValues:
                // One bad value per list: 7 and int.MaxValue come down to 3, and -2 goes up to 0.
                r.LIST_STAR_NORMAL[1] = 7;
                r.LIST_STAR_HARD[1] = -2;
                r.LIST_STAR_NIGHTMATE[1] = int.MaxValue;
                break;
            case Swollen.UnknownAndRepeatedNodes:
                // Two ids are unknown and one is a repeat, which leaves 2 of 5. The repeat carries
                // false and the first entry true, so the result shows which one was kept.
                r.LIST_ID_OF_UPGRADE_SYSTEM.AddRange(["NoSuchNode", nameof(UPGRADE.Reinforcement_2To3Man), nameof(UPGRADE.Reinforcement_2To3Man), "x", nameof(UPGRADE.TowerArcher_MoreRange)]);
                r.LIST_VALUE_OF_UPGRADE_SYSTEM.AddRange([true, true, false, true, true]);
                break;
            case Swollen.NodeValuesShort:
                // Both ids are kept, but the second has no value and must read as not bought.
                r.LIST_ID_OF_UPGRADE_SYSTEM.AddRange([nameof(UPGRADE.Reinforcement_2To3Man), nameof(UPGRADE.TowerArcher_MoreRange)]);
                r.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(true);
                break;
            case Swollen.GiftsPastTheCalendar:
                r.iNumberOfGiftsReceived = 1000;
                break;
            case Swollen.NegativeAmounts:
                r.iPlayerGem = -5;
                r.iSkillFreeze = int.MinValue;
                break;
            case Swollen.LevelChosenPastTheLast:
                r.iCurrentLevel = 400;
                break;
            case Swollen.Achievements:
                // 60 kept, 60 repeats, 30 too long, then 250 more of which 40 are kept up to the bound.
                for (var i = 0; i < 400; i++)
                {
                    // The first 60 ids and feat_150 to feat_189 make up the 100 that are kept;
                    // repeats and overlong ids use up none of that room.
                    r.LIST_ID_OF_ARCHIVEMENT.Add(i switch { < 60 => $"deed_{i}", < 120 => $"deed_{i - 60}", < 150 => new string('a', 101), _ => $"feat_{i}" });
                    r.LIST_VALUE_OF_ARCHIVEMENT.Add(true);
                }

                break;
        }

        WriteSave(folder, r);
        using var game = GameHarness.Start(folder);
        var held = game.Data.THE_PLAYER_DATA;
        Assert.Contains(Notes(game), l => l.Contains(note, StringComparison.Ordinal));

        // What was earned stays: the first two levels' results, the nodes bought.
        Assert.Equal(what == Swollen.StarValues ? [3, 3] : [3, 2], held.LIST_STAR_NORMAL.Take(2));
        Assert.Equal(what == Swollen.StarValues ? [1, 0] : [1, 0], held.LIST_STAR_HARD.Take(2));
        // A cleared Nightmate list is refilled with zeros to match Normal, so the 2 it held is not
        // recovered.
        Assert.Equal(
            what switch { Swollen.NightmareShorterThanNormal => [0, 0], Swollen.StarValues => [2, 3], _ => [2, 0] },
            held.LIST_STAR_NIGHTMATE.Take(2));
        Assert.Equal(held.LIST_STAR_NORMAL.Count, held.LIST_STAR_HARD.Count);
        Assert.Equal(held.LIST_STAR_NORMAL.Count, held.LIST_STAR_NIGHTMATE.Count);
        Assert.InRange(held.LIST_STAR_NORMAL.Count, 0, Levels);
        // Ids and values are parallel lists: equal counts keep each flag beside its id, and
        // distinct ids leave one flag per node.
        Assert.Equal(held.LIST_ID_OF_UPGRADE_SYSTEM.Count, held.LIST_VALUE_OF_UPGRADE_SYSTEM.Count);
        Assert.Equal(held.LIST_ID_OF_UPGRADE_SYSTEM.Count, held.LIST_ID_OF_UPGRADE_SYSTEM.Distinct().Count());
        // Enum.Parse throws on an unknown name but accepts digits as a number, so IsDefined is
        // checked too.
        Assert.All(held.LIST_ID_OF_UPGRADE_SYSTEM, id => Assert.True(Enum.IsDefined(Enum.Parse<UPGRADE>(id))));
        if (what is Swollen.UnknownAndRepeatedNodes or Swollen.NodeValuesShort)
        {
            // The first entry of a repeated id is the one the game reads; a value the file lacks is not bought.
            Assert.True(held.GetActiveOfUpgradeSystem(nameof(UPGRADE.Reinforcement_2To3Man)));
            Assert.Equal(what == Swollen.UnknownAndRepeatedNodes, held.GetActiveOfUpgradeSystem(nameof(UPGRADE.TowerArcher_MoreRange)));
        }

        Assert.InRange(held.iNumberOfGiftsReceived, 0, 35);
        Assert.InRange(held.iCurrentLevel, 0, Levels - 1);
        Assert.True(held.iPlayerGem >= 0 && held.iSkillFreeze >= 0);
        Assert.InRange(held.LIST_ID_OF_ARCHIVEMENT.Count, 0, PlayerRecordBounds.MaxAchievements);

        // The trimmed record is the one in the file now.
        Assert.Equal(PlayerDataXml.Write(held), game.DecryptSave());
    }

    [Fact]
    public void A_record_at_every_bound_is_written_far_under_what_the_reader_takes_and_reads_back_whole()
    {
        // Uses LevelFiles.MaxLevels instead of the shipped count, so the size check does not
        // depend on how many levels ship.
        var bounds = new PlayerRecordBounds(Game.data.levels.LevelFiles.MaxLevels, Enum.GetNames<UPGRADE>(), 35);
        var r = new ThePlayerData();
        r.LIST_STAR_NORMAL.AddRange(Enumerable.Repeat(int.MinValue, bounds.Levels + 50));
        r.LIST_STAR_HARD.AddRange(Enumerable.Repeat(int.MinValue, bounds.Levels + 50));
        r.LIST_STAR_NIGHTMATE.AddRange(Enumerable.Repeat(int.MinValue, bounds.Levels + 50));
        foreach (var id in Enum.GetNames<UPGRADE>())
        {
            r.LIST_ID_OF_UPGRADE_SYSTEM.Add(id);
            r.LIST_VALUE_OF_UPGRADE_SYSTEM.Add(true);
        }

        for (var i = 0; i < 2 * PlayerRecordBounds.MaxAchievements; i++)
        {
            // Zero-padded numbers give distinct ids of exactly MaxIdLength characters, so none is
            // dropped as a repeat and the kept ones are as long as allowed.
            r.LIST_ID_OF_ARCHIVEMENT.Add(i.ToString("D" + PlayerRecordBounds.MaxIdLength, System.Globalization.CultureInfo.InvariantCulture));
            r.LIST_VALUE_OF_ARCHIVEMENT.Add(true);
        }

        // Reflection reaches each public int field, so one added later is covered too;
        // int.MinValue is the longest int when written as text.
        foreach (var field in typeof(ThePlayerData).GetFields().Where(f => f.FieldType == typeof(int)))
        {
            field.SetValue(r, int.MinValue);
        }

        bounds.Trim(r);
        var text = TheEncryptionManager.EncryptData(PlayerDataXml.Write(r));
        Assert.InRange(text.Length, 1, DataStorage.MaxFileBytes / 64);
        Assert.Equal(PlayerDataXml.Write(r), PlayerDataXml.Write(PlayerDataXml.Read(TheEncryptionManager.DecryptData(text))));
    }

    [Fact]
    public void A_record_grown_in_play_past_what_the_reader_takes_is_not_written_and_the_last_save_stays()
    {
        using var game = GameHarness.Start();
        var p = game.Data.THE_PLAYER_DATA;
        // Changing GEM saves, so the file holds 555 from here on.
        p.GEM = 555;
        var before = File.ReadAllBytes(game.SavePath);

        // Adding to the lists does not save by itself. Seven ids of 2,000,000 characters make
        // 14,000,000, and base64 adds about a third.
        for (var i = 0; i < 7; i++)
        {
            p.LIST_ID_OF_ARCHIVEMENT.Add(new string((char)('a' + i), 2_000_000));
            p.LIST_VALUE_OF_ARCHIVEMENT.Add(true);
        }

        // This setter tries to save the swollen record; the refusal shows up in the log and not as
        // an exception.
        p.GEM = 556;
        Assert.Equal(before, File.ReadAllBytes(game.SavePath));
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("more than a save may hold", StringComparison.Ordinal));
        Assert.Equal(555, game.Data.DeserialzerPlayerData()!.iPlayerGem);
    }
}
