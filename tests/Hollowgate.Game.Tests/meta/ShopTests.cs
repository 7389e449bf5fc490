/*
 * Buys power-ups, coin packs and towers through the shop's own buttons and checks gems, stock,
 * labels, boards and notes afterwards. Some tests run inside a level, where coins have somewhere
 * to go and their tab shows, and the others from the menu. Each opens the shop on a panel, picks a
 * track by its data, sets the player's gems relative to that track's price and clicks. A power-up
 * dear enough to raise the gem question is bought through ClickBuy, which answers it, while a
 * tower needs a second click on its own buying board.
 */
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.SHOP;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>Purchases in the shop, clicked as a player clicks, inside a level (where the coins tab shows).</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Tower is the default case of the switch below, so a new kind needs a case of its own.
    /// </summary>
    public enum Kind
    {
        PowerUp,
        CoinPack,
        Tower,
    }

    [Theory]
    [InlineData(Kind.PowerUp)]
    [InlineData(Kind.CoinPack)]
    [InlineData(Kind.Tower)]
    public void Exactly_as_many_gems_as_the_price_buys_it_and_leaves_none(Kind kind)
    {
        // A level is used for all three kinds because the coin pack adds to the level's coins.
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.RunFrames(2);
        var data = TheDataManager.Instance!;
        switch (kind)
        {
            case Kind.PowerUp:
            {
                var shop = OpenShop(game.Host, Shop.PANEL.PowerUps);
                var track = shop.POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == POWER_UP.freeze);
                // Exactly the price, the lowest purse that may buy: a comparison that demanded
                // more than the price would refuse here.
                Player.iPlayerGem = (int)track.thisData!.fPriceGem;
                var before = Player.GetNumberOfSkill(POWER_UP.freeze);
                // The freeze pack costs 50, which meets the default threshold, so a plain click
                // would stop at the question.
                ClickBuy(track.buBuy);
                Assert.Equal(before + track.thisData.iValueToAdd, Player.GetNumberOfSkill(POWER_UP.freeze));
                Assert.Equal((before + track.thisData.iValueToAdd).ToString(), track.txtCurrentValue.Text);
                break;
            }

            case Kind.CoinPack:
            {
                var shop = OpenShop(game.Host, Shop.PANEL.Coins);
                var track = shop.COINPACK_UI_MANAGER.MY_LIST[1];
                Player.iPlayerGem = track.thisCoinPackData!.fPriceGem;
                // Coins are read from the level, not from the player's record, because that is
                // where a coin pack puts them.
                var coins = TheLevel.Instance!.iOriginalCoin;
                track.buBuy.Click();
                Assert.Equal(coins + track.thisCoinPackData.iValueToAdd, TheLevel.Instance.iOriginalCoin);
                break;
            }

            default:
            {
                var shop = OpenShop(game.Host, Shop.PANEL.Towers);
                var track = shop.TOWER_UI_MANAGER.MY_LIST.First(t => !t.thisTowerData!.IsUnlocked);
                Player.iPlayerGem = track.thisSellingTowerData!.fPriceGem;
                track.buBuy.Click();
                // The track's button only opens the board; this click on the board makes the
                // purchase.
                shop.TOWER_UI_MANAGER.BUYING_POPUP.buBuyWithGem.Click();
                Assert.True(track.thisTowerData!.IsUnlocked);
                break;
            }
        }

        // Shared by all three kinds: each purse held just the price, so nothing may be left.
        Assert.Equal(0, Player.iPlayerGem);
        Assert.False(NoteShowing);
        // The purchase is in the save, not only in memory.
        Assert.Equal(0, data.DeserialzerPlayerData()!.iPlayerGem);
    }

    /// <summary>
    /// With 12 gems, 12 is less than 12.7 and the purchase is refused. With 13 it goes through, but
    /// the price is cut to 12 when taken, so 1 gem is left.
    /// </summary>
    [Theory]
    [InlineData(12, false, 12)]
    [InlineData(13, true, 1)]
    public void A_power_up_priced_12_7_is_compared_whole_and_taken_truncated(int gems, bool bought, int left)
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.PowerUps);
        var track = shop.POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == POWER_UP.poison);
        // Changes the price behind the track, so the label has to be refreshed by hand before it
        // reads 12.7.
        track.thisData!._priceGem = 12.7f;
        track.UpdateUIStatus();
        Assert.Equal("12.7", track.txtPrice.Label);
        Player.iPlayerGem = gems;
        var uses = Player.GetNumberOfSkill(POWER_UP.poison);

        // A plain click is enough, since a price this low is under the default threshold of 50 and
        // no question comes up.
        track.buBuy.Click();

        Assert.Equal(left, Player.iPlayerGem);
        // A refused purchase must leave the stock alone as well as the gems.
        Assert.Equal(bought ? uses + track.thisData.iValueToAdd : uses, Player.GetNumberOfSkill(POWER_UP.poison));
        Assert.Equal(!bought, NoteShowing);
        if (!bought)
        {
            Assert.Equal("Woop! Not enghout gem! \n Do you wan't more?", NoteText);
            // Its OK takes the player to the gems panel.
            Note.Instance!.buOk!.Click();
            Assert.Equal(Shop.PANEL.Gems, shop.eCurrentPanel);
            Assert.False(NoteShowing);
        }
    }

    [Fact]
    public void A_tower_bought_shows_its_ready_mask_and_a_second_purchase_is_refused_with_a_note()
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.Towers);
        var track = shop.TOWER_UI_MANAGER.MY_LIST.First(t => !t.thisTowerData!.IsUnlocked);
        var board = shop.TOWER_UI_MANAGER.BUYING_POPUP;
        // Five gems over the price, so the amount left tells one purchase from a second one or an
        // emptied purse.
        Player.iPlayerGem = track.thisSellingTowerData!.fPriceGem + 5;
        Assert.False(track.imaReadyMask.ActiveSelf);

        track.buBuy.Click();
        Assert.True(board.IsShown);
        Assert.Equal(track.thisSellingTowerData.fPriceGem.ToString(), board.buBuyWithGem.Label);
        board.buBuyWithGem.Click();

        Assert.False(board.IsShown);
        Assert.True(track.imaReadyMask.ActiveSelf);
        Assert.Equal(5, Player.iPlayerGem);
        // The tower is now owned, so the same button must show the note in place of the board and
        // take nothing.
        track.buBuy.Click();
        Assert.False(board.IsShown);
        Assert.True(NoteShowing);
        Assert.Equal("This Tower is ready to use!", NoteText);
        Assert.Equal(5, Player.iPlayerGem);
    }

    /// <summary>An owned tower's card says READY where the price stood, and nothing is written over anything
    /// else on it; the card of a tower still to buy keeps its price with the gem.</summary>
    [Fact]
    public void An_owned_tower_card_says_ready_in_place_of_its_price_and_no_text_lies_over_another()
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.Towers);
        var tracks = shop.TOWER_UI_MANAGER.MY_LIST;
        var owned = tracks.First(t => !t.thisTowerData!.IsUnlocked);
        // Marks the tower owned without a purchase, so the card has to be told to redraw itself by
        // the next call.
        owned.thisTowerData!.IsUnlocked = true;
        owned.UpdateUIState();
        // The checks below read what was really drawn, so frames must run after the change; 40 of
        // them also let the newly opened shop settle.
        game.Host.RunFrames(40);

        var card = owned.tranTrack.Get<Engine.Ui.UiElement>()!.ScreenRect;
        // Keeps the texts of the last frame whose rectangles touch the card. Draws of the same
        // string are grouped and only the first one's rectangle is kept, so a text drawn more than
        // once is not reported as lying over itself.
        var texts = game.Backend.Recorder.LastFrame
            .Where(c => c.Kind == Engine.Headless.DrawKind.Text && card.Intersect(c.Rect).Width > 0f && card.Intersect(c.Rect).Height > 0f)
            .GroupBy(c => c.Name!)
            .Select(g => (Text: g.Key, Rect: g.First().Rect))
            .ToList();
        Assert.Single(texts, t => t.Text == TowerTrackUI.ReadyLabel);
        foreach (var a in texts)
        {
            // The ordinal comparison visits each pair once and never pairs a text with itself: "A"
            // meets "B", but "B" does not meet "A" again.
            foreach (var b in texts.Where(b => string.CompareOrdinal(a.Text, b.Text) < 0))
            {
                var both = a.Rect.Intersect(b.Rect);
                // Touching edges are allowed: an overlap fails only when it is more than one unit
                // both wide and high, so a strip 30 wide and 0.8 high passes.
                Assert.False(both.Width > 1f && both.Height > 1f, $"\"{a.Text}\" is drawn over \"{b.Text}\" on the owned card");
            }
        }

        Assert.Equal(TowerTrackUI.ReadyLabel, owned.buBuy.Label);
        // The gem icon has to go with the price, or READY would look like an amount of gems.
        Assert.Null(owned.buBuy.Icon);
        var other = tracks.First(t => !t.thisTowerData!.IsUnlocked);
        // A tower still locked serves as the counterpart, showing that the change stayed on the
        // owned card.
        Assert.Equal(other.thisSellingTowerData!.fPriceGem.ToString(System.Globalization.CultureInfo.InvariantCulture), other.buBuy.Label);
        Assert.NotNull(other.buBuy.Icon);
    }

    [Fact]
    public void Too_few_gems_for_a_tower_closes_the_board_takes_nothing_and_says_so()
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.Towers);
        var track = shop.TOWER_UI_MANAGER.MY_LIST.First(t => !t.thisTowerData!.IsUnlocked);
        // One gem under the price, the nearest amount that has to be refused.
        Player.iPlayerGem = track.thisSellingTowerData!.fPriceGem - 1;

        track.buBuy.Click();
        shop.TOWER_UI_MANAGER.BUYING_POPUP.buBuyWithGem.Click();

        Assert.False(track.thisTowerData!.IsUnlocked);
        // The purse must be unchanged, not emptied or taken below zero.
        Assert.Equal(track.thisSellingTowerData.fPriceGem - 1, Player.iPlayerGem);
        Assert.Equal("Woop! Not enghout gem! \n Do you wan't more?", NoteText);
    }

    [Fact]
    public void The_tower_info_button_shows_the_towers_nine_line_text()
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.Towers);
        var track = shop.TOWER_UI_MANAGER.MY_LIST[0];

        track.buContent.Click();

        Assert.Equal(track.thisSellingTowerData!.GetInfo(), NoteText);
        // Nine lines means eight line breaks, so a break added to or dropped from the text fails
        // here.
        Assert.Equal(9, NoteText.Split('\n').Length);
    }

    [Fact]
    public void Outside_a_level_the_coins_tab_is_hidden_but_the_coin_panel_still_opens_when_asked()
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.Coins);
        var coinsTab = shop.PANEL_MANAGER.Get((int)Shop.PANEL.Coins)!;

        // The tab's button and its panel are switched separately: ShowPanel opens the coin panel
        // although the button that leads to it is hidden.
        Assert.False(coinsTab.buButton.Owner.ActiveSelf);
        Assert.True(coinsTab.objPanel.ActiveSelf);
        // Opening one panel has to close the rest, so only the coin panel may be active.
        Assert.All(shop.PANEL_MANAGER.MY_LIST.Where(e => e.ePanel != Shop.PANEL.Coins), e => Assert.False(e.objPanel.ActiveSelf));
    }

    [Fact]
    public void In_a_level_the_coins_tab_shows()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.RunFrames(2);
        var shop = OpenShop(game.Host, Shop.PANEL.PowerUps);
        // Opened on the power-ups on purpose: the tab must show because a level is running, not
        // because its panel was asked for.
        Assert.True(shop.PANEL_MANAGER.Get((int)Shop.PANEL.Coins)!.buButton.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(Shop.PANEL.Gems)]
    [InlineData(Shop.PANEL.PowerUps)]
    [InlineData(Shop.PANEL.Coins)]
    [InlineData(Shop.PANEL.Towers)]
    public void The_coin_board_stands_in_for_the_free_gem_button_on_the_coins_panel_only(Shop.PANEL panel)
    {
        using var game = GameHarness.Start();
        var shop = OpenShop(game.Host, Shop.PANEL.Towers);

        // Through the tab itself where it shows, as a player would.
        if (panel == Shop.PANEL.Coins)
        {
            // This game is at the menu, where the coins tab is hidden, so the panel is opened
            // directly.
            shop.ShowPanel(panel);
        }
        else
        {
            shop.PANEL_MANAGER.Get((int)panel)!.buButton.Click();
        }

        // The board and the free gem button are opposites, so on the coins panel one is on and the
        // other off, and on the other three the reverse.
        Assert.Equal(panel == Shop.PANEL.Coins, shop.objBoardCoin.ActiveSelf);
        Assert.Equal(panel != Shop.PANEL.Coins, shop.buFreeGem.Owner.ActiveSelf);
        Assert.Equal(panel, shop.eCurrentPanel);
    }
}
