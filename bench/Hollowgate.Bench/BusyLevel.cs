using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Bench;

/// <summary>The level the speed benchmarks play: the first one with 30 waves (or level 1 when none has).</summary>
internal static class BusyLevel
{
    public static int Find(ContentLibrary content)
    {
        for (var n = 1; n <= LevelFiles.Count(content); n++)
        {
            if (LevelFiles.Load(content, n).Waves >= 30)
            {
                return n;
            }
        }

        return 1;
    }
}
