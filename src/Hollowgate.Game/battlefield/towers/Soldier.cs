using System.Numerics;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// A short-lived fighter on foot: it walks to the nearest walking enemy in range, stands beside it and strikes
/// it; the enemy stops and fights back. It dies when its hit points or its life time run out, and walks home when
/// its enemy leaves play. A soldier that died is parked (deactivated), not destroyed, so its group can be set down
/// again (<see cref="SoldierGroup"/>); it comes back fresh when it is activated. It shares the tower's numbers and timers (strikes at the fire interval, a search every 0.5 s).
/// </summary>
public sealed class Soldier : Tower, IEnemyOpponent
{
    public enum STATUS
    {
        Idiel,
        Moving,
        Attacking,
        Die,
    }

    public const float StrikeReach = 1.0f;
    public const float DefaultLife = 30f;

    /// <summary>Where a gone soldier reports itself, out of every enemy's reach.</summary>
    public static readonly Vector2 FarPoint = new(1000f, 1000f);

    public STATUS eStatus;
    public AudioClip? m_auSoundDie;
    public float fTimelife = DefaultLife;
    public Transform? m_tranRender;
    public Transform? m_tranHp;
    public Vector2 vDetalPos;
    public Vector2 vOldPos;
    public Animator? m_animator;
    public string? m_aniMove;
    public string? m_aniAttack;
    public string? m_aniIdie;
    public int iCurrentHP;
    public SceneObject? objBloodEff;
    public SceneObject? objBloodMark;
    public Vector3 vHpBar = new(1f, 0.9f, 0f);
    public Vector2 vTargetPos;
    public Vector3 vRight = new(0f, 180f, 0f);
    public Vector3 vLeft = Vector3.Zero;

    /// <summary>The picture left where this soldier last fell, kept for its next death.</summary>
    internal SceneObject? Fallen;

    public bool IsGone => Owner is null || Owner.IsDestroyed || !Owner.ActiveInHierarchy || eStatus == STATUS.Die;

    public Vector2 GetPosition() => GetCurrentPos();

    public override Vector2 GetCurrentPos() => IsGone ? FarPoint : Transform.Position2D;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Made with its group when a guardian power-up is fired: its timers are bound then, not in the fight.
        PrepareCall(nameof(Attack));
        PrepareCall(nameof(FindCurrentEnemy));
        PrepareCall(nameof(Die));
        // And the picture it leaves when it falls, parked until then, so its first death makes nothing.
        if (Fallen is null && World is { } world)
        {
            Fallen = SoldierTemplates.Fallen().Build();
            Fallen.SetActive(false);
            world.Add(Fallen);
        }
    }

    protected override void OnEnable()
    {
        if (eStatus != STATUS.Die)
        {
            return;
        }

        // Back from its pool: home is where it is set down now, with full hit points and a new life. It stands
        // again before it takes its home, or it would read its own position as the far point of a fallen soldier.
        eStatus = STATUS.Idiel;
        var p = Transform.Position;
        vCurrentPos = new Vector3(p.X, p.Y, p.Y);
        Transform.Position = vCurrentPos;
        CURRENT_ENEMY = null;
        vHpBar.X = 1f;
        Init();
    }

    public override void Init()
    {
        base.Init();
        iCurrentHP = TOWER_DATA?.GetHp() ?? 1;
        vOldPos = GetCurrentPos();
        if (eTower == TOWER.soldier)
        {
            vDetalPos = new Vector2(Host.Random.Range(0.2f, 0.8f), Host.Random.Range(-0.2f, 0.2f));
            SetStatus(STATUS.Moving);
            vTargetPos = vOldPos;
        }
        else
        {
            vOldPos = vTargetPos = GetCurrentPos();
            vDetalPos = new Vector2(0.5f, 0.15f);
            SetStatus(STATUS.Idiel);
        }

        if (m_tranHp is not null)
        {
            m_tranHp.LocalScale = vHpBar;
        }

        TimeLife();
    }

    /// <summary>The life timer: the set life, longer by each of the two longer-life upgrades that is bought.</summary>
    public void TimeLife()
    {
        CancelCall(nameof(Die));
        CallLater(nameof(Die), StarUpgradeEffects.ReinforcementLife(fTimelife));
    }

    public override void FindCurrentEnemy()
    {
        if (eTower == TOWER.soldier)
        {
            CURRENT_ENEMY = TheEnemyPooling.Required.FindNearestEnemy(new Vector2(vCurrentPos.X, vCurrentPos.Y), fCurrentRange, ENEMY_KIND.Infantry);
        }
    }

    protected override void OnUpdate()
    {
        if (eStatus != STATUS.Die)
        {
            MoveToEnemy(CURRENT_ENEMY);
        }
    }

    public void MoveToEnemy(Enemy? _enemy)
    {
        var here = new Vector2(vCurrentPos.X, vCurrentPos.Y);
        if (_enemy is not null && _enemy.isInGameplay())
        {
            vTargetPos = _enemy.GetCurrentPos() + vDetalPos;
            SetStatus(Vector2.DistanceSquared(here, vTargetPos) >= 1e-10f ? STATUS.Moving : STATUS.Attacking);
        }
        else
        {
            if (eStatus == STATUS.Attacking)
            {
                SetStatus(STATUS.Moving);
                CURRENT_ENEMY = null;
                vTargetPos = vOldPos;
            }

            if (Vector2.DistanceSquared(here, vTargetPos) < 1e-10f)
            {
                SetStatus(STATUS.Idiel);
            }
        }

        MoveTo(vTargetPos);
    }

    public void MoveTo(Vector2 _target)
    {
        if (m_tranRender is not null)
        {
            m_tranRender.LocalEulerAngles = vCurrentPos.X >= _target.X ? vLeft : vRight;
        }

        var p = Transform.Position;
        var next = Stepping.Toward(new Vector2(p.X, p.Y), _target, Clock.DeltaTime * (TOWER_DATA?.fSpeedMove ?? 1f));
        vCurrentPos = new Vector3(next, next.Y);
        Transform.Position = vCurrentPos;
    }

    public void SetStatus(STATUS _status)
    {
        if (_status == STATUS.Die)
        {
            eStatus = STATUS.Die;
            Die();
            return;
        }

        eStatus = _status;
        var clip = _status switch
        {
            STATUS.Idiel => m_aniIdie,
            STATUS.Moving => m_aniMove,
            _ => m_aniAttack,
        };
        if (clip is not null)
        {
            m_animator?.Play(clip);
        }
    }

    public override void Attack(Enemy _enemy)
    {
        if (!IsPlaying || eStatus == STATUS.Die || !_enemy.isInGameplay())
        {
            return;
        }

        SetStatus(STATUS.Attacking);
        if (Vector2.Distance(_enemy.GetCurrentPos(), GetCurrentPos()) < StrikeReach)
        {
            GameSound.PlaySoldierAttack();
            _enemy.SetSoldierAttack(this);
            _enemy.HEALTH.ReduceHp(TOWER_DATA?.GetDamage(eTowerLevel) ?? 0);
        }
    }

    public void ReduceHP(int _damage)
    {
        if (IsGone)
        {
            return;
        }

        objBloodEff = PoolEffects.Show(ITEMS_POOLING.BloodOfEnemy, vCurrentPos + new Vector3(0f, 0.3f, 0f)) ?? objBloodEff;
        iCurrentHP -= _damage;
        ShowHpBar(m_tranHp, iCurrentHP, TOWER_DATA?.GetHp() ?? 1);
        if (iCurrentHP < 1)
        {
            objBloodMark = PoolEffects.Show(ITEMS_POOLING.BloodMark, vCurrentPos) ?? objBloodMark;
            eStatus = STATUS.Die;
            Die();
        }
    }

    public void ShowHpBar(Transform? _bar, float _current, float _max)
    {
        if (_bar is null)
        {
            return;
        }

        vHpBar.X = MathF.Max(_current / _max, 0f);
        _bar.LocalScale = vHpBar;
    }

    public void Die()
    {
        if (Owner.IsDestroyed || !Owner.ActiveSelf)
        {
            return;
        }

        eStatus = STATUS.Die;
        objBloodEff = PoolEffects.Show(ITEMS_POOLING.BloodOfEnemy, vCurrentPos + new Vector3(0f, 0.3f, 0f)) ?? objBloodEff;
        if (m_auSoundDie is not null)
        {
            GameSound.PlaySound(m_auSoundDie);
        }

        CancelAllCalls();
        SoldierDeath.Leave(this);
        Owner.SetActive(false);
    }

    public void SetMove(Vector2 _pos)
    {
        vTargetPos = vOldPos = _pos;
        SetStatus(STATUS.Moving);
    }

    public void Rotation(float _angle)
    {
        if (m_tranRender is not null)
        {
            m_tranRender.LocalEulerAngles = new Vector3(0f, _angle, 0f);
        }
    }
}
