/*
 * Builds the shop's object tree and hands its pieces to the shop's managers. Build makes the top
 * bar, then has one method per panel create the cards and register a track for each, and last
 * pairs every tab with its panel. All this has to come before the managers' Init calls, which walk
 * those lists and look up the card parts by name. A renamed part therefore makes ShopParts.Need
 * throw.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>Lays the shop out: the tab row with the gem purse and the free-gem button (or the coin board), then
/// the four panels, each a row of cards named as the tracks look them up.</summary>
internal static class ShopLayout
{
    /// <summary>
    /// Same order as Shop.PANEL and as the panel array in Build, because all three are matched by
    /// index.
    /// </summary>
    public static readonly string[] TabLabels = ["GEMS", "POWER-UPS", "COINS", "TOWERS"];

    public static void Build(Shop shop, World world, SceneObject content)
    {
        var top = world.Create("TopBar", content);
        top.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 10f, CrossAlign = UiAlign.Center });
        var tabs = new UiButton[TabLabels.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = world.Create("Tab_" + TabLabels[i], top).Add(new UiButton { Label = TabLabels[i], Style = TabStripWidget.TabStyle, FitContent = true });
        }

        world.Create("Gap", top).Add(new UiSpacer { Size = new Vector2(60f, 10f) });
        var purse = world.Create("Purse", top);
        purse.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(16f, 6f) });
        // The purse gets a function instead of a number, so the gem count is read from the
        // player's data whenever the counter asks.
        CounterWidget.Create(world, purse, "Gems", HollowgateTheme.Gem, 0, 36f).Follow(() => TheDataManager.Required.THE_PLAYER_DATA.iPlayerGem);

        shop.buFreeGem = world.Create("ButtonFreeGem", top).Add(new UiButton { Style = UiTheme.Secondary, Icon = HollowgateTheme.Gem, Label = "FREE +50", Size = new Vector2(220f, 60f) });
        // The button is set in the initializer because TheFreeGem subscribes to it in OnCreate.
        // When enabled, it replaces the label above with the prefix and the current reward.
        shop.buFreeGem.Owner.Add(new TheFreeGem { buThis = shop.buFreeGem, Prefix = "FREE +" });
        shop.objBoardCoin = world.Create("BoardCoin", top);
        shop.objBoardCoin.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(16f, 6f) });
        // Outside a level there is no TheLevel instance, and the counter reads 0.
        CounterWidget.Create(world, shop.objBoardCoin, "Coins", HollowgateTheme.Coin, 0, 36f).Follow(() => TheLevel.Instance?.iOriginalCoin ?? 0);
        // Hidden to match the gems panel, which starts open; Shop.ShowPanel later swaps this board
        // with the free-gem button.
        shop.objBoardCoin.SetActive(false);

        var panels = world.Create("Panels", content);
        // A short panel (the gems) stands in the middle of the space the tallest one needs.
        panels.Add(new UiStack { Size = new Vector2(1020f, 440f), FitContent = false, MainAlign = UiAlign.Center });
        var gems = GemsPanel(world, panels);
        var powerUps = PowerUpsPanel(shop, world, panels);
        var coins = CoinsPanel(shop, world, panels);
        var towers = TowersPanel(shop, world, panels);
        SceneObject[] objects = [gems, powerUps, coins, towers];
        for (var i = 0; i < objects.Length; i++)
        {
            // The index becomes the panel's enum value: 2 gives Coins, with the third tab and
            // third panel. Shop.OnShow fetches the coins tab with Get(2), so reordering one of
            // these lists breaks that link.
            shop.PANEL_MANAGER.MY_LIST.Add(new PanelElement { ePanel = (Shop.PANEL)i, buButton = tabs[i], objPanel = objects[i] });
            // Only the first panel, the gems, starts active; from then on PanelElement.Active does
            // the switching.
            objects[i].SetActive(i == 0);
        }
    }

    private static SceneObject Row(World world, SceneObject parent, string name, float spacing = 12f)
    {
        var row = world.Create(name, parent);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = spacing, CrossAlign = UiAlign.Start });
        return row;
    }

    private static SceneObject GemsPanel(World world, SceneObject parent)
    {
        var panel = Row(world, parent, "Panel_Gems", 30f);
        world.Create("Gem", panel).Add(new UiImage { Icon = HollowgateTheme.Gem, Size = new Vector2(200f, 200f), PreserveAspect = true });
        var words = world.Create("Words", panel);
        words.Add(new UiStack { Spacing = 12f, CrossAlign = UiAlign.Start, Background = HollowgateTheme.Card, Padding = new UiInsets(24f, 20f) });
        ShopParts.Text(world, words, "Heading", HollowgateTheme.CardTitle, 600f).Text = "GEMS BUY POWER-UPS AND TOWERS";
        var body = ShopParts.Text(world, words, "Body", UiTheme.Body, 600f, wrap: true);
        body.Align = TextAlign.Left;
        body.Text = "Win a level for gems, claim your daily gift from the calendar, or watch a short video card for more.";
        var watch = world.Create("ButtonWatchForGems", words).Add(new UiButton { Style = UiTheme.Primary, Icon = HollowgateTheme.Gem, Label = "WATCH FOR +50", Size = new Vector2(380f, 70f) });
        watch.Owner.Add(new TheFreeGem { buThis = watch, Prefix = "WATCH FOR +" });
        return panel;
    }

    private static SceneObject PowerUpsPanel(Shop shop, World world, SceneObject parent)
    {
        var panel = Row(world, parent, "Panel_PowerUps");
        // One card per skill in PowerUpIcons.All, so a skill missing from that list gets neither a
        // card nor a track.
        foreach (var skill in PowerUpIcons.All)
        {
            var card = ShopParts.Card(world, panel, "Track_" + skill, 430f);
            ShopParts.Picture(world, card, PowerUpIcons.For(skill));
            // The width is the card's 190 less 12 of padding on each side, 166. Fixed heights keep
            // the rows below level across cards, however long the texts are.
            ShopParts.Block(world, card, "Text_Name", HollowgateTheme.CardTitle, ShopParts.CardWidth - 24f, 56f);
            ShopParts.Block(world, card, "Text_Content", HollowgateTheme.CardBody, ShopParts.CardWidth - 24f, 128f);
            var owned = Row(world, card, "Owned", 8f);
            ShopParts.Text(world, owned, "Label", HollowgateTheme.Caption).Text = "OWNED";
            // Sits one level deeper than the other texts; the track still finds it because
            // ShopParts.Find searches descendants, not just direct children.
            ShopParts.Text(world, owned, "Text_Number", UiTheme.Number);
            ShopParts.Text(world, card, "Text_NumberToAdd", HollowgateTheme.CardTitle);
            ShopParts.BuyButton(world, card);
            // The track takes only its skill and card here; PowerUpTrackUI.Init fills in the rest.
            shop.POWERUP_UI_MANAGER.MY_LIST.Add(new PowerUpTrackUI { eSkill = skill, tranTrack = card });
        }

        return panel;
    }

    private static SceneObject CoinsPanel(Shop shop, World world, SceneObject parent)
    {
        var panel = Row(world, parent, "Panel_Coins", 10f);
        foreach (var pack in Enum.GetValues<COIN_PACK>())
        {
            var card = ShopParts.Card(world, panel, "Track_" + pack, 250f);
            // Narrows the card from the shared width of 190 to 160, which leaves 136 inside the
            // padding for the name below.
            card.Get<UiStack>()!.Size = new Vector2(160f, 250f);
            var coins = world.Create("Coins", card);
            // Negative spacing overlaps the coins: four of 54 take 4 × 54 − 3 × 32 = 120, which
            // fits the 136 available.
            coins.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = -32f });
            // The heap grows with the pack's enum value and stops at four coins: value 0 shows
            // one, 2 shows three, and 3 or more shows four.
            var heap = 1 + Math.Min((int)pack, 3);
            for (var i = 0; i < heap; i++)
            {
                world.Create("Coin" + i, coins).Add(new UiImage { Icon = HollowgateTheme.Coin, Size = new Vector2(54f, 54f) });
            }

            ShopParts.Block(world, card, "Text_Name", HollowgateTheme.CardTitle, 136f, 58f);
            ShopParts.Text(world, card, "Text_Coin", UiTheme.Number);
            ShopParts.BuyButton(world, card).Size = new Vector2(130f, 58f);
            shop.COINPACK_UI_MANAGER.MY_LIST.Add(new CoinTrackUI { eCoinPack = pack, tranTrack = card });
        }

        return panel;
    }

    private static SceneObject TowersPanel(Shop shop, World world, SceneObject parent)
    {
        var panel = world.Create("Panel_Towers", parent);
        // Seven cells of 138 and six gaps of 9 make 1020, exactly the width of the panel area, so
        // a wider cell or another column would overflow it.
        panel.Add(new UiGrid { Columns = 7, CellSize = new Vector2(138f, 372f), Spacing = new Vector2(9f, 0f) });
        var data = TheDataManager.Instance;
        // The cards come from the selling records, not from the TOWER enum. Without a data manager
        // the loop runs over an empty list, and the panel holds only the buying board.
        foreach (var record in data?.SELLING_TOWER_MANAGER.MY_LIST ?? [])
        {
            var card = world.Create("Track_" + record.eTower, panel);
            card.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(8f, 10f), Spacing = 6f, Size = new Vector2(138f, 372f), FitContent = false });
            ShopParts.Picture(world, card, TowerIcons.For(data?.TOWER_DATA_MANAGER.Get(record.eTower), record.eTower), 112f);
            ShopParts.Block(world, card, "Text_Name", HollowgateTheme.CardBody, 122f, 44f);
            ShopParts.Block(world, card, "Text_Content", HollowgateTheme.Caption, 122f, 48f);
            world.Create("Button_ShowInfo", card).Add(new UiButton { Style = UiTheme.Secondary, Label = "INFO", Size = new Vector2(122f, 46f) });
            ShopParts.BuyButton(world, card).Size = new Vector2(122f, 54f);
            // An owned tower wears the calendar's tick on its picture; its button says READY in place of a price.
            var mask = world.Create("ReadyMask", card);
            mask.Add(new UiImage { Sprite = CheckInArt.Tick, Size = new Vector2(44f, 44f), IgnoreLayout = true, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-4f, 6f), BlocksPointer = false });
            // The mask is passed by reference, unlike the texts and buttons, which
            // TowerTrackUI.Init looks up by name. UpdateUIState then shows it only for an unlocked
            // tower.
            shop.TOWER_UI_MANAGER.MY_LIST.Add(new TowerTrackUI { eTower = record.eTower, tranTrack = card, imaReadyMask = mask });
        }

        var board = world.Create("BoardToBuy", panel);
        // IgnoreLayout keeps the board from taking a grid cell; it is anchored to the panel's
        // middle instead.
        board.Add(new UiStack { IgnoreLayout = true, Background = UiTheme.Dialog, Padding = new UiInsets(40f, 26f), Spacing = 14f, Anchor = new Vector2(0.5f, 0.5f) });
        var title = world.Create("Title", board).Add(new UiText { Style = HollowgateTheme.CardTitleDark, FitContent = true });
        var picture = world.Create("Tower", board).Add(new UiImage { Size = new Vector2(110f, 110f), PreserveAspect = true });
        var buttons = Row(world, board, "Buttons", 16f);
        var buy = ShopParts.BuyButton(world, buttons, "ButtonBuyWithGem");
        var close = world.Create("ButtonClose", buttons).Add(new UiButton { Style = UiTheme.Secondary, Label = "LATER", Size = new Vector2(150f, 62f) });
        board.SetActive(false);
        // These references must be set before BuyingPopup.Init, which subscribes to both buttons
        // at once.
        var popup = shop.TOWER_UI_MANAGER.BUYING_POPUP;
        popup.objBoardToBuy = board;
        popup.buBuyWithGem = buy;
        popup.buClose = close;
        popup.txtTitle = title;
        popup.imaTower = picture;
        return panel;
    }
}
