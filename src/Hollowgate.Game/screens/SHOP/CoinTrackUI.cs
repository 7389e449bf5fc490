/*
 * Ties one coin-pack card to its data and turns a press on its buy button into a gem purchase.
 * ShopLayout sets eCoinPack and tranTrack; Init must run next, since it finds the card's texts and
 * button by name. A press then goes to Buy, which passes BuyNow to the popup manager as the action
 * to carry out.
 */
using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>A coin pack in the shop: coins for the level being played, paid in gems.</summary>
public sealed class CoinTrackUI
{
    public COIN_PACK eCoinPack;
    public SceneObject tranTrack = null!;
    public UiText txtName = null!;
    public UiText txtValueToAdd = null!;
    public UiButton buBuy = null!;
    public UiButton txtPrice = null!;
    public CoinpackData? thisCoinPackData;

    public void Init()
    {
        thisCoinPackData = TheDataManager.Required.SELLING_COINPACK_MANAGER.Get(eCoinPack);
        txtName = ShopParts.Need<UiText>(tranTrack, "Text_Name");
        txtValueToAdd = ShopParts.Need<UiText>(tranTrack, "Text_Coin");
        buBuy = ShopParts.Need<UiButton>(tranTrack, "ButtonBuy");
        // The price is the buy button's own label, so both fields hold the same button and writing
        // txtPrice.Label changes buBuy.
        txtPrice = buBuy;
        buBuy.Clicked += _ => Buy();
        if (thisCoinPackData is { } data)
        {
            var inv = CultureInfo.InvariantCulture;
            txtName.Text = data.strName;
            txtValueToAdd.Text = data.iValueToAdd.ToString(inv);
            txtPrice.Label = data.fPriceGem.ToString(inv);
        }
    }

    /// <summary>The buy button: a large spend asks first (see <see cref="ThePopupManager.ConfirmGemSpend"/>).</summary>
    public void Buy()
    {
        if (thisCoinPackData is { } product)
        {
            ThePopupManager.Required.ConfirmGemSpend(product.strName, product.fPriceGem, BuyNow);
        }
    }

    /// <summary>The purchase itself, one write.</summary>
    public void BuyNow()
    {
        // Looked up when the purchase runs, not at the press, because a confirmation may come
        // between the two.
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        if (thisCoinPackData is null || player is null)
        {
            return;
        }

        if (!thisCoinPackData.Buy(player))
        {
            ThePopupManager.Required.ShowNote(Note.NOTE.NotEnoughtGem);
        }
    }
}
