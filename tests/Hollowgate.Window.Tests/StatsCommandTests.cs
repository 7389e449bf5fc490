/*
 * Checks the stats command from outside: a test puts a data folder into a known state, starts the
 * command as a process on it, then compares exit code, output and what is left in the folder. The
 * state comes from simulate runs, from Save, which drives the game in this process, or from files
 * written by hand. Several tests record the folder before the command and compare it afterwards,
 * because stats is expected to read without writing. The exit codes pinned here are 0 for a report
 * or no save yet, 1 for an unreadable save or a data path that is no folder, and 3 for a refused
 * save key.
 */
using System.Text.Json;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.Tests.DataFolder;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>stats, run as a process over a save the game itself wrote.</summary>
public sealed class StatsCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test and every theory case, so no case
    /// sees files that another one left.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-stats-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Plays nothing: starts the game headless, writes this record through the game's own save, stops.</summary>
    private void Save(Action<ThePlayerData> change)
    {
        // Must come before the read of TheDataManager.Instance, which relies on a started game.
        // The using declaration ends the game when Save returns, so it is stopped before a test
        // starts the stats process on the same folder.
        using var game = new HeadlessWalk(_dir, ContentLibrary.FindDefaultRoot(), seed: 1, bot: null);
        var data = TheDataManager.Instance!;
        change(data.THE_PLAYER_DATA);
        data.SerialzerPlayerData();
    }

    [Fact]
    public void Levels_simulated_on_a_fresh_save_keep_each_win_in_its_own_level_and_mode()
    {
        // Out of order, in three modes, on a save that has reached none of them.
        var runs = new[] { ("3", "hard"), ("1", "normal"), ("2", "nightmare") }
            .Select(r => GameRun.Start(["simulate", "--level", r.Item1, "--mode", r.Item2, "--bot", "builder", "--seed", "1", "--data-dir", _dir], window: false))
            .ToList();
        // ToList above has already run the three simulations one after another, so stats reads the
        // folder after the last of them. Left as a lazy query, they would start only in the
        // assertion below, after stats, and again at the next enumeration.
        var json = GameRun.Start(["stats", "--json", "--data-dir", _dir], window: false);

        Assert.All(runs, r => Assert.True(r.ExitCode == 0 && r.Output.Contains("\"result\":\"Victory\"", StringComparison.Ordinal), r.ToString()));
        var won = runs.Select(r => JsonDocument.Parse(r.Output).RootElement).ToList();
        // Every run is the first win of its level and mode on a fresh save, so its own stars must
        // also be the best.
        Assert.All(won, w => Assert.Equal(w.GetProperty("stars").GetInt32(), w.GetProperty("bestStars").GetInt32()));
        var stars = JsonDocument.Parse(json.Output).RootElement.GetProperty("stars");
        int[] Stars(string mode) => [.. stars.GetProperty(mode).EnumerateArray().Select(e => e.GetInt32())];
        // The list position is the level minus one, while won follows the order of the runs:
        // won[0] is level 3 in hard, so its stars are expected at index 2. The three lists are
        // expected to be equally long, up to level 3, although normal was won only on level 1.
        Assert.Equal([won[1].GetProperty("stars").GetInt32(), 0, 0], Stars("normal"));
        Assert.Equal([0, 0, won[0].GetProperty("stars").GetInt32()], Stars("hard"));
        Assert.Equal([0, won[2].GetProperty("stars").GetInt32(), 0], Stars("nightmare"));
    }

    [Fact]
    public void The_record_reads_in_plain_words_and_as_json_and_nothing_in_the_folder_changes()
    {
        // SetStar counts levels from 0: SetStar(0, 3, Normal) must read as "Level 1: Normal 3
        // stars". The counters agree with each other, 3 wins and 1 defeat making 4 played, and
        // those left unset must read as 0. Level_3 is expected as balance level 2, in words and in
        // JSON alike.
        Save(p =>
        {
            p.iPlayerGem = 321;
            p.SetStar(0, 3, DIFFICUFT.Normal);
            p.SetStar(1, 2, DIFFICUFT.Normal);
            p.SetStar(0, 1, DIFFICUFT.Hard);
            p.iSkillFreeze = 9;
            p.UnlockTower_Archer = true;
            p.SetActiveOfUpgradeSystem("Archer_MoreDamage_1", true);
            p.iNumberOfTimePlayed_ModeNormal = 4;
            p.iNumberOfWinning_3star_ModeNormal = 3;
            p.iNumberOfDefeat_ModeNormal = 1;
            p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_3;
            p.iNumberOfGiftsReceived = 6;
        });
        // Taken after Save and before both stats runs, so whatever either form writes shows up as
        // a difference.
        var before = Directory.GetFiles(_dir).ToDictionary(f => f, File.ReadAllBytes);

        var words = GameRun.Start(["stats", "--data-dir", _dir], window: false);
        var json = GameRun.Start(["stats", "--json", "--data-dir", _dir], window: false);

        Assert.True(words.ExitCode == 0, words.ToString());
        Assert.Contains("Gems: 321", words.Output, StringComparison.Ordinal);
        Assert.Contains("Level 1: Normal 3 stars, Hard 1 stars, Nightmare 0 stars", words.Output, StringComparison.Ordinal);
        Assert.Contains("freeze 9", words.Output, StringComparison.Ordinal);
        Assert.Contains("Towers unlocked: tower_archer", words.Output, StringComparison.Ordinal);
        Assert.Contains("Upgrades bought: Archer_MoreDamage_1", words.Output, StringComparison.Ordinal);
        Assert.Contains("Normal: played 4, won 0 with 1 star, 0 with 2, 3 with 3, lost 1, balance level 2 of 9", words.Output, StringComparison.Ordinal);
        Assert.Contains("Daily gifts claimed: 6 of 35", words.Output, StringComparison.Ordinal);
        var o = JsonDocument.Parse(json.Output).RootElement;
        Assert.Equal(321, o.GetProperty("gems").GetInt32());
        Assert.Equal([3, 2], o.GetProperty("stars").GetProperty("normal").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(2, o.GetProperty("modes").GetProperty("normal").GetProperty("balanceLevel").GetInt32());
        Assert.Equal(5, o.GetProperty("powerUps").EnumerateObject().Count());
        // Comparing the names finds added or removed files, which the byte comparison below would
        // miss for a new file, since it walks the old names.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(_dir).Order());
        Assert.All(before, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));
    }

    [Fact]
    public void A_save_that_does_not_open_is_reported_with_exit_1_and_left_where_it_is()
    {
        File.WriteAllText(Path.Combine(_dir, TheDataManager.FileName), "not a save at all");

        var run = GameRun.Start(["stats", "--data-dir", _dir], window: false);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("does not open with this save key, or it is damaged", run.Errors, StringComparison.Ordinal);
        Assert.Equal("not a save at all", File.ReadAllText(Path.Combine(_dir, TheDataManager.FileName)));
        // A single file means that no backup, log or fresh save was put beside the damaged one.
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void No_save_yet_says_so_and_is_no_error()
    {
        // The path points to a folder that does not exist, and the last assertion requires that
        // asking for stats does not create it.
        var run = GameRun.Start(["stats", "--data-dir", Path.Combine(_dir, "new")], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("there is no saved progress yet", run.Output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_dir, "new")));
    }

    [Fact]
    public void What_a_start_of_the_game_would_tidy_is_left_exactly_as_it_is()
    {
        // Has to come before the files are planted: Save starts the game, and that start would
        // tidy them away.
        Save(p => p.iPlayerGem = 55);
        // A start moves a far too large settings file aside and removes temporaries a cut-off write left.
        using (var huge = File.Create(Path.Combine(_dir, StoredSettings.FileName)))
        {
            // One byte above the limit is the smallest size that counts as too large. The using
            // block closes the file before the snapshot is taken and the process opens the folder.
            huge.SetLength(DataStorage.MaxFileBytes + 1);
        }

        File.WriteAllText(Path.Combine(_dir, StoredSettings.FileName + DataStorage.TemporarySuffix), "cut off");
        File.WriteAllText(Path.Combine(_dir, TheDataManager.FileName + DataStorage.TemporarySuffix), "cut off");
        var before = FolderSnapshot.Take(_dir);

        var run = GameRun.Start(["stats", "--json", "--data-dir", _dir], window: false);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The gems prove that the save itself was read despite the oversized settings file beside
        // it.
        Assert.Equal(55, JsonDocument.Parse(run.Output).RootElement.GetProperty("gems").GetInt32());
        Assert.Equal(before, FolderSnapshot.Take(_dir));
        Assert.False(File.Exists(Path.Combine(_dir, FolderSnapshot.LogName)));
    }

    /// <summary>
    /// Each case gives a key that is too short through one source: "short" has 5 bytes and "abc"
    /// has 3, both under the 16 required. The message has to name the source the key came from.
    /// </summary>
    [Theory]
    [InlineData("environment variable HOLLOWGATE_SAVE_KEY is 5 bytes long", "short", "")]
    [InlineData("stored setting 'save_key' is 3 bytes long", "", "save_key=abc\n")]
    public void A_save_key_the_game_refuses_is_refused_in_one_line_with_status_3(string message, string environment, string settings)
    {
        File.WriteAllText(Path.Combine(_dir, StoredSettings.FileName), settings);
        var keys = new Dictionary<string, string> { [SaveKeySetting.EnvironmentVariable] = environment };

        var run = GameRun.Start(["stats", "--data-dir", _dir], window: false, keys);

        Assert.True(run.ExitCode == 3, run.ToString());
        Assert.Equal("", run.Output);
        // Dropping empty entries removes the piece after the final line break, so Single counts
        // lines with text; a stack trace would make it fail.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line, StringComparison.Ordinal);
        Assert.Contains("must be at least 16 bytes", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Attribute arguments must be constants, but the paths depend on the temporary folder, so a
    /// case passes a kind and the test builds the path from it.
    /// </summary>
    public enum NotAFolder
    {
        File,
        Device,
        UnderAFile,
    }

    [Theory]
    [InlineData(NotAFolder.File, "is a file, not a folder")]
    [InlineData(NotAFolder.Device, "is a device, a FIFO or a socket, not a folder")]
    [InlineData(NotAFolder.UnderAFile, "which is a file, not a folder")]
    public void A_data_folder_that_is_no_folder_is_said_with_exit_1_even_as_json(NotAFolder kind, string message)
    {
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // In the last case the path is a-file/sub/data: neither sub nor data exists, and the
        // message must point to the file further up that blocks them. /dev/null exists on
        // Unix-like systems.
        var folder = kind switch
        {
            NotAFolder.File => file,
            NotAFolder.Device => "/dev/null",
            _ => Path.Combine(file, "sub", "data"),
        };

        foreach (var json in new[] { false, true })
        {
            var run = GameRun.Start(["stats", .. json ? new[] { "--json" } : [], "--data-dir", folder], window: false);

            Assert.True(run.ExitCode == 1, run.ToString());
            // With --json too, the refusal goes to the error stream alone, so a reader of the
            // output gets no half-made JSON.
            Assert.Equal("", run.Output);
            Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        }
    }
}
