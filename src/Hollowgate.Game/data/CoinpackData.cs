using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class CoinpackData : SellingProduct
{
    public COIN_PACK eCoin;
    public int _priceGem;

    public int fPriceGem => _priceGem;

    /// <summary>The shop's purchase: takes the price in gems and gives the coins to the level, written once (see <see cref="SellingProduct.BuyForGems"/>).</summary>
    public bool Buy(ThePlayerData player) => BuyForGems(player, fPriceGem);

    /// <summary>Coins for the level being played (the shop offers coin packs only inside a level): the level puts
    /// them in its purse.</summary>
    public override void Get() => PlayEvents.PostCoinsBought(iValueToAdd);
}
