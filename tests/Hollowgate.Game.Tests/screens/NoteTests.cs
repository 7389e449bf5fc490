/*
 * Checks the note popup: the text it shows for a kind or a free string, and what its OK and close
 * buttons lead to. The tests first show the popup through the manager and then tell the note what
 * to display, as two separate calls. Buttons are clicked directly and results are read at once,
 * without running frames, so the effects must happen within the click. Evidence comes from the
 * other popups, the player's gems and the decrypted save.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using static Hollowgate.Game.screens.Note;
using static Hollowgate.Game.screens.ThePopupManager;
using Shop = Hollowgate.Game.screens.SHOP.Shop;

namespace Hollowgate.Game.Tests.screens;

public sealed class NoteTests
{
    /// <summary>
    /// Texts are compared character for character, including spelling and the spaces around line
    /// breaks, so a change of wording must be made here as well.
    /// </summary>
    [Theory]
    [InlineData(NOTE.NotEnoughtCoin, "Woop! Not enghout coin! \n Do you wan't more?")]
    [InlineData(NOTE.NotEnoughtGem, "Woop! Not enghout gem! \n Do you wan't more?")]
    [InlineData(NOTE.WatchAdsToGetFreeGem, "Watch Ads to get +50 GEMS now!")]
    [InlineData(NOTE.GetFreeGem, "Perfect! You get 50 GEMS!")]
    [InlineData(NOTE.Need3StarToUnlock, "Need 3 stars to unlock !")]
    [InlineData(NOTE.RewardedVideo, "Congratulations, you got the gift!")]
    [InlineData(NOTE.ResetGame, "You will lose all data. \n Are you sure?")]
    [InlineData(NOTE.TowerIsReady, "This Tower is ready to use!")]
    public void Each_kind_shows_its_own_text(NOTE kind, string text)
    {
        using var game = GameHarness.Start();
        ThePopupManager.Instance!.Show(POP_UP.Note);
        Note.Instance!.ShowPopupNote(kind);
        Assert.Equal(text, Note.Instance.txtContent!.Text);
    }

    [Theory]
    [InlineData("Fires three stones at once.\nReload: 2.5 s")]
    [InlineData("")]
    public void A_free_text_is_shown_exactly_as_given(string content)
    {
        using var game = GameHarness.Start();
        ThePopupManager.Instance!.Show(POP_UP.Note);
        Note.Instance!.ShowPopupNote(content);
        // The kind is a static member of the note, and free text sets it to its own value, so the
        // kind of an earlier note does not stay behind.
        Assert.Equal(NOTE.AddContent, eNote);
        Assert.Equal(content, Note.Instance.txtContent!.Text);
    }

    [Fact]
    public void The_free_gems_are_given_once_when_the_note_closes_and_a_stray_second_hide_gives_nothing()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        var before = player.iPlayerGem;
        var boards = 0;
        Game.core.TheEventManager.OnUpdateBoardInfo += () => boards++;
        popups.Show(POP_UP.Note);
        Note.Instance!.ShowPopupNote(NOTE.GetFreeGem);
        // Showing the note pays nothing; the gems arrive only when it closes.
        Assert.Equal(before, player.iPlayerGem);

        Note.Instance.buOk!.Click();
        // OK has already closed the note, so this hide is the stray one. A gift tied to every hide
        // would give 100 gems and update the board twice.
        popups.Hide(POP_UP.Note);
        Assert.Equal(before + 50, player.iPlayerGem);
        Assert.Equal(1, boards);
        // The new total must also have reached the save, not only the player data in memory.
        Assert.Contains($"<iPlayerGem>{before + 50}</iPlayerGem>", game.DecryptSave());
    }

    [Theory]
    [InlineData(NOTE.NotEnoughtCoin, Shop.PANEL.Coins)]
    [InlineData(NOTE.NotEnoughtGem, Shop.PANEL.Gems)]
    public void OK_on_a_missing_money_note_opens_the_shop_on_its_panel(NOTE kind, Shop.PANEL panel)
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.Note);
        Note.Instance!.ShowPopupNote(kind);
        Note.Instance.buOk!.Click();
        Assert.False(popups.Get(POP_UP.Note)!.IS_SHOWING);
        Assert.True(popups.Get(POP_UP.Shop)!.IS_SHOWING);
        Assert.Equal(panel, Shop.Instane!.eCurrentPanel);
    }

    [Fact]
    public void OK_on_the_gift_note_closes_the_note_and_the_video_popup()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.RewardedVideo);
        popups.Show(POP_UP.Note);
        Note.Instance!.ShowPopupNote(NOTE.RewardedVideo);
        Note.Instance.buOk!.Click();
        // Two popups were open, and this is false only if neither remains.
        Assert.False(popups.IsShowing);
    }

    [Fact]
    public void The_close_button_closes_the_note_without_its_OK_action()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        popups.Show(POP_UP.Note);
        // This kind is used because its OK would open the shop; nothing showing afterwards proves
        // that the action was skipped.
        Note.Instance!.ShowPopupNote(NOTE.NotEnoughtCoin);
        Note.Instance.buClose!.Click();
        Assert.False(popups.IsShowing);
    }
}
