using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data.DATA_CONFIG;

/// <summary>The loading tips, shown at random before a level and paged through in the encyclopedia.</summary>
public class TipManager
{
    public List<string> LIST_TIPS = [];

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
}
