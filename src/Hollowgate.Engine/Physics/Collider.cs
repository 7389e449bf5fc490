using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Physics;

/// <summary>
/// A 2D shape on an object, in the object's space (offset and size scale with the object). A trigger collider
/// reports when another collider starts and stops overlapping it; every collider can be found by a point query.
/// </summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>False for shapes that only meet other shapes (an enemy's body touching a mine): point queries, and so
    /// taps, pass through them to what lies below.</summary>
    public bool HitByPointQueries { get; set; } = true;

    internal int Id { get; set; }

    internal override void JoinWorld(World world) => world.Host.Physics.Register(this);

    internal override void LeaveWorld(World world) => world.Host.Physics.Unregister(this);

    /// <summary>The world centre of the shape.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var pose = Transform.WorldPose;
            return pose.Position + (Offset * new Vector2(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Y)));
        }
    }

    public abstract bool ContainsPoint(Vector2 point);

    /// <summary>The world bounds, used for overlap tests between shapes.</summary>
    public abstract Bounds2D WorldBounds { get; }
}

/// <summary>A circle of <see cref="Radius"/> (scaled by the larger axis of the object's scale).</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool ContainsPoint(Vector2 point)
    {
        var r = WorldRadius;
        return Vector2.DistanceSquared(point, WorldCenter) <= r * r;
    }

    public override Bounds2D WorldBounds
    {
        get
        {
            var c = WorldCenter;
            var r = WorldRadius;
            return new Bounds2D(c - new Vector2(r), c + new Vector2(r));
        }
    }
}

/// <summary>An axis-aligned box of <see cref="Size"/> (object rotation is not applied; the game's boxes do not turn).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool ContainsPoint(Vector2 point) => WorldBounds.Contains(point);

    public override Bounds2D WorldBounds
    {
        get
        {
            var s = Transform.LossyScale;
            var half = Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) / 2f;
            var c = WorldCenter;
            return new Bounds2D(c - half, c + half);
        }
    }
}

public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Overlaps(Bounds2D o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y;
}

/// <summary>Implemented by behaviours that want trigger contacts of colliders on their own object.</summary>
public interface ITriggerListener
{
    /// <summary>A collider of this object and <paramref name="other"/> started to overlap (one of them a trigger).</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>They stopped overlapping, or one of them left play.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
