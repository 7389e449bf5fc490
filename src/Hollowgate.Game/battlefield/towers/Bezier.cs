using System.Numerics;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The quadratic arc every lobbed projectile flies: from one point to another over a control point
/// raised above their midpoint.</summary>
public static class Bezier
{
    public static Vector2 GetBezier(Vector2 _from, Vector2 _to, float _time, float _high)
    {
        var high = new Vector2((_from.X + _to.X) * 0.5f, ((_from.Y + _to.Y) * 0.5f) + _high);
        var u = 1f - _time;
        return (u * u * _from) + (2f * u * _time * high) + (_time * _time * _to);
    }
}
