using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.data;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

/// <summary>A short level with a rich purse, towers built straight from their templates, and enemies put down by
/// hand where they stand still (their walk switched off), so shots and timings can be counted.</summary>
internal sealed class TowerRig : IDisposable
{
    public static readonly TestLevel Level = TestLevel.Short with
    {
        Name = "Test Range",
        CoinsPerWave = 2000,
        Enemies = ["enemy_bandit_with_knife", "enemy_bug"],
    };

    public TowerRig()
    {
        Game = new GameplayHarness(Level);
        Game.Host.Step();
        Game.Host.Step();
    }

    public GameplayHarness Game { get; }

    public double Now => Game.Host.Clock.Time;

    public T Build<T>(TOWER kind, Vector2 at)
        where T : Tower
    {
        var template = TheObjPoolingManager.Instance!.GetTowerPrefab(kind)!;
        var obj = Game.Host.World.Instantiate(template, new Vector3(at, 0f));
        return obj.Get<T>()!;
    }

    /// <summary>An enemy in play at a point, standing still, with a lot of hit points.</summary>
    public Enemy Enemy(Vector2 at, ENEMY kind = ENEMY.enemy_bandit_with_knife, int hp = 100000)
    {
        var e = Game.PutOnRoad(kind);
        e.Transform.Position = new Vector3(at, at.Y);
        e.m_EnemyMove!.Enabled = false;
        e.HEALTH.iOriginalHp = e.HEALTH.iCurrentHp = hp;
        return e;
    }

    /// <summary>A copy of a kind's record with other projectile counts per level.</summary>
    public static TowerData WithBullets(TOWER kind, params int[] bullets)
    {
        var real = TheDataManager.Instance!.TOWER_DATA_MANAGER.Get(kind)!;
        var copy = new TowerData
        {
            eTower = kind, LIST_DAMAGE = [.. real.LIST_DAMAGE], LIST_FIRE_RATE = [5f, 5f, 5f, 5f], LIST_RANGE = [.. real.LIST_RANGE],
            NUMBER_OF_BULLET = [.. bullets], iBasePriceToBuild = real.iBasePriceToBuild,
        };
        copy.Init();
        return copy;
    }

    /// <summary>Runs for a while and notes the game times at which objects of a pool were switched on.</summary>
    public List<double> LaunchTimes(ITEMS_POOLING kind, double seconds)
    {
        var pool = TheObjPoolingManager.Instance!.GetObj(kind).Array!;
        var was = pool.Select(o => o.ActiveSelf).ToArray();
        var times = new List<double>();
        var end = Now + seconds;
        while (Now < end - 1e-6)
        {
            Game.Host.Step();
            for (var i = 0; i < pool.Length; i++)
            {
                if (pool[i].ActiveSelf && !was[i])
                {
                    times.Add(Now);
                }

                was[i] = pool[i].ActiveSelf;
            }
        }

        return times;
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds)
    {
        var end = Now + seconds;
        while (Now < end - 1e-6)
        {
            Game.Host.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
