using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// What every tower kind and the soldier share: numbers copied from the kind's record for the current level, a
/// target chosen every 0.5 s, an attack at the fire interval (first 0.5 s after building or upgrading), and
/// upgrading and selling with their coin rules. What an attack does is the kind's business.
/// </summary>
public class Tower : Behaviour
{
    public const float FirstAttackDelay = 0.5f;
    public const float TargetInterval = 0.5f;
    public const float SellShare = 0.45f;

    public TOWER eTower;
    public TOWER_LEVEL eTowerLevel = TOWER_LEVEL.level_1;
    public TowerData? TOWER_DATA;
    public Transform? m_tranform;
    public Vector3 vCurrentPos;
    public Enemy? CURRENT_ENEMY;
    public int iCurrentDamage;
    public float fCurrentFireRate;
    public float fCurrentRange;

    // Kept for the record layout; nothing reads them.
    public Enemy? NearestEnemy;
    public float fDistanceOfNearestEnemy;

    /// <summary>How many attacks the timer has handed to the kind (tests and the benchmark read it).</summary>
    public int AttackCount { get; private set; }

    protected override void OnCreate()
    {
        m_tranform = Transform;
        var p = Transform.Position;
        vCurrentPos = new Vector3(p.X, p.Y, p.Y);
        Transform.Position = vCurrentPos;
    }

    protected override void OnStart()
    {
        Init();
        ShowCircle();
        SetTowerRender(eTowerLevel);
    }

    /// <summary>Copies the level's numbers and restarts both timers.</summary>
    public virtual void Init()
    {
        if (TOWER_DATA is { } data)
        {
            iCurrentDamage = data.GetDamage(eTowerLevel);
            fCurrentFireRate = data.GetFireRate(eTowerLevel);
            fCurrentRange = data.GetRange(eTowerLevel);
        }

        CancelCall(nameof(Attack));
        CallRepeating(nameof(Attack), FirstAttackDelay, fCurrentFireRate);
        CancelCall(nameof(FindCurrentEnemy));
        CallRepeating(nameof(FindCurrentEnemy), 0f, TargetInterval);
    }

    public virtual void ShowCircle()
    {
    }

    public virtual void Attack(Enemy _enemy)
    {
    }

    public virtual void FindCurrentEnemy() =>
        CURRENT_ENEMY = TheEnemyPooling.Required.FindNearestEnemy(new Vector2(vCurrentPos.X, vCurrentPos.Y), fCurrentRange, ENEMY_KIND.All);

    public virtual void SetTowerRender(TOWER_LEVEL _level)
    {
    }

    /// <summary>The attack timer: hands the current target to the kind, in range or not (the next search fixes that).</summary>
    public void Attack()
    {
        var target = CURRENT_ENEMY;
        if (target is not null && target.Owner is { IsDestroyed: false })
        {
            AttackCount++;
            Attack(target);
        }
    }

    public bool CheckEnemyInsideRange(Enemy _enemy) => Vector2.Distance(_enemy.GetCurrentPos(), GetCurrentPos()) < fCurrentRange;

    public virtual Vector2 GetCurrentPos() => Transform.Position2D;

    /// <summary>One level up, paid from the purse; short of coins, the note and no change.</summary>
    public void UpgradeTower()
    {
        var level = TheLevel.Instance;
        if (eTowerLevel == TOWER_LEVEL.level_4 || TOWER_DATA is null || level is null)
        {
            return;
        }

        var price = TOWER_DATA.GetPriceToUpgrade(eTowerLevel);
        if (level.iOriginalCoin < price)
        {
            Host.Log.Info("NOT ENOUGHT COIN");
            CoinNote.Show(Host.Log);
            return;
        }

        level.iOriginalCoin = Amounts.Take(level.iOriginalCoin, price);
        eTowerLevel++;
        GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.tower_upgrade);
        LevelTally.Required.TowerUpgraded();
        Init();
        ShowCircle();
        SetTowerRender(eTowerLevel);
    }

    /// <summary>Refunds 45 % of what a tower of this level would cost to build, then goes.</summary>
    public void SellTower()
    {
        GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.ui_coin);
        if (TheLevel.Instance is { } level && TOWER_DATA is not null)
        {
            level.iOriginalCoin = Amounts.Add(level.iOriginalCoin, RefundOf(TOWER_DATA, eTowerLevel));
        }

        LevelTally.Required.TowerSold();
        Owner.Destroy();
    }

    public static int RefundOf(TowerData data, TOWER_LEVEL level) => (int)(data.GetPriceToBuild(level) * SellShare);

    /// <summary>Takes a free projectile of the pool, plays the firing sound and sends it from <paramref name="_start"/>
    /// at the target. An empty pool skips the shot, sound and all.</summary>
    protected SceneObject? FireBullet(ITEMS_POOLING _kind, Transform? _start, Enemy _enemy, core.TheSound.SOUND_IN_GAME _sound)
    {
        var bullet = TheObjPoolingManager.Required.GetObj(_kind).GetItem();
        if (bullet is null)
        {
            return null;
        }

        GameSound.PlaySoundInGame(_sound);
        var from = (_start ?? Transform).Position2D;
        if (bullet.Get<BulletBezier>() is { } arc)
        {
            arc.Shot(from, _enemy, this);
        }
        else
        {
            bullet.Get<BulletMove>()?.Shot(from, _enemy, this);
        }

        bullet.SetActive(true);
        return bullet;
    }

    /// <summary>Sizes the range circle to the range and restarts its showing.</summary>
    protected void ShowRangeCircle(SceneObject? _circle)
    {
        if (_circle is null)
        {
            return;
        }

        _circle.Transform.LocalScale = new Vector3(fCurrentRange, fCurrentRange, 1f);
        _circle.SetActive(false);
        _circle.SetActive(true);
    }

    /// <summary>Switches on the look object of the level and off every other.</summary>
    protected static void ShowLevelObject(List<SceneObject> _looks, TOWER_LEVEL _level)
    {
        for (var i = 0; i < _looks.Count; i++)
        {
            _looks[i].SetActive(i == (int)_level);
        }
    }

    /// <summary>Attacks happen only while the level is being played.</summary>
    protected static bool IsPlaying => TheGameStatusManager.CURRENT_STATUS == TheGameStatusManager.GAME_STATUS.Playing;
}
