using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data.DATA_CONFIG;

/// <summary>The loading tips, shown at random before a level and paged through in the encyclopedia.</summary>
public class TipManager
{
    public List<string> LIST_TIPS = [];

    /// <summary>The indices of the tips that give advice about bosses: a level without a boss is not offered them.</summary>
    public HashSet<int> BossTips { get; } = [];

    /// <summary>The game-wide random source; set when the holder starts.</summary>
    internal GameRandom? Random { get; set; }

    public int iTotal => LIST_TIPS.Count;

    /// <summary>The tip at <paramref name="_index"/>; an index at or beyond the end gives the last tip.</summary>
    public string GetTips(int _index)
    {
        if (LIST_TIPS.Count == 0)
        {
            return "";
        }

        return LIST_TIPS[Math.Clamp(_index, 0, LIST_TIPS.Count - 1)];
    }

    public string GetRandomTips() => GetTips(Random?.Range(0, iTotal) ?? 0);

    /// <summary>A random tip that fits a level: any tip where a boss comes, else one of those that name no boss
    /// (all tips when every one is about bosses, so a short list still gives one).</summary>
    public string GetRandomTips(bool levelHasBoss)
    {
        var fitting = levelHasBoss ? iTotal : iTotal - BossTips.Count(i => i < iTotal);
        if (levelHasBoss || fitting <= 0)
        {
            return GetRandomTips();
        }

        var pick = Random?.Range(0, fitting) ?? 0;
        for (var i = 0; i < iTotal; i++)
        {
            if (!BossTips.Contains(i) && pick-- == 0)
            {
                return LIST_TIPS[i];
            }
        }

        return GetTips(0);
    }
}
