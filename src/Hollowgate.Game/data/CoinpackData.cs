using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class CoinpackData : SellingProduct
{
    public COIN_PACK eCoin;
    public int _priceGem;

    public int fPriceGem => _priceGem;

    /// <summary>The shop's purchase: takes the price in gems (the one write) and gives the coins to the level.
    /// False, with nothing taken, when the gems are too few.</summary>
    public bool Buy(ThePlayerData player)
    {
        if (player.GEM < fPriceGem)
        {
            return false;
        }

        using var change = TheDataManager.Change();
        player.GEM = Amounts.Take(player.GEM, fPriceGem);
        Get();
        return true;
    }

    /// <summary>Coins for the level being played (the shop offers coin packs only inside a level): the level puts
    /// them in its purse.</summary>
    public override void Get() => PlayEvents.PostCoinsBought(iValueToAdd);
}
