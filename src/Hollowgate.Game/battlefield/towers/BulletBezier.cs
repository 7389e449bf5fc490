using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// A pooled projectile lobbed along an arc toward its target's body point, which it follows while the target is
/// in play. Arriving switches the object off, and switching off is what delivers the hit (in the subclasses).
/// </summary>
public class BulletBezier : Behaviour
{
    public const float PoisonLinger = 0.3f;

    /// <summary>The turn of an idle projectile: pointing up.</summary>
    public static readonly Vector3 RestRotation = new(0f, 0f, 90f);

    public Transform? m_tranform;
    public Tower? m_tower;
    public SceneObject? m_gameobject;
    public Enemy? m_enemy;
    public Vector2 vStartPos;
    public float fSpeed = 1f;
    public bool bShot;
    public float fHigh = 1f;
    public bool bIsBulletPosion;
    public Vector2 vCurrentPos;
    public Vector2 vEnemyPos;
    public float _time;

    protected override void OnCreate()
    {
        m_tranform = Transform;
        m_gameobject = Owner;
    }

    public void Shot(Vector2 _startpos, Enemy? _enemy, Tower _tower)
    {
        Transform.Position = new Vector3(_startpos, 0f);
        m_tower = _tower;
        _time = 0f;
        m_enemy = _enemy;
        vStartPos = vCurrentPos = _startpos;
        if (_enemy is not null)
        {
            vEnemyPos = BodyPoint(_enemy);
        }

        bShot = true;
    }

    protected override void OnUpdate()
    {
        if (!bShot)
        {
            return;
        }

        _time += Clock.DeltaTime * fSpeed;
        if (m_enemy is not null && m_enemy.isInGameplay())
        {
            vEnemyPos = BodyPoint(m_enemy);
        }

        if (_time <= 1f)
        {
            var p = Bezier.GetBezier(vStartPos, vEnemyPos, _time, fHigh);
            var now = Transform.Position;
            Rotation(new Vector2(now.X, now.Y), p);
            Transform.Position = new Vector3(p, 0f);
            vCurrentPos = p;
            return;
        }

        bShot = false;
        if (bIsBulletPosion)
        {
            if (!IsCallScheduled(nameof(TurnOff)))
            {
                CallLater(nameof(TurnOff), PoisonLinger);
            }
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    public void TurnOff() => Owner.SetActive(false);

    /// <summary>The firing tower's damage now, so a tower upgraded while this flies hits with the new value.</summary>
    public virtual void HitEnemy() => Strike(m_enemy, m_tower);

    public virtual void Rotation(Vector2 _from, Vector2 _to)
    {
    }

    protected override void OnDisable()
    {
        if (!IsLeavingWorld)
        {
            Arrived();
        }
    }

    /// <summary>Runs when the object is switched off; the base only turns it back to rest.</summary>
    protected virtual void Arrived() => Transform.LocalEulerAngles = RestRotation;

    /// <summary>The scene is closing: no hits, effects or sounds from objects that are being removed.</summary>
    protected bool IsLeavingWorld => Owner.IsDestroyed;

    /// <summary>One projectile's hit: the tower's damage at its level now, on an enemy still in the world.</summary>
    internal static void Strike(Enemy? enemy, Tower? tower)
    {
        if (enemy is { Owner.IsDestroyed: false } && tower?.TOWER_DATA is { } data)
        {
            enemy.HEALTH.ReduceHp(data.GetDamage(tower.eTowerLevel));
        }
    }

    internal static Vector2 BodyPoint(Enemy e)
    {
        var p = e.m_tranBodyPoint?.Position ?? e.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
