namespace Hollowgate.Game.assets.art;

/// <summary>One frame's pose: the walk phase in [0, 1) and, when attacking, the swing from 0 (raised) to 1 (struck).</summary>
internal readonly record struct EnemyPose(float Walk, bool Attacking, float Swing)
{
    public float Angle => Walk * MathF.Tau;
}
