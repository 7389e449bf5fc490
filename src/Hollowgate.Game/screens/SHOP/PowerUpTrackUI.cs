/*
 * Keeps one power-up card in step with the player's data and sells its pack for gems. ShopLayout
 * sets eSkill and tranTrack, then Init finds the card's parts by name and fills them through
 * UpdateUIStatus. That method runs again when the shop shows and after a purchase, so the owned
 * count stays current. A press travels from Buy through the popup manager to BuyNow.
 */
using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>A power-up pack in the shop: its texts, the uses owned, and its buy button, paid in gems.</summary>
public sealed class PowerUpTrackUI
{
    public POWER_UP eSkill;
    public SceneObject tranTrack = null!;
    public UiText txtName = null!;
    public UiText txtCurrentValue = null!;
    public UiText txtContent = null!;
    public UiButton buBuy = null!;
    public UiText txtValueToAdd = null!;
    public UiButton txtPrice = null!;
    public SellingSkillData? thisData;

    public void Init()
    {
        thisData = TheDataManager.Required.SELLING_SKILL_MANAGER.Get(eSkill);
        txtName = ShopParts.Need<UiText>(tranTrack, "Text_Name");
        txtCurrentValue = ShopParts.Need<UiText>(tranTrack, "Text_Number");
        txtContent = ShopParts.Need<UiText>(tranTrack, "Text_Content");
        buBuy = ShopParts.Need<UiButton>(tranTrack, "ButtonBuy");
        txtValueToAdd = ShopParts.Need<UiText>(tranTrack, "Text_NumberToAdd");
        txtPrice = buBuy;
        // Each call of Init adds another handler, so a second call would make one press run Buy
        // twice.
        buBuy.Clicked += _ => Buy();
        UpdateUIStatus();
    }

    public void UpdateUIStatus()
    {
        // With no pack data the card keeps the texts it was laid out with.
        if (thisData is null)
        {
            return;
        }

        var inv = CultureInfo.InvariantCulture;
        txtName.Text = thisData.strName;
        // Read from the player's data at each redraw; the track holds no count of its own.
        txtCurrentValue.Text = TheDataManager.Required.THE_PLAYER_DATA.GetNumberOfSkill(eSkill).ToString(inv);
        txtContent.Text = thisData.strContent;
        txtValueToAdd.Text = "+" + thisData.iValueToAdd.ToString(inv);
        txtPrice.Label = thisData.fPriceGem.ToString("G", inv);
    }

    /// <summary>The buy button: a large spend asks first (see <see cref="ThePopupManager.ConfirmGemSpend"/>).</summary>
    public void Buy()
    {
        if (thisData is { } product)
        {
            ThePopupManager.Required.ConfirmGemSpend(product.strName, product.fPriceGem, BuyNow);
        }
    }

    /// <summary>The purchase itself, one write.</summary>
    public void BuyNow()
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        if (thisData is null || player is null)
        {
            return;
        }

        if (!thisData.Buy(player))
        {
            ThePopupManager.Required.ShowNote(Note.NOTE.NotEnoughtGem);
            return;
        }

        // Reached only when the purchase went through: a refusal returns above, so it redraws
        // nothing and sends no purchase event.
        UpdateUIStatus();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_buy_something);
        TheAnalyticsManager.Required.PostEvent_BuyItemInShop(thisData.strName);
    }
}
