using System.Numerics;

namespace Hollowgate.Game.Tests.Art;

/// <summary>A small battlefield layout: two roads crossing the field and ten build spots beside them.</summary>
internal static class SampleField
{
    public static readonly IReadOnlyList<IReadOnlyList<Vector2>> Roads =
    [
        [new(-9.5f, 2.6f), new(-5f, 2.4f), new(-2.5f, 0.6f), new(0.5f, 0.9f), new(3f, -1.2f), new(6f, -1.5f), new(9.5f, -0.6f)],
        [new(-9.5f, -3.2f), new(-5.5f, -2.6f), new(-2.5f, -3.6f), new(1f, -3f), new(3f, -1.2f)],
    ];

    public static readonly IReadOnlyList<Vector2> Spots =
    [
        new(-6.2f, 1.2f), new(-4f, 3.4f), new(-3.6f, -0.9f), new(-1.2f, 2f), new(1.5f, -0.6f),
        new(2.2f, 2.2f), new(4.6f, 0.4f), new(6.4f, -3.1f), new(-4f, -1.8f), new(-0.5f, -1.8f),
    ];
}
