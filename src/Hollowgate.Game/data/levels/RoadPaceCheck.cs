using System.Numerics;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// Roads that break play though they read cleanly. An enemy moves on by at most one waypoint a frame, so
/// waypoints closer together than it walks in a frame slow it down (a 17-unit road of 1,000 waypoints took over 700
/// game seconds instead of about 60), and a road of a huge number of waypoints makes start-up crawl.
/// </summary>
public static class RoadPaceCheck
{
    /// <summary>The longest game step of one frame: 1/60 s at the fast-forward speed of 2.</summary>
    public const float LongestFrameSeconds = 2f / 60f;

    /// <summary>The nearest two waypoints in a row may be, for enemies walking at <paramref name="fastestSpeed"/> units a second.</summary>
    public static float MinimumSpacing(float fastestSpeed) => fastestSpeed * LongestFrameSeconds;

    /// <summary>Adds an error for each road whose waypoints lie too close together for the fastest enemy.</summary>
    public static void Check(string file, LevelDefinition level, float fastestSpeed, List<string> errors)
    {
        var minimum = MinimumSpacing(fastestSpeed);
        for (var r = 0; r < level.Roads.Count; r++)
        {
            var road = level.Roads[r];
            for (var i = 1; i < road.Count; i++)
            {
                var gap = Vector2.Distance(road[i - 1], road[i]);
                if (gap < minimum)
                {
                    errors.Add($"{file}: roads[{r}][{i}]: waypoint {LevelFileReader.Format(road[i])} is {gap:0.####} from the one before it; "
                        + $"waypoints must be at least {minimum:0.###} apart (the fastest enemy, {fastestSpeed:0.##} a second, walks that far in one frame at double speed), or enemies slow down");
                    break;
                }
            }
        }
    }
}
