using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class CoinpackData : SellingProduct
{
    public COIN_PACK eCoin;
    public int _priceGem;

    public int fPriceGem => _priceGem;
}
