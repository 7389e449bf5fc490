using System.Numerics;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

/// <summary>Walking enemies keep their whole footprint on the painted road, however the jitter falls.</summary>
public sealed class RoadFootingSurveyTests
{
    public static TheoryData<int> ShippedLevels =>
        [.. Enumerable.Range(1, Game.data.levels.LevelFiles.Count(new Engine.Platform.ContentLibrary(GameHarness.ContentRoot)))];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_sampled_walker_on_a_shipped_level_stands_on_the_painted_road(int level)
    {
        var (samples, feetOff, footprintOff) = RoadFooting.Survey(level, RoadFooting.Painted, frames: 60 * 60 * 2);

        Assert.True(samples > 1000, $"only {samples} samples");
        Assert.Equal(0, feetOff);
        Assert.Equal(0, footprintOff);
    }

    // A level stretch, a steep climb, a hairpin and a short hop: every far corner of the jitter at both ends of
    // every segment, and points between them, as an enemy walking from one to the other passes them.
    [Fact]
    public void The_painted_road_holds_every_footprint_the_jitter_allows_on_a_fixture()
    {
        Vector2[] road = [new(-9f, 0f), new(-4f, 0f), new(-3f, 3f), new(0f, 3.2f), new(0.3f, 0.5f), new(0.5f, 0.4f), new(6f, -2f)];
        var onRoad = RoadFooting.Painted([road]);
        var j = RoadBand.Jitter;
        Vector2[] corners = [new(-j.X, -j.Y), new(j.X, -j.Y), new(j.X, j.Y), new(-j.X, j.Y), new(0f, j.Y), new(j.X, 0f)];
        for (var i = 1; i < road.Length; i++)
        {
            foreach (var from in corners)
            {
                foreach (var to in corners)
                {
                    for (var t = 0f; t <= 1f; t += 0.125f)
                    {
                        var feet = Vector2.Lerp(road[i - 1] + from, road[i] + to, t);
                        Assert.True(RoadFooting.Footprint(feet).All(onRoad), $"segment {i}: a footprint at {feet} leaves the road");
                    }
                }
            }
        }

        // And the paint is no wider than it needs to be: just past the jitter plus a footprint, it is ground.
        Assert.False(onRoad(new Vector2(-6f, j.Y + RoadBand.FootHalfDepth + 0.3f)));
        Assert.False(onRoad(new Vector2(6f, -2f) + new Vector2(j.X + RoadBand.FootHalfWidth + 0.3f, 0f)));
    }
}
