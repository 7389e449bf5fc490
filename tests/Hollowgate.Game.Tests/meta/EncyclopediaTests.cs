/*
 * Covers the encyclopedia scene and the tower information board of the level screen. Open loads
 * the scene and returns its controller; tests then click group, picture or tip buttons and compare
 * the shown texts with the loaded game data. Data that a test changes is changed before Open is
 * called. The first theory needs no scene because the tower text is built by a static method, and
 * the last test creates its board on a canvas of its own.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.encyclopedia;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.meta;

/// <summary>The encyclopedia scene, its texts, the tips screen and the tower information board.</summary>
public sealed class EncyclopediaTests
{
    /// <summary>
    /// Loads the scene and runs two frames before handing out the controller. A harness must
    /// already be started, and the caller keeps ownership of it.
    /// </summary>
    private static MainCode_Encyclopedia Open(GameHarness game)
    {
        game.Host.Scenes.LoadNow(EncyclopediaScene.SceneName);
        game.Host.RunFrames(2);
        return MainCode_Encyclopedia.Instance!;
    }

    [Theory]
    [InlineData(0, 3, "Shoots. With 3 bullets - Unlocked")]
    [InlineData(0, 1, "Shoots. - Unlocked")]
    [InlineData(5, 1, "Shoots. - Unlock at level 5")]
    [InlineData(5, 2, "Shoots. With 2 bullets - Unlock at level 5")]
    public void A_towers_text_ends_by_its_bullets_and_its_configured_unlock_level(int unlockLevel, int bullets, string expected)
    {
        // Only the second entry of NUMBER_OF_BULLET varies, as level_2 reads index 1. A single
        // bullet leaves out the "With" phrase, and an unlock level of 0 reads as "Unlocked"; any
        // other is printed as stored, so 5 gives "Unlock at level 5".
        var tower = new TowerData { strContent = "Shoots.", iLevelToUnlock = unlockLevel, NUMBER_OF_BULLET = [1, bullets, 1, 1] };
        Assert.Equal(expected, MainCode_Encyclopedia.TowerContent(tower, TOWER_LEVEL.level_2));
    }

    [Fact]
    public void The_three_panels_each_select_their_first_picture_and_only_power_ups_hide_the_stats_board()
    {
        using var game = GameHarness.Start();
        game.Data.THE_PLAYER_DATA.LIST_STAR_NORMAL.AddRange([3, 3, 3, 3, 3, 3]);
        var book = Open(game);

        Assert.Equal(0, book.CurrentPanel);
        Assert.True(book.objBoardInfo.ActiveSelf);
        // The first kind on the buy board is the one a freshly opened book shows, at its first
        // level.
        var first = game.Data.TOWER_DATA_MANAGER.Get(BuyBoardKinds.All[0])!;
        Assert.Equal(first.strTowerName.ToUpperInvariant(), book.txtName.Text);
        Assert.Equal(first.GetDamage(TOWER_LEVEL.level_1).ToString(), book.txtDamage.Text);
        Assert.EndsWith(" s", book.txtAttackSpeed.Text);

        game.Backend.Tap(book.LIST_BUTTON_GROUP[2].ScreenRect.Center);
        game.Host.RunFrames(3);
        Assert.Equal(2, book.CurrentPanel);
        Assert.False(book.objBoardInfo.ActiveSelf);
        Assert.Equal(game.Data.SELLING_SKILL_MANAGER.Get(POWER_UP.guardian)!.strName, book.txtName.Text);

        game.Backend.Tap(book.LIST_BUTTON_GROUP[1].ScreenRect.Center);
        game.Host.RunFrames(3);
        Assert.Equal(1, book.CurrentPanel);
        Assert.True(book.objBoardInfo.ActiveSelf);

        // Called directly this time, to show that the stats board does not depend on a button
        // being tapped.
        book.ShowPanel(0);
        Assert.True(book.objBoardInfo.ActiveSelf);
        // Two of the three panels must be hidden: 2 + 1 = 3.
        Assert.Equal(3, book.LIST_PANEL_GROUP.Count(p => !p.ActiveSelf) + 1);
    }

    [Fact]
    public void The_tower_pages_are_the_buildable_kinds_at_their_four_levels_and_nothing_else()
    {
        using var game = GameHarness.Start();
        var book = Open(game);

        var shown = book.LIST_IMAGE_BUTTON_TOWERS.Select(b => b.Owner.Get<TowerInfo>()!).ToList();

        // Distinct keeps the order of first appearance, so this compares the order of the pages
        // with the buy board as well as the kinds.
        Assert.Equal(BuyBoardKinds.All, shown.Select(t => t.eTower).Distinct());
        Assert.Equal(BuyBoardKinds.All.Length * 4, shown.Count);
        Assert.DoesNotContain(shown, t => t.eTower is TOWER.tower_soldier or TOWER.soldier);
        Assert.DoesNotContain("BARRACKS", book.txtName.Text);
    }

    [Theory]
    [InlineData(TOWER.tower_archer, TOWER_LEVEL.level_1)]
    [InlineData(TOWER.tower_thunder, TOWER_LEVEL.level_4)]
    public void A_tower_pages_title_is_its_name_in_capitals_with_no_level_mark(TOWER kind, TOWER_LEVEL level)
    {
        using var game = GameHarness.Start();
        var book = Open(game);
        // Single throws unless exactly one page has this kind and level.
        var button = book.LIST_IMAGE_BUTTON_TOWERS.Single(b => b.Owner.Get<TowerInfo>() is { } t && t.eTower == kind && t.eTowerLevel == level);

        button.Click();

        Assert.Equal(game.Data.TOWER_DATA_MANAGER.Get(kind)!.strTowerName.ToUpperInvariant(), book.txtName.Text);
        Assert.Same(button.Owner.Get<TowerInfo>()!.sprIcon, book.imgMainIcon.Sprite);
    }

    [Fact]
    public void An_enemy_page_leaves_the_big_picture_as_it_was()
    {
        using var game = GameHarness.Start();
        var book = Open(game);
        var before = book.imgMainIcon.Sprite;
        // Without a picture to begin with, the comparison at the end would hold between two nulls.
        Assert.NotNull(before);

        book.LIST_BUTTON_GROUP[1].Click();
        // The enemy buttons are indexed by the enum's value.
        book.LIST_IMAGE_BUTTON_ENEMIES[(int)ENEMY.enemy_bad].Click();

        Assert.Same(before, book.imgMainIcon.Sprite);
    }

    [Fact]
    public void An_enemy_page_shows_its_real_figures_from_the_configuration()
    {
        using var game = GameHarness.Start();
        var book = Open(game);
        var data = game.Data.ENEMY_DATA_MANAGER.Get(ENEMY.enemy_wofl_blue)!;
        var button = book.LIST_IMAGE_BUTTON_ENEMIES[(int)ENEMY.enemy_wofl_blue];
        book.LIST_BUTTON_GROUP[1].Click();

        button.Click();

        Assert.Equal(data.strName.ToUpperInvariant(), book.txtName.Text);
        // The hit point field shows the bare configured figure; growth by wave and the gentler
        // early levels appear only in the text below.
        Assert.Equal(data.iConfig_BaseHp.ToString(), book.txtHP.Text);
        // Level 1 in Normal: base hit points plus 5 a wave, the first levels 20 % gentler.
        var wave1 = (int)((data.iConfig_BaseHp + 5) * 0.8f);
        // Ten waves add 10 x 5 = 50 before the factor, and the cast drops the fraction. A base of
        // 100 would give 105 x 0.8 = 84 at wave 1 and 150 x 0.8 = 120 at wave 10.
        var wave10 = (int)((data.iConfig_BaseHp + 50) * 0.8f);
        Assert.Contains($"{wave1} hit points at wave 1, {wave10} at wave 10.", book.txtFigures.Text);
        Assert.Contains("takes " + data.iHeart + " heart", book.txtFigures.Text);
        Assert.Contains("pays " + data.iConfigCoin + " coins.", book.txtFigures.Text);
        // Whether the enemy flies or walks opens the second line of the figures.
        Assert.StartsWith(data.bIsAirForece ? "Flies" : "Walks", book.txtFigures.Text.Split('\n')[1]);
        Assert.True(book.txtFigures.Owner.ActiveSelf);
        Assert.Equal(50, book.LIST_IMAGE_BUTTON_ENEMIES.Count(b => b.Owner.ActiveSelf));
    }

    [Fact]
    public void The_tips_wrap_both_ways_and_every_line_starts_with_tip()
    {
        using var game = GameHarness.Start();
        // Four known tips make both wraps visible: back from the first gives d, next from the last
        // gives a again, and one more gives b.
        game.Data.TIP_MANAGER.LIST_TIPS = ["a", "b", "c", "d"];
        var book = Open(game);
        var shown = new List<string>();

        book.buScreenTips.Click();
        shown.Add(book.txtTipsContent.Text);
        book.buBackTips.Click();
        shown.Add(book.txtTipsContent.Text);
        book.buNextTips.Click();
        shown.Add(book.txtTipsContent.Text);
        book.buNextTips.Click();
        shown.Add(book.txtTipsContent.Text);

        Assert.Equal(["TIP: a", "TIP: d", "TIP: a", "TIP: b"], shown);
        Assert.True(book.objTipsScreen.ActiveSelf);
        // Remembers how many effects have played, so only those of the closing click are compared.
        // That one click plays two, in this order.
        var before = game.Audio.Effects.Count;
        book.buGotIt.Click();
        game.Host.RunFrames(1);
        Assert.False(book.objTipsScreen.ActiveSelf);
        Assert.Equal(["ui_click_back", "ui_click_next"], game.Audio.Effects.Skip(before).ToArray());
    }

    [Fact]
    public void The_tower_board_shows_one_full_attack_damage_shot_times_bullets()
    {
        using var game = GameHarness.Start();
        // The board is built under a canvas made here, so no level has to be loaded.
        var canvas = game.Host.World.Create("Hud");
        canvas.Add(new Engine.Ui.UiCanvas());
        var board = BoardInfoTower.Create(game.Host.World, canvas);
        var tower = new TowerData { eTower = TOWER.tower_archer, strTowerName = "Archer Tower", NUMBER_OF_BULLET = [1, 2, 2, 3] };

        // The damage passed in is for one shot. At level_2 the tower fires 2 bullets, index 1 of
        // its list, so the board shows 15 x 2 = 30.
        board.ShowContent(tower, TOWER_LEVEL.level_2, 3.25f, 1.5f, 15);

        Assert.Equal("30", board.txtDamage.Text);
        // Range and interval are given with their units, and the filled stars follow the level, 2
        // for level_2.
        Assert.Equal(("3.25 m", "1.5 s", 2), (board.txtRange.Text, board.txtSpeedAttack.Text, board.imaStarLevel.Filled));
        Assert.True(board.Owner.ActiveSelf);
        board.Hide();
        Assert.False(board.Owner.ActiveSelf);
    }
}
