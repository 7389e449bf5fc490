/*
 * Carries a bolt from its start point to its enemy. Shot must come first, because OnUpdate does
 * nothing until bShot is set. From then on each update refreshes the aim, takes one step and, on
 * arrival, delivers the hit through BulletBezier.Strike and switches the object off.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The magic bolt: a straight homing flight at constant speed, hitting on arrival.</summary>
public sealed class BulletMove : Behaviour
{
    public Transform? m_tranform;
    public SceneObject? m_gameobject;
    public Tower? m_tower;
    public Enemy? m_enemy;
    public float fSpeed = 8f;
    public bool bShot;
    public Vector2 vCurrentPos;
    public Vector2 vEnemyPos;

    protected override void OnCreate()
    {
        m_tranform = Transform;
        m_gameobject = Owner;
    }

    public void Shot(Vector2 _startpos, Enemy? _enemy, Tower _tower)
    {
        Transform.Position = new Vector3(_startpos, 0f);
        m_tower = _tower;
        m_enemy = _enemy;
        vCurrentPos = _startpos;
        if (_enemy is not null)
        {
            vEnemyPos = _enemy.GetCurrentPos();
        }

        bShot = true;
    }

    protected override void OnUpdate()
    {
        if (!bShot)
        {
            return;
        }

        // Once the enemy is out of play the last aim point stays, so the bolt still finishes its
        // flight there.
        if (m_enemy is not null && m_enemy.isInGameplay())
        {
            vEnemyPos = BulletBezier.BodyPoint(m_enemy);
        }

        vCurrentPos = Stepping.Toward(vCurrentPos, vEnemyPos, fSpeed * Clock.DeltaTime);
        Transform.Position = new Vector3(vCurrentPos, 0f);
        // Squared distance, so arrival means within 0.00001 units of the aim point.
        if (Vector2.DistanceSquared(vCurrentPos, vEnemyPos) < 1e-10f)
        {
            BulletBezier.Strike(m_enemy, m_tower);
            Owner.SetActive(false);
        }
    }
}
