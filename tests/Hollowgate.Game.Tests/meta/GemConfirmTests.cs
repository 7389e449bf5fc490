/*
 * Exercises the question that stands between a shop buy button and a gem purchase, and the reading
 * of the setting that decides when it is asked. ShopWith starts a game with a chosen threshold,
 * opens the power-up panel and saves a purse of 500 gems. The purchase tests then click the
 * track's buy button, answer or dismiss the question, and compare gems, stock and save writes with
 * values noted before the click. Player and Popups reach the running game through static
 * instances, so a game has to be started before either is read.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.SHOP;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>A gem spend at or above the player's threshold asks first; Buy makes it once, anything else spends nothing.</summary>
public sealed class GemConfirmTests
{
    /// <summary>
    /// Useful only as a difference from an earlier count, since a first start and ShopWith's own
    /// save write too.
    /// </summary>
    private static int Writes(GameHarness game) => game.Host.Storage.WritesOf(TheDataManager.FileName);

    private static ConfirmGemSpend Confirm => Popups.GetPopup<ConfirmGemSpend>()!;

    /// <summary>A started menu with the threshold stored as given (null: none stored) and the freeze pack (50 gems)
    /// or the guardian pack (60) in view, the gems to buy it twice over.</summary>
    private static (GameHarness Game, PowerUpTrackUI Track) ShopWith(string? stored, POWER_UP pack)
    {
        // With null no settings text is passed and the default applies; any other value goes in
        // unchanged, so the blanks in " Never " reach the reader.
        var game = GameHarness.Start(settingsText: stored is null ? null : GemConfirmSetting.Key + "=" + stored + "\n");
        game.GiftTakenToday();
        var track = OpenShop(game.Host, Shop.PANEL.PowerUps).POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == pack);
        Player.iPlayerGem = 500;
        // Puts the 500 gems in the file before a test counts writes or compares bytes; otherwise
        // the set-up would mix with the purchase.
        game.Data.SerialzerPlayerData();
        return (game, track);
    }

    /// <summary>
    /// The last column says only whether the question comes up: each row ends in a purchase,
    /// straight from the first click or after Buy.
    /// </summary>
    [Theory]
    [InlineData(null, POWER_UP.freeze, true)] // 50 at the default 50
    [InlineData(null, POWER_UP.guardian, true)] // 60 above it
    [InlineData("51", POWER_UP.freeze, false)] // below
    [InlineData("50", POWER_UP.freeze, true)] // at
    [InlineData("49", POWER_UP.freeze, true)] // above
    [InlineData("61", POWER_UP.guardian, false)]
    [InlineData("0", POWER_UP.freeze, true)] // always ask
    [InlineData("lots", POWER_UP.freeze, true)] // unreadable: the default
    [InlineData("1000", POWER_UP.guardian, false)]
    [InlineData("never", POWER_UP.guardian, false)]
    [InlineData(" Never ", POWER_UP.freeze, false)]
    public void A_spend_asks_first_exactly_from_the_threshold(string? stored, POWER_UP pack, bool asks)
    {
        var (game, track) = ShopWith(stored, pack);
        // Deconstruction cannot declare a using variable, so this second name is what disposes the
        // harness when the test ends.
        using var _ = game;
        var (gems, stock, writes) = (Player.iPlayerGem, Player.GetNumberOfSkill(pack), Writes(game));
        track.buBuy.Click();
        game.Host.RunFrames(1);

        Assert.Equal(asks, Confirm.IS_SHOWING);
        var price = (int)track.thisData!.fPriceGem;
        if (asks)
        {
            Assert.Equal("Buy " + track.thisData.strName + " for " + price + " gems?", Confirm.Question);
            // While the question is up, nothing has been taken, added or saved yet.
            Assert.Equal((gems, stock, writes), (Player.iPlayerGem, Player.GetNumberOfSkill(pack), Writes(game)));
            Confirm.buBuy!.Click();
            game.Host.RunFrames(1);
        }

        // Both routes meet here with the same result: the guardian pack leaves 500 - 60 = 440 gems
        // after one write.
        Assert.Equal((gems - price, stock + track.thisData.iValueToAdd, writes + 1), (Player.iPlayerGem, Player.GetNumberOfSkill(pack), Writes(game)));
    }

    [Fact]
    public void Buy_makes_the_purchase_once_with_one_write_and_closes()
    {
        var (game, track) = ShopWith(null, POWER_UP.guardian);
        using var _ = game;
        var (gems, stock, writes) = (Player.iPlayerGem, Player.iSkillGuardian, Writes(game));
        track.buBuy.Click();
        game.Host.RunFrames(1);
        Confirm.buBuy!.Click();
        // A second click on the closing board, or Enter on it, buys nothing more.
        Confirm.buBuy.Click();
        game.Host.RunFrames(2);

        Assert.False(Confirm.IS_SHOWING);
        Assert.True(Popups.Get(ThePopupManager.POP_UP.Shop)!.IS_SHOWING);
        // A second purchase would leave 380 gems and two writes instead of 440 and one.
        Assert.Equal((gems - 60, stock + track.thisData!.iValueToAdd, writes + 1), (Player.iPlayerGem, Player.iSkillGuardian, Writes(game)));
        Assert.Equal((stock + track.thisData.iValueToAdd).ToString(), track.txtCurrentValue.Text);
        // Half a second more gives a delayed save the chance to show up in the count.
        game.Host.RunSeconds(0.5f);
        Assert.Equal(writes + 1, Writes(game));
    }

    /// <summary>
    /// The switch in the test takes Escape as its default, so a new way out needs its own case or
    /// it will press Escape.
    /// </summary>
    public enum Away
    {
        Cancel,
        CloseButton,
        Escape,
    }

    [Theory]
    [InlineData(Away.Cancel)]
    [InlineData(Away.CloseButton)]
    [InlineData(Away.Escape)]
    public void Cancel_close_or_Escape_spend_nothing_and_leave_the_shop_open(Away away)
    {
        var (game, track) = ShopWith(null, POWER_UP.guardian);
        using var _ = game;
        // The raw bytes catch a rewritten file whose contents differ, beside the count of writes.
        var saved = File.ReadAllBytes(game.SavePath);
        var (gems, stock, writes) = (Player.iPlayerGem, Player.iSkillGuardian, Writes(game));
        track.buBuy.Click();
        game.Host.RunFrames(1);
        switch (away)
        {
            case Away.Cancel:
                Confirm.buCancel!.Click();
                break;
            case Away.CloseButton:
                Confirm.buClose!.Click();
                break;
            default:
                game.Backend.PressKey(Engine.Platform.Key.Escape);
                break;
        }

        game.Host.RunSeconds(0.5f);
        Assert.False(Confirm.IS_SHOWING);
        // Dismissing the question, by Escape too, must close that board alone and not the shop
        // beneath it.
        Assert.True(Popups.Get(ThePopupManager.POP_UP.Shop)!.IS_SHOWING);
        // A Buy pressed after the question was put away buys nothing.
        Confirm.buBuy!.Click();
        game.Host.RunFrames(1);
        Assert.Equal((gems, stock, writes), (Player.iPlayerGem, Player.iSkillGuardian, Writes(game)));
        Assert.Equal(saved, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void Too_few_gems_says_so_without_asking()
    {
        var (game, track) = ShopWith(null, POWER_UP.guardian);
        using var _ = game;
        // One gem short of 60. The price is above the default threshold of 50, so the shortage has
        // to be found before the question would be asked.
        Player.iPlayerGem = 59;
        track.buBuy.Click();
        game.Host.RunFrames(1);
        Assert.False(Confirm.IS_SHOWING);
        Assert.True(NoteShowing);
        Assert.Equal(59, Player.iPlayerGem);
    }

    /// <summary>
    /// Zero is a valid threshold and is kept, while a negative, a fraction or a number too large
    /// for an int (99999999999) gives the default.
    /// </summary>
    [Theory]
    [InlineData(null, 50)]
    [InlineData("", 50)]
    [InlineData("lots", 50)]
    [InlineData("-5", 50)]
    [InlineData("12.5", 50)]
    [InlineData("99999999999", 50)]
    [InlineData("0", 0)]
    [InlineData(" 30 ", 30)]
    [InlineData("120", 120)]
    public void The_stored_threshold_reads_a_whole_number_and_falls_back_to_50(string? stored, int threshold)
    {
        using var game = GameHarness.Start();
        if (stored is not null)
        {
            // Null leaves the key unset, which is a different case from the stored empty text.
            game.Host.Settings.Set(GemConfirmSetting.Key, stored);
        }

        Assert.Equal(threshold, GemConfirmSetting.Threshold(game.Host.Settings));
    }
}
