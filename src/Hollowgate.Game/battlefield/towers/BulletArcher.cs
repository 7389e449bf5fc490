using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// The arrow, the rocket and the poison flask: an arc with the picture turned along the flight. Landing does
/// what the flags say: an arrow hits its target (and leaves a mark in the ground when the target is gone), a
/// rocket blasts everything near, a flask splashes its target.
/// </summary>
public sealed class BulletArcher : BulletBezier
{
    /// <summary>How long after switching on before landings show effects (the pool's first switch-off shows none).</summary>
    public const float DetailDelay = 1.0f;

    public bool bAllowShowDetail;
    public float xDis;
    public float yDis;
    public float alphal;
    public Vector3 _qua;
    public bool bIsArcher;
    public bool bIsRocket;
    public SceneObject? objExplosion;
    public SceneObject? _detailOfBow;

    protected override void OnEnable() => CallLater(nameof(AllowShowDetail), DetailDelay);

    public void AllowShowDetail() => bAllowShowDetail = true;

    public override void Rotation(Vector2 _from, Vector2 _to)
    {
        xDis = _to.X - _from.X + 0.001f;
        yDis = _to.Y - _from.Y;
        alphal = MathF.Atan(yDis / xDis) * 57.29578f;
        if (xDis <= 0f)
        {
            alphal += 180f;
        }

        _qua = new Vector3(0f, 0f, alphal);
        Transform.LocalEulerAngles = _qua;
    }

    protected override void Arrived()
    {
        var at = Transform.Position;
        if (bIsArcher)
        {
            HitEnemy();
            var targetStillOn = m_enemy is { Owner.IsDestroyed: false } && m_enemy.Owner.ActiveSelf;
            if (!targetStillOn && bAllowShowDetail)
            {
                _detailOfBow = PoolEffects.Show(ITEMS_POOLING.BowDetail, at, Transform.LocalEulerAngles);
            }
        }
        else if (bIsRocket && bAllowShowDetail)
        {
            if (m_tower is { Owner.IsDestroyed: false, TOWER_DATA: { } data })
            {
                TheEventManager.PostEvent_RocketHit(new Vector2(at.X, at.Y), data.GetDamage(m_tower.eTowerLevel));
            }

            // The blast is heard even when every explosion picture is in use.
            objExplosion = PoolEffects.Show(ITEMS_POOLING.Explosion_of_Rocket, at) ?? objExplosion;
            GameSound.PlaySoundInGame(SOUND_IN_GAME.explosion);
        }
        else if (bIsBulletPosion && bAllowShowDetail)
        {
            HitEnemy();
            objExplosion = PoolEffects.Show(ITEMS_POOLING.Explosion_Poision, at);
            GameSound.PlaySoundInGame(SOUND_IN_GAME.explosion_poison);
        }

        Transform.LocalEulerAngles = RestRotation;
    }
}
