using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class SellingCoinpack : TheGeneric<CoinpackData>
{
    public CoinpackData? Get(COIN_PACK _coin)
    {
        foreach (var record in MY_LIST)
        {
            if (record.eCoin == _coin)
            {
                return record;
            }
        }

        return null;
    }
}
