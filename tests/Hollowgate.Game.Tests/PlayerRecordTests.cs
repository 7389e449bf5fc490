/*
 * Pins down the rules of the player record: its starting values, how star results are stored per
 * level and mode, which level counts as current, and which setters write the save. The star tests
 * work on a record created on its own, which touches no file. The saving test needs a started
 * game, because only the record held by the game's data manager writes itself out, and it follows
 * the number of saves from one call to the next.
 */
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class PlayerRecordTests
{
    [Fact]
    public void A_new_record_has_the_first_start_defaults()
    {
        var p = new ThePlayerData();
        Assert.Equal(80, p.GEM);
        Assert.All(Enum.GetValues<POWER_UP>().Where(e => e != POWER_UP.Null), e => Assert.Equal(2, p.GetNumberOfSkill(e)));
        // Null is no real power-up, so it has no stock, and -1 keeps that apart from a stock of 0.
        Assert.Equal(-1, p.GetNumberOfSkill(POWER_UP.Null));
        Assert.Equal(0, p.GetCurrentLevelOfPlayer());
        Assert.All(Enum.GetValues<DIFFICUFT>(), m => Assert.Equal(0, p.GetTotalStar(m)));
        // -1 means that the level has no entry yet, whereas 0 means an entry that is not won.
        Assert.Equal(-1, p.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE);
    }

    [Fact]
    public void SetStar_keeps_the_best_and_a_Normal_win_gives_the_other_modes_their_entry()
    {
        var p = new ThePlayerData();
        p.SetStar(0, 2, DIFFICUFT.Normal);
        Assert.Equal([2], p.LIST_STAR_NORMAL);
        Assert.Equal([0], p.LIST_STAR_HARD);
        Assert.Equal([0], p.LIST_STAR_NIGHTMATE);

        // A worse result leaves the 2 in place; only the 3 that follows replaces it.
        p.SetStar(0, 1, DIFFICUFT.Normal);
        Assert.Equal([2], p.LIST_STAR_NORMAL);
        p.SetStar(0, 3, DIFFICUFT.Normal);
        Assert.Equal([3], p.LIST_STAR_NORMAL);

        p.SetStar(0, 3, DIFFICUFT.Hard);
        p.SetStar(0, 1, DIFFICUFT.Hard);
        Assert.Equal([3], p.LIST_STAR_HARD);

        // Index 1 is the second level: the lists grow by one, the stars add up to 3 + 1 = 4, and
        // the current level becomes index 2, the first without a win.
        p.SetStar(1, 1, DIFFICUFT.Normal);
        Assert.Equal([3, 1], p.LIST_STAR_NORMAL);
        Assert.Equal(2, p.GetCurrentLevelOfPlayer());
        Assert.Equal(4, p.GetTotalStar(DIFFICUFT.Normal));
        Assert.Equal(-1, p.GetStar(2, DIFFICUFT.Normal));
        // A mode outside the enum reads as -1, and the write below is ignored without an exception
        // or a new entry.
        Assert.Equal(-1, p.GetStar(0, (DIFFICUFT)9));

        p.SetStar(2, 3, (DIFFICUFT)9);
        Assert.Equal(0, p.GetTotalStar((DIFFICUFT)9));
        Assert.Equal(2, p.LIST_STAR_NORMAL.Count);
    }

    /// <summary>Lists as "Normal|Hard|Nightmate", each a comma list of stars.</summary>
    public static TheoryData<string, int, int, DIFFICUFT, string> OutOfOrderWins => new()
    {
        // A first win on level 6: its own slot, the levels before it open and not won.
        { "||", 5, 2, DIFFICUFT.Normal, "0,0,0,0,0,2|0,0,0,0,0,0|0,0,0,0,0,0" },
        // Hard and Nightmate wins are kept too, on a level the Normal list has not reached.
        { "3|0|0", 2, 3, DIFFICUFT.Hard, "3,0,0|0,0,3|0,0,0" },
        { "||", 0, 1, DIFFICUFT.Nightmate, "0|0|1" },
        // A later win fills the open slot it belongs to, never the end of the list.
        { "0,0,2|0,0,0|0,0,0", 0, 3, DIFFICUFT.Normal, "3,0,2|0,0,0|0,0,0" },
        // Nothing is written for a level that cannot exist.
        { "1|0|0", -1, 3, DIFFICUFT.Normal, "1|0|0" },
        { "1|0|0", 999, 3, DIFFICUFT.Hard, "1|0|0" },
    };

    [Theory]
    [MemberData(nameof(OutOfOrderWins))]
    public void SetStar_writes_a_win_only_into_its_own_level(string before, int index, int stars, DIFFICUFT mode, string after)
    {
        var p = new ThePlayerData();
        // These are the record's own lists, so filling them sets up the record, and SetStar's
        // changes show in them afterwards.
        var lists = new[] { p.LIST_STAR_NORMAL, p.LIST_STAR_HARD, p.LIST_STAR_NIGHTMATE };
        foreach (var (list, text) in lists.Zip(before.Split('|')))
        {
            // "||" splits into three empty parts; dropping empty entries makes them empty lists,
            // where int.Parse would otherwise throw.
            list.AddRange(text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
        }

        p.SetStar(index, stars, mode);

        Assert.Equal(after, string.Join('|', lists.Select(l => string.Join(',', l))));
    }

    /// <summary>
    /// A 0 is an open level that is not won, so "2,0,3" gives index 1 despite the later win; with
    /// no gap the result is the list's length.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("3,2", 2)]
    [InlineData("0,0,3", 0)]
    [InlineData("2,0,3", 1)]
    public void The_current_level_is_the_first_not_won_in_Normal(string normal, int current)
    {
        var p = new ThePlayerData();
        p.LIST_STAR_NORMAL.AddRange(normal.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
        Assert.Equal(current, p.GetCurrentLevelOfPlayer());
    }

    [Fact]
    public void The_report_counts_a_level_won_out_of_order_as_one_won_and_shows_it_in_its_own_row()
    {
        var p = new ThePlayerData();
        // A Hard win at index 2 on an empty record fills the lists to three entries, hence the row
        // for Level 3 while Normal still counts no wins.
        p.SetStar(2, 2, DIFFICUFT.Hard);
        var text = services.PlayerRecordReport.Text(p);
        Assert.Contains("Levels won in Normal: 0\n", text, StringComparison.Ordinal);
        Assert.Contains("  Level 3: Normal 0 stars, Hard 2 stars, Nightmare 0 stars\n", text, StringComparison.Ordinal);
        Assert.Contains("\"hard\":[0,0,2]", services.PlayerRecordReport.Json(p), StringComparison.Ordinal);
    }

    [Fact]
    public void Setters_that_save_write_the_held_record_once_per_change_and_never_for_no_change()
    {
        using var game = GameHarness.Start();
        var p = game.Data.THE_PLAYER_DATA;
        // The start may have saved already, so the counts below are relative to this one.
        var saves = game.SaveCount();

        p.SetUnlockTower(TOWER.tower_archer, true);
        p.SetUnlockTower(TOWER.tower_archer, true);
        Assert.True(p.CheckUnlockTower(TOWER.tower_archer));
        Assert.Equal(saves + 1, game.SaveCount());

        p.SetUnlockTower(TOWER.tower_soldier, true); // no flag to set: nothing changed, nothing written
        Assert.False(p.CheckUnlockTower(TOWER.tower_soldier));
        Assert.Equal(saves + 1, game.SaveCount());

        // Neither call changes anything: Null has no stock to set, and freeze is given the value
        // it already has.
        p.SetNumberOfSkill(POWER_UP.Null, 9);
        p.SetNumberOfSkill(POWER_UP.freeze, p.iSkillFreeze);
        Assert.Equal(saves + 1, game.SaveCount());
        p.SetNumberOfSkill(POWER_UP.freeze, 7);
        Assert.Equal(7, p.iSkillFreeze);
        Assert.Equal(saves + 2, game.SaveCount());

        // An unknown id already reads as false, but adding its entry changes the record and is
        // saved; the same call again is not.
        p.SetActiveOfUpgradeSystem("NewNode", false);
        Assert.Equal(saves + 3, game.SaveCount());
        p.SetActiveOfUpgradeSystem("NewNode", false);
        Assert.Equal(saves + 3, game.SaveCount());
        p.SetActiveOfUpgradeSystem("newnode", true); // ids are case-sensitive
        Assert.False(p.GetActiveOfUpgradeSystem("NewNode"));
        Assert.True(p.GetActiveOfUpgradeSystem("newnode"));

        // The flag changes in memory only: the fourth save counted below is the one for "newnode".
        p.SetActiveOfArchivement("first_blood", true); // never saves
        Assert.True(p.GetActiveOfArchivement("first_blood"));
        Assert.Equal(saves + 4, game.SaveCount());

        p.GEM = 95;
        Assert.Equal(saves + 5, game.SaveCount());
        Assert.Contains("<GEM>95</GEM>", game.DecryptSave());

        // A record that the holder does not own (one being read, a copy) never writes the file.
        new ThePlayerData().GEM = 1;
        Assert.Equal(saves + 5, game.SaveCount());
    }
}
