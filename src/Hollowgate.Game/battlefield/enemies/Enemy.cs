using System.Numerics;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Time;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>
/// One enemy unit: its status machine, its record, its health, movement and animation. It announces its birth,
/// death and arrival on the bus; pools recycle its object through many lives.
/// </summary>
public sealed class Enemy : Behaviour
{
    public enum STATUS
    {
        Init,
        Moving,
        Attacking,
        Die,
        CompleteMission,
    }

    /// <summary>Where objects out of play wait.</summary>
    public static readonly Vector3 ParkingPlace = new(1000f, 1000f, 0f);

    public const float BattlefieldHalfWidth = 8.7f;
    public const float BattlefieldHalfHeight = 4.8f;
    public const float FreezeRadius = 3.0f;
    public const float RocketRadius = 0.65f;
    public const int BlastDamage = 100;

    public ENEMY eEnemyID;
    public STATUS eStatus;
    public bool ALIVE;
    public AudioClip? m_auEnemyDie;
    public Health HEALTH;
    public EnemyMove? m_EnemyMove;
    public Transform? m_tranform;
    public SceneObject? m_gameobject;
    public Transform? m_tranBodyPoint;
    public Transform? tranHPBar;
    public IEnemyOpponent? CURRENT_SOLDIER_TARGET;
    public EnemyAnimation? m_enemyAnimation;
    public EnemiesData? DATA;
    public bool bIsFreeze;
    public GameSecondsWait _wait;

    private readonly TheEventManager.EventOfWeapon _onRocketHit;
    // Room for the series of several ponds at once, so a crowd standing in overlapping ponds grows nothing.
    private readonly List<double> _poisonNext = new(16);
    private readonly List<int> _poisonLeft = new(16);
    private readonly battlefield.powerups.TheSkillManager.UsedSkill _onUsedPower;
    private battlefield.powerups.TheSkillManager? _skills;

    public Enemy()
    {
        HEALTH = new Health();
        _wait = new GameSecondsWait(1.0f);
        // Bound here, when the pool builds the enemy, not when it is first sent out in the middle of a wave.
        _onRocketHit = HitRocket;
        _onUsedPower = HandlePowerUp;
    }

    protected override void OnCreate()
    {
        m_gameobject = Owner;
        m_tranform = Transform;
        m_EnemyMove = Get<EnemyMove>();
        m_enemyAnimation = Get<EnemyAnimation>();
        DATA = TheDataManager.Required.ENEMY_DATA_MANAGER.Get(eEnemyID);
        // The timed call of the freeze is bound now, on the enemy's first outing, not by the first freeze in a busy wave.
        CallLater(nameof(ExitFreezingMode), float.MaxValue);
        CancelCall(nameof(ExitFreezingMode));
        // And the fight tick, bound before its first soldier.
        PrepareCall(nameof(AttackSoldier));
        if (DATA is null)
        {
            Host.Log.Error($"ENEMY: {eEnemyID} has no configuration record");
        }
    }

    protected override void OnEnable()
    {
        _skills = battlefield.powerups.TheSkillManager.Instance;
        if (_skills is not null)
        {
            _skills.OnUsedPower += _onUsedPower;
        }

        TheEventManager.OnRocketHit += _onRocketHit;
    }

    protected override void OnDisable()
    {
        _poisonNext.Clear();
        _poisonLeft.Clear();
        if (_skills is not null)
        {
            _skills.OnUsedPower -= _onUsedPower;
            _skills = null;
        }

        TheEventManager.OnRocketHit -= _onRocketHit;
    }

    protected override void OnStart() => SetStatus(STATUS.Init);

    public void SetStatus(STATUS _status)
    {
        eStatus = _status;
        switch (_status)
        {
            case STATUS.Init:
                HEALTH.Init(this);
                m_EnemyMove?.Init();
                ALIVE = true;
                TheEventManager.PostEvent_OnEnemyIsBorn(this);
                SetStatus(STATUS.Moving);
                break;
            case STATUS.Moving:
                m_enemyAnimation?.Play(EnemyAnimation.ANI.Move, DATA is { bIsBoss: true } ? 0.5f : 1.0f);
                break;
            case STATUS.Attacking:
                if (m_EnemyMove?.m_TranRender is { } render)
                {
                    render.LocalEulerAngles = Vector3.Zero;
                }

                m_enemyAnimation?.Play(EnemyAnimation.ANI.Attack, 1.0f);
                break;
            case STATUS.Die:
                ALIVE = false;
                if (m_auEnemyDie is not null)
                {
                    GameSound.PlaySound(m_auEnemyDie);
                }

                TheEventManager.PostEvent_OnEnemyIsDetroyOnRoad(this);
                Park();
                break;
            case STATUS.CompleteMission:
                ALIVE = false;
                GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.heart);
                TheEventManager.PostEvent_OnEnemyCompletedRoad(this);
                Park();
                break;
        }
    }

    /// <summary>Out of play until the pool sends it out again: its fight and its thaw end here, or they would act on a parked body (and on its next life).</summary>
    private void Park()
    {
        CancelCall(nameof(AttackSoldier));
        CancelCall(nameof(ExitFreezingMode));
        CURRENT_SOLDIER_TARGET = null;
        bIsFreeze = false;
        Transform.Position = ParkingPlace;
        Owner.SetActive(false);
    }

    public Vector2 GetCurrentPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public bool isInGameplay()
    {
        if (!ALIVE)
        {
            return false;
        }

        var p = GetCurrentPos();
        return p.X >= -BattlefieldHalfWidth && p.X <= BattlefieldHalfWidth && p.Y >= -BattlefieldHalfHeight && p.Y <= BattlefieldHalfHeight;
    }

    public void SetSoldierAttack(IEnemyOpponent _soldier)
    {
        CURRENT_SOLDIER_TARGET = _soldier;
        if (!IsCallScheduled(nameof(AttackSoldier)))
        {
            CallRepeating(nameof(AttackSoldier), 0.05f, DATA?.fConfig_AttackSpeed ?? 1f);
        }
    }

    public void AttackSoldier()
    {
        var soldier = CURRENT_SOLDIER_TARGET;
        var soldierPos = soldier is null || soldier.IsGone ? new Vector2(ParkingPlace.X, ParkingPlace.Y) : soldier.GetPosition();
        var d = Vector2.Distance(GetCurrentPos(), soldierPos);
        if (d >= (DATA?.fConfig_RangeToAttack ?? 0f))
        {
            if (eStatus != STATUS.Moving)
            {
                SetStatus(STATUS.Moving);
                CancelCall(nameof(AttackSoldier));
            }

            return;
        }

        if (!bIsFreeze)
        {
            SetStatus(STATUS.Attacking);
            if (soldier is not null && !soldier.IsGone)
            {
                soldier.ReduceHP(StarUpgradeEffects.DamageToSoldier(DATA?.iConfig_Damage ?? 0));
            }
        }

        if (m_EnemyMove?.m_TranRender is { } render)
        {
            render.LocalEulerAngles = soldierPos.X <= GetCurrentPos().X ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        }
    }

    public void HandlePowerUp(POWER_UP _powerUp, Vector2 _pos)
    {
        var d = Vector2.Distance(GetCurrentPos(), _pos);
        switch (_powerUp)
        {
            case POWER_UP.fire_of_lord or POWER_UP.mine_on_road:
                var radius = StarUpgradeEffects.NodeValue(UPGRADE.Skill_MoreRangeForFireFromSky);
                if (_powerUp == POWER_UP.mine_on_road)
                {
                    radius = StarUpgradeEffects.MineRadius(radius);
                }

                if (d < radius)
                {
                    HEALTH.ReduceHp(BlastDamage);
                }

                break;
            case POWER_UP.freeze when d <= FreezeRadius:
                Freeze(StarUpgradeEffects.NodeValue(UPGRADE.Skill_MoreTimeForFreeze));
                break;
        }
    }

    private void Freeze(float seconds)
    {
        bIsFreeze = true;
        m_enemyAnimation?.Stop();
        if (m_EnemyMove is not null)
        {
            m_EnemyMove.fMoveSpeed = 0f;
        }

        CallLater(nameof(ExitFreezingMode), seconds);
        var effect = TheObjPoolingManager.Required.GetObj(ITEMS_POOLING.FreezeEff).GetItem();
        if (effect is null)
        {
            return;
        }

        var body = m_tranBodyPoint?.Position ?? Transform.Position;
        effect.Transform.Position = body with { Z = body.Z - 0.01f };
        effect.Transform.LocalScale = DATA is { bIsBoss: true } ? new Vector3(2f) : Vector3.One;
        if (effect.Get<TimeLife>() is { } life)
        {
            life.fTimelife = seconds;
        }

        effect.SetActive(true);
    }

    public void ExitFreezingMode()
    {
        bIsFreeze = false;
        if (m_EnemyMove is not null)
        {
            m_EnemyMove.fMoveSpeed = DATA?.GetSpeed() ?? 0f;
        }

        SetStatus(STATUS.Moving);
    }

    /// <summary>Poison ticks of one series (one entry into a pond).</summary>
    public const int PoisonTicks = 10;

    /// <summary>Starts a series of ten poison ticks, one every second of game time; each entry into a pond starts
    /// another, and they run side by side. The series are stepped in the frame pass rather than as routines, so an
    /// enemy walking into a pond allocates nothing; they end with the enemy's life, as a routine would.</summary>
    public void HitPondOfPoison()
    {
        _poisonNext.Add(Clock.Time + _wait.Duration);
        _poisonLeft.Add(PoisonTicks);
    }

    /// <summary>Poison series running on this enemy.</summary>
    public int PoisonSeries => _poisonNext.Count;

    protected override void OnUpdate()
    {
        for (var i = _poisonNext.Count - 1; i >= 0 && i < _poisonNext.Count; i--)
        {
            if (Clock.Time < _poisonNext[i])
            {
                continue;
            }

            _poisonNext[i] += _wait.Duration;
            _poisonLeft[i]--;
            if (_poisonLeft[i] == 0)
            {
                _poisonNext.RemoveAt(i);
                _poisonLeft.RemoveAt(i);
            }

            // The tick may kill the enemy, which ends every series (its object leaves play).
            HEALTH.ReduceHp((int)(HEALTH.iOriginalHp * 0.05f) + 10);
        }
    }

    public void HitRocket(Vector2 _pos, int _damage)
    {
        var body = m_tranBodyPoint?.Position ?? Transform.Position;
        if (Vector2.Distance(new Vector2(body.X, body.Y), _pos) < RocketRadius)
        {
            HEALTH.ReduceHp(_damage);
        }
    }
}
