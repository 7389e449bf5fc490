using System.Numerics;
using Hollowgate.Engine.Animation;

namespace Hollowgate.Game.level;

/// <summary>How one enemy kind is drawn: its animations and where its body point and hit-point bar sit, in world
/// units from its feet.</summary>
public sealed record EnemyLookInfo(SpriteAnimation Move, SpriteAnimation? Attack, Vector2 BodyPoint, Vector2 HpBarOffset, float HpBarWidth);
