using Hollowgate.Game.level;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class CoinpackData : SellingProduct
{
    public COIN_PACK eCoin;
    public int _priceGem;

    public int fPriceGem => _priceGem;

    /// <summary>Coins for the level being played: the shop offers coin packs only inside a level.</summary>
    public override void Get()
    {
        var level = TheLevel.Instance;
        if (level is null)
        {
            return;
        }

        level.iOriginalCoin += iValueToAdd;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
    }
}
