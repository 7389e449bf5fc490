using System.Numerics;
using Hollowgate.Engine.Animation;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Everything needed to show one enemy kind. The pictures face right (turn the picture 180° about y to face left).
/// Offsets are in world units from the sprite's pivot, which is at the feet for walkers and at the body's centre
/// for flyers (their shadow is painted below them, inside the frame).
/// </summary>
public sealed class EnemyLook
{
    internal EnemyLook(string name, SpriteAnimation move, SpriteAnimation attack, Vector2 worldSize, Vector2 bodyOffset, Vector2 hpBarOffset, bool flies, bool isBoss, bool isFallback)
    {
        Name = name;
        Move = move;
        Attack = attack;
        WorldSize = worldSize;
        BodyOffset = bodyOffset;
        HpBarOffset = hpBarOffset;
        Flies = flies;
        IsBoss = isBoss;
        IsFallback = isFallback;
    }

    /// <summary>The enemy member name this look was asked for.</summary>
    public string Name { get; }

    /// <summary>The walk cycle, state name "Move", looping.</summary>
    public SpriteAnimation Move { get; }

    /// <summary>The attack, state name "Attack", looping (raise, strike).</summary>
    public SpriteAnimation Attack { get; }

    /// <summary>The size of one frame in world units at scale 1.</summary>
    public Vector2 WorldSize { get; }

    /// <summary>Where hits land (the body point), from the pivot.</summary>
    public Vector2 BodyOffset { get; }

    /// <summary>Where the middle of the hit-point bar goes, just above the head, from the pivot.</summary>
    public Vector2 HpBarOffset { get; }

    public bool Flies { get; }

    public bool IsBoss { get; }

    /// <summary>True when the name was unknown and a plain grey figure stands in for it.</summary>
    public bool IsFallback { get; }

    /// <summary>Both states, ready for <see cref="Animator.AddState"/>.</summary>
    public IEnumerable<SpriteAnimation> States => [Move, Attack];
}
