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
        Assert.Equal(-1, p.GetNumberOfSkill(POWER_UP.Null));
        Assert.Equal(0, p.GetCurrentLevelOfPlayer());
        Assert.All(Enum.GetValues<DIFFICUFT>(), m => Assert.Equal(0, p.GetTotalStar(m)));
        Assert.Equal(-1, p.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(LEVEL_DIFFICIFT.Level_1, p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE);
    }

    [Fact]
    public void SetStar_grows_the_lists_only_on_a_Normal_win_and_keeps_the_best()
    {
        var p = new ThePlayerData();
        p.SetStar(0, 3, DIFFICUFT.Hard);
        Assert.Empty(p.LIST_STAR_HARD);

        p.SetStar(0, 2, DIFFICUFT.Normal);
        Assert.Equal([2], p.LIST_STAR_NORMAL);
        Assert.Equal([0], p.LIST_STAR_HARD);
        Assert.Equal([0], p.LIST_STAR_NIGHTMATE);

        p.SetStar(0, 1, DIFFICUFT.Normal);
        Assert.Equal([2], p.LIST_STAR_NORMAL);
        p.SetStar(0, 3, DIFFICUFT.Normal);
        Assert.Equal([3], p.LIST_STAR_NORMAL);

        p.SetStar(0, 3, DIFFICUFT.Hard);
        p.SetStar(0, 1, DIFFICUFT.Hard);
        Assert.Equal([3], p.LIST_STAR_HARD);

        p.SetStar(1, 1, DIFFICUFT.Normal);
        p.SetStar(5, 2, DIFFICUFT.Normal); // beyond the end: recorded at the end
        Assert.Equal([3, 1, 2], p.LIST_STAR_NORMAL);
        Assert.Equal([3, 0, 0], p.LIST_STAR_HARD);
        Assert.Equal([0, 0, 0], p.LIST_STAR_NIGHTMATE);
        Assert.Equal(3, p.GetCurrentLevelOfPlayer());
        Assert.Equal(6, p.GetTotalStar(DIFFICUFT.Normal));
        Assert.Equal(-1, p.GetStar(3, DIFFICUFT.Normal));
        Assert.Equal(-1, p.GetStar(0, (DIFFICUFT)9));

        p.SetStar(2, 3, (DIFFICUFT)9);
        Assert.Equal(0, p.GetTotalStar((DIFFICUFT)9));
    }

    [Fact]
    public void Setters_that_save_write_the_held_record_once_per_change_and_never_for_no_change()
    {
        using var game = GameHarness.Start();
        var p = game.Data.THE_PLAYER_DATA;
        var saves = game.SaveCount();

        p.SetUnlockTower(TOWER.tower_archer, true);
        p.SetUnlockTower(TOWER.tower_archer, true);
        Assert.True(p.CheckUnlockTower(TOWER.tower_archer));
        Assert.Equal(saves + 1, game.SaveCount());

        p.SetUnlockTower(TOWER.tower_soldier, true); // no flag to set: nothing changed, nothing written
        Assert.False(p.CheckUnlockTower(TOWER.tower_soldier));
        Assert.Equal(saves + 1, game.SaveCount());

        p.SetNumberOfSkill(POWER_UP.Null, 9);
        p.SetNumberOfSkill(POWER_UP.freeze, p.iSkillFreeze);
        Assert.Equal(saves + 1, game.SaveCount());
        p.SetNumberOfSkill(POWER_UP.freeze, 7);
        Assert.Equal(7, p.iSkillFreeze);
        Assert.Equal(saves + 2, game.SaveCount());

        p.SetActiveOfUpgradeSystem("NewNode", false);
        Assert.Equal(saves + 3, game.SaveCount());
        p.SetActiveOfUpgradeSystem("NewNode", false);
        Assert.Equal(saves + 3, game.SaveCount());
        p.SetActiveOfUpgradeSystem("newnode", true); // ids are case-sensitive
        Assert.False(p.GetActiveOfUpgradeSystem("NewNode"));
        Assert.True(p.GetActiveOfUpgradeSystem("newnode"));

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
