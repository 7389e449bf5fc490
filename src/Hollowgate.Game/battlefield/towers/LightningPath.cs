/*
 * Fills the caller's array with evenly spaced points, shifting the inner ones along the line's
 * normal; the same ends and seed give the same bolt.
 */
using System.Numerics;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>A jagged bolt between two points: fixed ends, kinks pushed sideways by a hashed amount.</summary>
internal static class LightningPath
{
    public const int PointCount = 7;

    public static void Fill(Vector2[] points, Vector2 from, Vector2 to, float seed)
    {
        var d = to - from;
        var length = d.Length();
        // Points that nearly coincide have no usable normal, so the X axis avoids dividing by
        // zero.
        var side = length > 1e-5f ? new Vector2(-d.Y, d.X) / length : Vector2.UnitX;
        var last = points.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            var t = (float)i / last;
            // A length of 2 allows 0.24 either way; the 0.35 cap takes over near 2.92.
            var kink = i == 0 || i == last ? 0f : Hash(i, seed) * MathF.Min(0.35f, length * 0.12f);
            points[i] = from + (d * t) + (side * kink);
        }
    }

    private static float Hash(int i, float seed)
    {
        var x = MathF.Sin((i * 12.9898f) + (seed * 78.233f)) * 43758.5453f;
        return ((x - MathF.Floor(x)) * 2f) - 1f;
    }
}
