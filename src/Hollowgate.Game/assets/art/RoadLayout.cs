using System.Numerics;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The painted roads and the free room around them and the build spots. A road is painted wherever a walking
/// enemy's footprint can be (<see cref="RoadBand"/>): a core box swept along the waypoints' polyline, rounded by
/// <see cref="EdgeRadius"/>.
/// </summary>
internal sealed class RoadLayout
{
    /// <summary>How far the painted border wobbles in and out of its mean line, world units.</summary>
    public const float EdgeWobble = 0.06f;

    /// <summary>The rounding of the painted band; at its innermost wobble it still holds half a footprint's depth.</summary>
    public const float EdgeRadius = RoadBand.FootHalfDepth + EdgeWobble;

    /// <summary>Half the width of the clear ground kept round a build spot's centre.</summary>
    public const float SpotClearance = 0.8f;

    public RoadLayout(IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> spots)
    {
        Roads = [.. roads.Where(r => r.Count > 0)];
        Bands = [.. Roads.SelectMany(r => RoadBand.Sweep(r, Core))];
        Spots = spots;
    }

    /// <summary>The core box swept along a road: the jitter, widened so that the rounded corners still hold the footprint's width.</summary>
    public static Vector2 Core => RoadBand.Jitter + new Vector2(RoadBand.FootHalfWidth - RoadBand.FootHalfDepth, 0f);

    public IReadOnlyList<IReadOnlyList<Vector2>> Roads { get; }

    /// <summary>Every segment of every road, swept by <see cref="Core"/>.</summary>
    public IReadOnlyList<SweptBox> Bands { get; }

    public IReadOnlyList<Vector2> Spots { get; }

    /// <summary>Distance from a point to the painted road's mean border, negative on the road (infinite when there is no road).</summary>
    public float RoadDistance(Vector2 p)
    {
        var best = float.MaxValue;
        foreach (var band in Bands)
        {
            // Outside a band's bounding box its distance is at least the distance to the box: a band whose box
            // lies farther off than the best so far cannot be nearer.
            var outside = Vector2.Max(Vector2.Max(band.Min - p, p - band.Max), Vector2.Zero);
            var floor = outside.LengthSquared();
            if (floor > 0f && best > 0f && floor >= best * best)
            {
                continue;
            }

            best = MathF.Min(best, band.SignedDistance(p));
        }

        return best == float.MaxValue ? best : best - EdgeRadius;
    }

    /// <summary>Whether a decoration of <paramref name="radius"/> (shadow included) at <paramref name="p"/> stays off every road and spot.</summary>
    public bool IsFree(Vector2 p, float radius)
    {
        foreach (var s in Spots)
        {
            if (Vector2.Distance(p, s) < SpotClearance + radius)
            {
                return false;
            }
        }

        return RoadDistance(p) > EdgeWobble + 0.12f + radius;
    }
}
