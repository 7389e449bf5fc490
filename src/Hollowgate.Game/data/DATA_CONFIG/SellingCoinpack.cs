/*
 * Finds a coin pack's shop record by eCoin, the first match winning.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class SellingCoinpack : TheGeneric<CoinpackData>
{
    public CoinpackData? Get(COIN_PACK _coin) => FirstWithKey(_coin, static r => r.eCoin);
}
