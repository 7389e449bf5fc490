using System.Numerics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Engine.Tests.Graphics;

/// <summary>The signed distances of the two chain shapes, which share one point-to-segment measure: the polygon
/// closes its last edge back to the first point and is negative inside; the band is its chain's distance less the
/// half width, and a repeated point (a segment of no length) measures as that point.</summary>
public sealed class ChainShapeTests
{
    private static readonly Vector2[] Square = [new(0f, 0f), new(4f, 0f), new(4f, 4f), new(0f, 4f)];

    [Theory]
    [InlineData(2f, 2f, -2f)]   // the centre, two from every edge
    [InlineData(1f, 2f, -1f)]   // nearest the closing edge, from the last point back to the first
    [InlineData(2f, 0f, 0f)]    // on an edge
    [InlineData(7f, 2f, 3f)]    // outside, beside an edge
    [InlineData(7f, 8f, 5f)]    // outside, nearest a corner
    public void A_polygon_is_negative_inside_and_measures_to_its_nearest_edge(float x, float y, float expected) =>
        Assert.Equal(expected, new PolygonShape(Square).Distance(new Vector2(x, y)), 4);

    [Theory]
    [InlineData(2f, 1f, 0.5f)]    // beside the first segment
    [InlineData(1f, 2f, 1.5f)]    // no closing edge: the open chain is two away here, where the square is one
    [InlineData(-3f, -4f, 4.5f)]  // beyond the first point, to that point
    [InlineData(4f, 4.25f, -0.25f)] // inside the band, near the repeated corner point
    public void A_band_is_its_chain_distance_less_the_half_width(float x, float y, float expected) =>
        Assert.Equal(expected, new PolylineShape([new(0f, 0f), new(4f, 0f), new(4f, 4f), new(4f, 4f), new(0f, 4f)], 0.5f).Distance(new Vector2(x, y)), 4);
}
