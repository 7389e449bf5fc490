using System.Numerics;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>
/// The level's enemy pools, one per enemy kind of the level, and the list of enemies in play, which answers the
/// one targeting question: the nearest enemy to a point within a range.
/// </summary>
public sealed partial class TheEnemyPooling : SceneSingleton<TheEnemyPooling>
{
    public const int PoolStartSize = 10;

    public int iTotalKindOfEnemy;
    public List<ClassUnitPool> LIST_ENEMY_POOL = [];
    public List<Enemy> LIST_ENEMY_IN_GAMEPLAY = [];

    private TheEventManager.EnemyEvent? _onBorn;
    private TheEventManager.EnemyEvent? _onGone;

    protected override void OnCreated()
    {
        _onBorn = AddToEnemylistGameplay;
        _onGone = RemoveEnemyFormListGameplay;
    }

    protected override void OnEnable()
    {
        TheEventManager.OnEnemyIsBorn += _onBorn;
        TheEventManager.OnEnemyIsDetroyOnRoad += _onGone;
        TheEventManager.OnEnemyCompletedRoad += _onGone;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyIsBorn -= _onBorn;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _onGone;
        TheEventManager.OnEnemyCompletedRoad -= _onGone;
    }

    public void Init(List<ENEMY> _list)
    {
        foreach (var kind in _list)
        {
            var pool = new ClassUnitPool(World) { eEnemy = kind };
            pool.Init(PoolStartSize);
            LIST_ENEMY_POOL.Add(pool);
        }

        iTotalKindOfEnemy = LIST_ENEMY_POOL.Count;
    }

    public ClassUnitPool? GetZombiePool(ENEMY _enemy)
    {
        for (var i = 0; i < iTotalKindOfEnemy && i < LIST_ENEMY_POOL.Count; i++)
        {
            if (LIST_ENEMY_POOL[i].eEnemy == _enemy)
            {
                return LIST_ENEMY_POOL[i];
            }
        }

        return null;
    }

    public void AddToEnemylistGameplay(Enemy _enemy)
    {
        if (!LIST_ENEMY_IN_GAMEPLAY.Contains(_enemy))
        {
            LIST_ENEMY_IN_GAMEPLAY.Add(_enemy);
        }
    }

    public void RemoveEnemyFormListGameplay(Enemy _enemy) => LIST_ENEMY_IN_GAMEPLAY.Remove(_enemy);

    /// <summary>
    /// The nearest enemy in play within <paramref name="_range"/> of <paramref name="_fromPos"/> that matches the
    /// kind filter. An enemy of the right kind that is listed but out of play still narrows the search radius.
    /// </summary>
    public Enemy? FindNearestEnemy(Vector2 _fromPos, float _range, ENEMY_KIND eKindOfEnemy = ENEMY_KIND.All)
    {
        Enemy? result = null;
        var radius = _range;
        var count = LIST_ENEMY_IN_GAMEPLAY.Count;
        for (var i = 0; i < count; i++)
        {
            var e = LIST_ENEMY_IN_GAMEPLAY[i];
            var d = Vector2.Distance(_fromPos, e.GetCurrentPos());
            if (!(d < radius))
            {
                continue;
            }

            var accepted = eKindOfEnemy switch
            {
                ENEMY_KIND.All => true,
                ENEMY_KIND.Infantry => e.DATA is { bIsInfantry: true },
                ENEMY_KIND.Airforce => e.DATA is { bIsAirForece: true },
                _ => false,
            };
            if (!accepted)
            {
                continue;
            }

            radius = d;
            if (e.isInGameplay())
            {
                result = e;
            }
        }

        return result;
    }
}
