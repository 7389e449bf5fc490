using System.Numerics;

namespace Hollowgate.Game.towers;

/// <summary>The quadratic arc every lobbed projectile flies: from one point to another over a control point
/// raised above their midpoint.</summary>
public static class Bezier
{
    // Scratch values of the last call; they carry nothing from one call to the next.
    private static Vector2 vBezier;
    private static Vector2 vHigh;

    public static Vector2 GetBezier(Vector2 _from, Vector2 _to, float _time, float _high)
    {
        vHigh = new Vector2((_from.X + _to.X) * 0.5f, ((_from.Y + _to.Y) * 0.5f) + _high);
        var u = 1f - _time;
        vBezier = (u * u * _from) + (2f * u * _time * vHigh) + (_time * _time * _to);
        return vBezier;
    }

    internal static void ResetStatics()
    {
        vBezier = default;
        vHigh = default;
    }
}
