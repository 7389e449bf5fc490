/*
 * Guards the lookups that turn stored text, numbers and keys back into game data: power-up names,
 * the numeric places of enumeration members, and the list types that find records by index or by
 * key. The tests are independent of each other and need no running game.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.data.DATA_CONFIG;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class EnumAndKeyedListTests
{
    /// <summary>
    /// Wrong case, digits and unknown words all give Null. "1" is the telling row, since
    /// Enum.TryParse would accept it as a number.
    /// </summary>
    [Theory]
    [InlineData("guardian", POWER_UP.guardian)]
    [InlineData("freeze", POWER_UP.freeze)]
    [InlineData("poison", POWER_UP.poison)]
    [InlineData("Freeze", POWER_UP.Null)]
    [InlineData("", POWER_UP.Null)]
    [InlineData("lightning", POWER_UP.Null)]
    [InlineData("1", POWER_UP.Null)]
    [InlineData("Null", POWER_UP.Null)]
    public void ConverStringToEnum_Skill_matches_member_names_exactly(string text, POWER_UP expected) =>
        Assert.Equal(expected, ConverStringToEnum_Skill(text));

    [Fact]
    public void Member_names_that_the_save_and_scenes_store_keep_their_places()
    {
        Assert.True(Enum.GetValues<ENEMY>().Length == 50, "a new enemy kind goes at the end of ENEMY (saves and lists use the numbers of the others); then raise this count (docs/CONTENT.md)");
        Assert.Equal(35, Enum.GetValues<UPGRADE>().Length);
        // A member in the middle and the last one are pinned, so an insertion before either shifts
        // a number and fails here even if the count is corrected.
        Assert.Equal(32, (int)ENEMY.enemy_airship);
        Assert.Equal(49, (int)ENEMY.boss_spide_yellow);
        Assert.Equal(34, (int)UPGRADE.Other_MoreAttackSpeedForAllTower);
        Assert.Equal(17, (int)ITEMS_POOLING.EffEnemyText);
        Assert.Equal(8, (int)TOWER.tower_thunder);
        Assert.Equal(2, (int)DIFFICUFT.Nightmate);
        Assert.Equal(9, (int)LEVEL_DIFFICIFT.Level_10);
        Assert.Equal(["Gameplay", "LevelSelection", "Menu", "Upgrade", "EndGame", "Encyclopedia"], Enum.GetNames<SCENE>());
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(typeof(POWER_UP)));
    }

    [Fact]
    public void Get_out_of_range_is_null_and_Set_out_of_range_appends()
    {
        var list = new TheGeneric<string>();
        Assert.Null(list.Get(0));
        list.Set("a", 0);
        // Set never throws for a bad index: -5 appends, and so does 2 when the list holds two
        // items. Only an index in range replaces, as "z" does below.
        list.Set("b", -5);
        list.Set("c", 2);
        Assert.Equal(["a", "b", "c"], list.MY_LIST);
        Assert.Null(list.Get(-1));
        Assert.Null(list.Get(3));
        list.Set("z", 0);
        Assert.Equal(["z", "b", "c"], list.MY_LIST);
        Assert.Equal("c", list.Get(2));
    }

    [Fact]
    public void Keyed_get_answers_null_when_absent_and_the_earlier_record_on_a_duplicate()
    {
        var manager = new EnemyDataManager();
        // An empty list answers null too, rather than throwing.
        Assert.Null(manager.Get(ENEMY.enemy_bad));

        var first = new EnemiesData { eEnemy = ENEMY.boss_bear, strName = "first" };
        manager.MY_LIST.AddRange([new EnemiesData { eEnemy = ENEMY.enemy_bone }, first, new EnemiesData { eEnemy = ENEMY.boss_bear, strName = "second" }]);
        // Assert.Same compares references, so this shows that the search returns the stored record
        // itself and stops at the first match.
        Assert.Same(first, manager.Get(ENEMY.boss_bear));
        Assert.Null(manager.Get(ENEMY.enemy_bad));

        var skills = new SellingSkill();
        skills.MY_LIST.Add(new SellingSkillData { eSkill = POWER_UP.freeze });
        Assert.Null(skills.Get(POWER_UP.Null));
        Assert.NotNull(skills.Get(POWER_UP.freeze));
    }
}
