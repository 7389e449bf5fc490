/*
 * Starts up each coin track that ShopLayout has listed.
 */
using Hollowgate.Game.data;

namespace Hollowgate.Game.screens.SHOP;

public sealed class CoinpackUIManager : TheGeneric<CoinTrackUI>
{
    public void Init() => MY_LIST.ForEach(t => t.Init());
}
