using System.Numerics;

namespace Hollowgate.Game.battlefield;

/// <summary>The one rule for anything that walks or flies straight at a point: enemies on their roads,
/// soldiers, magic bolts and falling fireballs.</summary>
public static class Stepping
{
    /// <summary>The point <paramref name="maxStep"/> from <paramref name="from"/> toward <paramref name="to"/>,
    /// or <paramref name="to"/> itself when it is that near.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep ? to : from + (delta / distance * maxStep);
    }
}
