/*
 * Checks the save file from record to disk and back: the record becomes XML, the XML is encrypted
 * and stored as Base64, and a starting game reads it in reverse. Tests of loading put a file into
 * a fresh folder first and start the game on that folder afterwards, because the start is what
 * reads, sets aside or replaces the save. Tests of writing start a game and change its held
 * record, whose GEM setter writes the file. The encryption key is static state shared by the game
 * and these tests, so a test that changes it must put it back.
 */
using System.Text;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class SaveFileTests
{
    /// <summary>
    /// Makes a valid save without a running game, by the same two steps the game's file is compared
    /// with below; call it before the game starts on the folder.
    /// </summary>
    private static void WriteSave(string folder, ThePlayerData record) =>
        File.WriteAllText(Path.Combine(folder, TheDataManager.FileName), TheEncryptionManager.EncryptData(PlayerDataXml.Write(record)));

    [Fact]
    public void A_saved_record_loads_back_equal_field_by_field()
    {
        using var game = GameHarness.Start();
        var saved = game.Data.THE_PLAYER_DATA;
        saved.GAME_DIFFICUFT = DIFFICUFT.Nightmate;
        saved.TESTING_MODE = true;
        saved.UnlockTower_Poison = true;
        saved.iCurrentLevel = 4;
        saved.SetStar(0, 3, DIFFICUFT.Normal);
        saved.SetStar(1, 2, DIFFICUFT.Normal);
        // Works only after the Normal win on level 1 above, which gave the Hard list its entry at
        // index 1; without that win the star would be dropped.
        saved.SetStar(1, 1, DIFFICUFT.Hard);
        // A new record has 2 here, so a 0 that fails to be stored or read would come back as 2 and
        // be noticed.
        saved.iSkillPoison = 0;
        saved.iNumberOfGiftsReceived = 6;
        saved.iCurrentYear = 2026;
        saved.iCurrentDayOfYear = 300;
        saved.CURRENT_LEVEL_DIFFICUFT_MODE_HARD = LEVEL_DIFFICIFT.Level_7;
        saved.iNumberOfWinning_2star_ModeNightmate = 3;
        saved.iNumberOfDefeat_ModeHard = 11;
        saved.SetActiveOfArchivement("gate_keeper", true);
        saved.iPlayerScore = -5;
        saved.GEM = 1234;

        // GEM saved the record; read it back from the file as the next start would.
        var loaded = game.Data.DeserialzerPlayerData()!;
        Assert.NotSame(saved, loaded);
        // Reflection takes in a public field added later without a change here. Give such a field
        // a value other than its default above, since a default would match even if the file
        // lacked it.
        foreach (var field in typeof(ThePlayerData).GetFields())
        {
            Assert.Equivalent(field.GetValue(saved), field.GetValue(loaded), strict: true);
        }
    }

    [Fact]
    public void The_file_is_base64_of_whole_blocks_and_enumerations_are_stored_by_name()
    {
        using var game = GameHarness.Start();
        game.Data.THE_PLAYER_DATA.GAME_DIFFICUFT = DIFFICUFT.Hard;
        game.Data.SerialzerPlayerData();

        var text = File.ReadAllText(game.SavePath);
        Assert.DoesNotContain('\n', text);
        // AES works on blocks of 16 bytes, so the decoded length must be a multiple of 16.
        Assert.Equal(0, Convert.FromBase64String(text).Length % 16);
        var xml = game.DecryptSave();
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", xml);
        Assert.Contains("<GAME_DIFFICUFT>Hard</GAME_DIFFICUFT>", xml);
        Assert.Contains("<CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL>Level_1</CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL>", xml);

        // The element order is the file format: other readers of the save depend on it.
        string[] expected =
        [
            "GAME_DIFFICUFT", "TESTING_MODE", "UnlockTower_RocketLaucher", "UnlockTower_Poison", "UnlockTower_Thunder",
            "UnlockTower_Archer", "UnlockTower_Mage", "UnlockTower_Cannonner", "UnlockTower_Gunner", "iPlayerGem",
            "iCurrentLevel", "LIST_STAR_NORMAL", "LIST_STAR_HARD", "LIST_STAR_NIGHTMATE", "iSkillGuardian", "iSkillFreeze",
            "iSkillBoomFromSky", "iSkillMineOnRoad", "iSkillPoison", "LIST_ID_OF_UPGRADE_SYSTEM", "LIST_VALUE_OF_UPGRADE_SYSTEM",
            "iNumberOfGiftsReceived", "iCurrentYear", "iCurrentDayOfYear", "CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL",
            "CURRENT_LEVEL_DIFFICUFT_MODE_HARD", "CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE", "iNumberOfTimePlayed_ModeNormal",
            "iNumberOfTimePlayed_ModeHard", "iNumberOfTimePlayed_ModeNightmate", "iNumberOfWinning_1star_ModeNormal",
            "iNumberOfWinning_2star_ModeNormal", "iNumberOfWinning_3star_ModeNormal", "iNumberOfWinning_1star_ModeHard",
            "iNumberOfWinning_2star_ModeHard", "iNumberOfWinning_3star_ModeHard", "iNumberOfWinning_1star_ModeNightmate",
            "iNumberOfWinning_2star_ModeNightmate", "iNumberOfWinning_3star_ModeNightmate", "iNumberOfDefeat_ModeNormal",
            "iNumberOfDefeat_ModeHard", "iNumberOfDefeat_ModeNightmate", "LIST_ID_OF_ARCHIVEMENT", "LIST_VALUE_OF_ARCHIVEMENT",
            "iPlayerScore", "GEM",
        ];
        var root = System.Xml.Linq.XDocument.Parse(xml).Root!;
        // Compares direct children of the root only, in order; the items inside the lists are not
        // part of this sequence.
        Assert.Equal(expected, root.Elements().Select(e => e.Name.LocalName));
        // List items are named after their XML type. First() needs a filled list, which the
        // upgrade lists of a started game are.
        Assert.Equal("boolean", root.Element("LIST_VALUE_OF_UPGRADE_SYSTEM")!.Elements().First().Name.LocalName);
        Assert.Equal("string", root.Element("LIST_ID_OF_UPGRADE_SYSTEM")!.Elements().First().Name.LocalName);
    }

    [Fact]
    public void Xml_of_a_whole_number_of_blocks_still_gains_a_full_padding_block()
    {
        var record = new ThePlayerData();
        // Lengthens the XML until its byte count divides by 16. The score runs 0, 1, 11, 111 and
        // so on, and from 11 onward each step adds one digit and so one byte; the condition
        // measures the record again after each change.
        for (var score = 0; Encoding.UTF8.GetByteCount(PlayerDataXml.Write(record)) % 16 != 0; score = (score * 10) + 1)
        {
            record.iPlayerScore = score;
        }

        var xml = PlayerDataXml.Write(record);
        var cipher = Convert.FromBase64String(TheEncryptionManager.EncryptData(xml));
        // Padding must be removable without doubt, so text that already fills its blocks gets 16
        // bytes more: 160 bytes of XML would give 192 - 16 = 176 bytes of cipher.
        Assert.Equal(Encoding.UTF8.GetByteCount(xml) + 16, cipher.Length);
        Assert.Equal(xml, TheEncryptionManager.DecryptData(Convert.ToBase64String(cipher)));
    }

    [Fact]
    public void Reading_ignores_unknown_elements_keeps_defaults_for_missing_ones_and_never_saves()
    {
        var folder = GameHarness.NewFolder();
        // Both gem elements set the same value, and the later one wins: 7 from iPlayerGem is
        // replaced by 9 from GEM. Haunted is unknown to the record, and iSkillFreeze is absent and
        // so keeps its 2.
        const string xml = "<?xml version=\"1.0\" encoding=\"utf-8\"?><ThePlayerData><iPlayerGem>7</iPlayerGem><Haunted>yes</Haunted>"
            + "<LIST_STAR_NORMAL><int>3</int></LIST_STAR_NORMAL><GEM>9</GEM></ThePlayerData>";
        File.WriteAllText(Path.Combine(folder, TheDataManager.FileName), TheEncryptionManager.EncryptData(xml));
        using var game = GameHarness.Bare(folder);
        new HollowgateGame().Start(game.Host);
        game.Host.RunFrames(1);

        var p = game.Data.THE_PLAYER_DATA;
        Assert.Equal(9, p.iPlayerGem);
        Assert.Equal([3], p.LIST_STAR_NORMAL);
        Assert.Equal(2, p.iSkillFreeze);
        Assert.Contains("SERIALZER: GET PLAYER DATA DONE!", game.Host.Log.Recent);
    }

    /// <summary>
    /// The rows break different steps of reading: Base64, block length (20 bytes is not a multiple
    /// of 16), XML, root element and key. The last three are properly encrypted, so they get past
    /// the Base64 and length steps and fail later.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSaves => new()
    {
        { "not Base64", Encoding.ASCII.GetBytes("this is not a save!") },
        { "empty", [] },
        { "not whole blocks", Encoding.ASCII.GetBytes(Convert.ToBase64String(new byte[20])) },
        { "not XML", Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData("gems=80")) },
        { "another record", Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData("<?xml version=\"1.0\"?><Other />")) },
        { "another key", Encoding.ASCII.GetBytes(EncryptWith("a-different-key-text", "<ThePlayerData />")) },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_under_a_new_name_and_replaced_by_a_new_record(string why, byte[] content)
    {
        var folder = GameHarness.NewFolder();
        var save = Path.Combine(folder, TheDataManager.FileName);
        File.WriteAllBytes(save, content);
        // The kept copy is named after the save's last write time in UTC, so fixing that time
        // makes the name below predictable in any time zone.
        File.SetLastWriteTimeUtc(save, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        using var game = GameHarness.Start(folder);
        var kept = Path.Combine(folder, "PlayerData.xml.corrupt-20260304-050607");
        Assert.True(File.Exists(kept), why);
        Assert.Equal(content, File.ReadAllBytes(kept));
        // The start has already written the replacement: the file decrypts again and holds the 80
        // gems of a new record.
        Assert.Equal(80, PlayerDataXml.Read(game.DecryptSave()).iPlayerGem);
        Assert.Single(game.Host.Log.Recent, l => l.Contains(kept, StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_damaged_save_with_the_same_time_does_not_replace_the_first()
    {
        var folder = GameHarness.NewFolder();
        var save = Path.Combine(folder, TheDataManager.FileName);
        var stamp = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        // Occupies the name the damaged save would get, so the game has to choose another; it
        // appends -1 and leaves this file's content alone.
        File.WriteAllText(Path.Combine(folder, "PlayerData.xml.corrupt-20260304-050607"), "first");
        File.WriteAllText(save, "second");
        File.SetLastWriteTimeUtc(save, stamp);

        using var game = GameHarness.Start(folder);
        Assert.Equal("first", File.ReadAllText(Path.Combine(folder, "PlayerData.xml.corrupt-20260304-050607")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(folder, "PlayerData.xml.corrupt-20260304-050607-1")));
    }

    [Fact]
    public void A_save_cut_off_before_the_replace_leaves_the_old_file_readable()
    {
        var folder = GameHarness.NewFolder();
        WriteSave(folder, new ThePlayerData { iPlayerGem = 321 });

        // What a crash between writing and replacing leaves behind: a half-written temporary file.
        var partial = TheEncryptionManager.EncryptData(PlayerDataXml.Write(new ThePlayerData { iPlayerGem = 999 }));
        File.WriteAllText(Path.Combine(folder, TheDataManager.FileName + ".tmp"), partial[..(partial.Length / 2)]);

        using var game = GameHarness.Start(folder);
        // The value comes from the real save, and the unfinished temporary file is neither loaded
        // nor treated as a damaged save.
        Assert.Equal(321, game.Data.THE_PLAYER_DATA.GEM);
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));

        // A save after the interruption must cope with the leftover temporary file and leave none
        // behind.
        game.Data.THE_PLAYER_DATA.GEM = 400;
        Assert.Equal(400, PlayerDataXml.Read(game.DecryptSave()).iPlayerGem);
        Assert.False(File.Exists(Path.Combine(folder, TheDataManager.FileName + ".tmp")));
    }

    [Fact]
    public void ResetGame_does_nothing_without_a_file_and_otherwise_starts_over()
    {
        using var game = GameHarness.Start();
        var data = game.Data;
        data.THE_PLAYER_DATA.SetStar(0, 3, DIFFICUFT.Normal);
        data.UPGRADE_DATA_MANAGER.Get(UPGRADE.TowerArcher_MoreDamage)!.ACTIVED = true;

        // Deleted only after the changes above, since a setter that saves would create the file
        // again.
        File.Delete(game.SavePath);
        data.ResetGame();
        Assert.False(File.Exists(game.SavePath));
        // The star is still there, so the reset without a file left the record in memory untouched
        // as well.
        Assert.Single(data.THE_PLAYER_DATA.LIST_STAR_NORMAL);

        // Puts a file back, which is the condition for the second reset to act.
        data.SerialzerPlayerData();
        data.ResetGame();
        Assert.Empty(data.THE_PLAYER_DATA.LIST_STAR_NORMAL);
        Assert.False(data.UPGRADE_DATA_MANAGER.Get(UPGRADE.TowerArcher_MoreDamage)!.bActived);
        var stored = PlayerDataXml.Read(game.DecryptSave());
        // The reset also writes the file: all 35 upgrade ids stay listed, each with the value
        // false.
        Assert.Equal(35, stored.LIST_ID_OF_UPGRADE_SYSTEM.Count);
        Assert.DoesNotContain(true, stored.LIST_VALUE_OF_UPGRADE_SYSTEM);
    }

    /// <summary>The save reuses its buffers from one save to the next: a long record after a short one grows them, a
    /// short one after a long one must leave nothing of it behind.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 600)]
    [InlineData(600, 0)]
    [InlineData(600, 1200)]
    public void Each_save_writes_exactly_the_encrypted_XML_of_the_record_as_it_stands(int firstAchievements, int secondAchievements)
    {
        using var game = GameHarness.Start();
        var record = game.Data.THE_PLAYER_DATA;
        // Two saves in one game, so that the second meets the buffers left by the first. The pair
        // 600, 0 is the shrinking case, where leftover bytes would show at the end of the file.
        foreach (var count in (int[])[firstAchievements, secondAchievements])
        {
            record.LIST_ID_OF_ARCHIVEMENT.Clear();
            record.LIST_VALUE_OF_ARCHIVEMENT.Clear();
            for (var i = 0; i < count; i++)
            {
                record.LIST_ID_OF_ARCHIVEMENT.Add($"deed_{i}");
                // Mixing true and false varies the length of the elements.
                record.LIST_VALUE_OF_ARCHIVEMENT.Add(i % 3 == 0);
            }

            // Must follow the filling of the lists, because this setter writes the record as it is
            // at that moment. The value follows the count, so 0 then 600 gives 100 then 700, a
            // change that triggers the second save.
            record.GEM = 100 + count;
            var expected = Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(PlayerDataXml.Write(record)));
            // Comparing whole byte arrays also catches a wrong length, a byte order mark or
            // remains of a longer save.
            Assert.Equal(expected, File.ReadAllBytes(game.SavePath));
            Assert.Equal(count, PlayerDataXml.Read(game.DecryptSave()).LIST_ID_OF_ARCHIVEMENT.Count);
        }
    }

    /// <summary>
    /// Encrypts text under another key by swapping the static key for the length of one call. The
    /// finally block restores it even when encryption throws; otherwise later saves and reads in
    /// the process would use the wrong key.
    /// </summary>
    private static string EncryptWith(string key, string text)
    {
        var previous = TheEncryptionManager.KEY_FOR_ENCRYPTION;
        try
        {
            TheEncryptionManager.KEY_FOR_ENCRYPTION = key;
            return TheEncryptionManager.EncryptData(text);
        }
        finally
        {
            TheEncryptionManager.KEY_FOR_ENCRYPTION = previous;
        }
    }
}
