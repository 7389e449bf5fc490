using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The "not enough coins" note of a build or an upgrade the purse cannot pay.</summary>
public static class CoinNote
{
    public static void Show(GameLog log)
    {
        log.Info("NOTE: not enough coins");
        PopupRequests.Required.ShowNote(PopupNote.NotEnoughCoin);
    }
}
