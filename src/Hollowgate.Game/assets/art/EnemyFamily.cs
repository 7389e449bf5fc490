namespace Hollowgate.Game.assets.art;

/// <summary>The body plan an enemy is drawn with.</summary>
internal enum EnemyFamily
{
    Humanoid,
    Wolf,
    Bull,
    Spider,
    Snail,
    Bat,
    Gatefly,
    FlyingWood,
    Airship,
}
