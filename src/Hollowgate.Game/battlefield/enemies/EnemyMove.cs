using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>Walks an enemy along its road from waypoint to waypoint and turns its picture to face the way it goes.
/// Depth follows height (z = y), so lower units are drawn in front.</summary>
public sealed class EnemyMove : Behaviour
{
    public Transform? m_transform;
    public Transform? m_TranRender;
    public Enemy? m_enemy;
    public float fMoveSpeed;
    public TheRoad? m_theRoad;
    public int iIndexTheRoad;
    public Vector3 vCurrentPos;
    public Vector3 vTargetPos;

    /// <summary>The bought star upgrades' factor on the walking speed, taken at each life's start.</summary>
    public float fSpeedFactor = 1f;

    protected override void OnCreate()
    {
        m_enemy = Get<Enemy>();
        m_transform = Transform;
        m_TranRender = Owner.ChildCount > 0 ? Owner.GetChild(0).Transform : null;
    }

    public void SetRoad(TheRoad? _road)
    {
        _road ??= TheLevel.Instance is { LIST_THE_ROAD.Count: > 0 } level ? level.LIST_THE_ROAD[0] : null;
        m_theRoad = _road;
        if (_road is { LIST_POS.Count: > 0 })
        {
            var p = _road.LIST_POS[0];
            Transform.Position = new Vector3(p.X, p.Y, 0f);
        }
    }

    public void Init()
    {
        iIndexTheRoad = 0;
        fMoveSpeed = m_enemy?.DATA?.fConfig_MoveSpeed ?? 0f;
        fSpeedFactor = data.StarUpgradeEffects.WalkingSpeedFactor(m_enemy?.DATA);
        // Each life starts at a jittered copy of the first waypoint, so a group does not set off in single file.
        var start = m_theRoad is { LIST_POS.Count: > 0 } road ? road.GetPos(0) : new Vector2(Transform.Position.X, Transform.Position.Y);
        vTargetPos = new Vector3(start.X, start.Y, 0f);
        Transform.Position = vTargetPos;
    }

    protected override void OnUpdate()
    {
        if (TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing
            || m_enemy is null || m_enemy.eStatus != Enemy.STATUS.Moving || m_theRoad is null)
        {
            return;
        }

        Step(Clock.DeltaTime);
    }

    /// <summary>One move step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        var pos = Transform.Position;
        var from = new Vector2(pos.X, pos.Y);
        var to = new Vector2(vTargetPos.X, vTargetPos.Y);
        var next = Stepping.Toward(from, to, fMoveSpeed * fSpeedFactor * dt);
        vCurrentPos = new Vector3(next.X, next.Y, 0f);
        if (Vector2.DistanceSquared(next, to) < 1e-10f)
        {
            if (iIndexTheRoad < m_theRoad!.iTotalPos - 1)
            {
                iIndexTheRoad++;
                var p = m_theRoad.GetPos(iIndexTheRoad);
                vTargetPos = new Vector3(p.X, p.Y, 0f);
                Rotation();
            }
            else
            {
                m_enemy!.SetStatus(Enemy.STATUS.CompleteMission);
                return;
            }
        }

        Transform.Position = new Vector3(next.X, next.Y, next.Y);
    }

    public void Rotation()
    {
        if (m_TranRender is not null)
        {
            m_TranRender.LocalEulerAngles = vCurrentPos.X > vTargetPos.X ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        }
    }
}
