using Hollowgate.Engine;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>What a won level is worth: its stars from the hearts kept and its gem gift, stored once.</summary>
public static class LevelWin
{
    /// <summary>Three stars above 80 % of the hearts kept, one below half, two in between (both bounds included).</summary>
    public static int StarsFor(int hearts, int originalHearts)
    {
        var r = (float)hearts / originalHearts;
        if (r > 0.8f)
        {
            return 3;
        }

        return r < 0.5f ? 1 : 2;
    }

    /// <summary>A drawn gift scaled by the mode, in single precision and truncated toward zero.</summary>
    public static int GiftForMode(int drawn, DIFFICUFT mode)
    {
        float gift = mode switch
        {
            DIFFICUFT.Hard => drawn * 1.3f,
            DIFFICUFT.Nightmate => drawn * 1.5f,
            _ => drawn,
        };
        return (int)gift;
    }

    /// <summary>A gift drawn for the stars (none for another count), scaled by the mode.</summary>
    public static int GiftGem(GameRandom random, int stars, DIFFICUFT mode)
    {
        var drawn = stars switch
        {
            3 => random.Range(50, 80),
            2 => random.Range(40, 50),
            1 => random.Range(30, 40),
            _ => 0,
        };
        return GiftForMode(drawn, mode);
    }

    /// <summary>What a won level gave: its stars, its gem gift, whether they went into the record (not in testing
    /// mode), and whether the stars beat the level's best in that mode.</summary>
    public readonly record struct Award(int Stars, int Gems, bool Stored, bool NewBest);

    /// <summary>Turns a won level's hearts into its stars and gift and stores both (the record keeps the better
    /// stars; the gift is paid on every win), then reports the win. The level calls this once, the moment it is won,
    /// so the result is kept even when the player leaves before the victory popup opens.</summary>
    public static Award Store(GameHost host, int hearts, int originalHearts, ThePlayerData? player)
    {
        // The stars, the gift and the play statistics the win is reported to are one change, written once.
        using var change = TheDataManager.Change();
        var stars = originalHearts > 0 ? StarsFor(hearts, originalHearts) : 1;
        var mode = player?.GAME_DIFFICUFT ?? DIFFICUFT.Normal;
        var gems = GiftGem(host.Random, stars, mode);
        var stored = player is not null && !player.TESTING_MODE;
        var newBest = false;
        if (stored)
        {
            newBest = stars > player!.GetStar(player.iCurrentLevel, mode);
            player.SetStar(player.iCurrentLevel, stars, mode);
            host.Log.Info(mode + ": " + player.iCurrentLevel);
            player.GEM = Amounts.Add(player.iPlayerGem, gems);
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }

        TheEventManager.EventGameWinning(stars);
        return new Award(stars, gems, stored, newBest);
    }
}
