using System.Globalization;
using System.Text;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.encyclopedia;

/// <summary>What a player wants to know of an enemy before a hard level, from the configuration: hit points at
/// waves 1 and 10 of the first level in Normal, speed, hearts taken, reward, and whether it flies.</summary>
public static class EnemyFigures
{
    /// <summary>The first level's first waves: no wave count matters below wave 11.</summary>
    private const int FirstLevelWaves = 10;

    public static int HitPointsAtWave(EnemiesData data, int wave) => data.GetHp(wave, FirstLevelWaves, DIFFICUFT.Normal, levelIndex: 0);

    public static string Text(EnemiesData data)
    {
        var inv = CultureInfo.InvariantCulture;
        return new StringBuilder()
            .Append("On level 1: ").Append(HitPointsAtWave(data, 1).ToString(inv)).Append(" hit points at wave 1, ")
            .Append(HitPointsAtWave(data, 10).ToString(inv)).Append(" at wave 10.\n")
            .Append(data.bIsAirForece ? "Flies" : "Walks").Append(" at speed ").Append(data.GetSpeed().ToString("G7", inv))
            .Append(", takes ").Append(data.iHeart.ToString(inv)).Append(data.iHeart == 1 ? " heart" : " hearts")
            .Append(", pays ").Append(data.iConfigCoin.ToString(inv)).Append(" coins.")
            .ToString();
    }
}
