using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;
using Hollowgate.Game;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// A battlefield for the tower benchmarks: the 30-wave level with 14 towers, two of every kind, on its build spots
/// and, where it has fewer than 14, on bare ground beside its roads (two of every kind, the second at the top level, so volleys, three-rocket salvos and twin lightning
/// all happen), hearts enough never to lose, and enemies kept on the roads at a set number.
/// </summary>
internal sealed class TowerField
{
    private readonly GameHost _host;
    private readonly int _alive;
    private readonly List<Tower> _towers = [];
    private int _next;

    private TowerField(GameHost host, int alive)
    {
        _host = host;
        _alive = alive;
    }

    public IReadOnlyList<Tower> Towers => _towers;

    public static TowerField Open(GameHost host, int level, int alive, int hitPointFactor = 1)
    {
        new HollowgateGame().Start(host);
        host.Step();
        GameplayEntry.Open(host, level, DIFFICUFT.Normal, bot: null);
        host.Step();
        var field = new TowerField(host, alive) { HitPointFactor = hitPointFactor };
        var theLevel = TheLevel.Instance!;
        // Within the HUD's table of number texts, so redrawing the heart counter after an arrival makes no string.
        theLevel.iOriginalHeart = theLevel.iCurrentHeart = 99_999;
        // The level's own waves never start (the first waits for a tap); this many "left in the wave" keeps it from
        // looking for the next one each time an enemy of the field dies.
        theLevel.iTotalNumberEnemyOfWave = 1_000_000;
        var spots = Spots(host.World);
        var kinds = BuyBoardKinds.All;
        var places = new List<Vector3>();
        foreach (var spot in spots)
        {
            places.Add(spot.Transform.Position);
            if (places.Count < 2 * kinds.Length)
            {
                spot.Destroy();
            }
        }

        AddGroundPlaces(places, theLevel, 2 * kinds.Length);
        for (var i = 0; i < places.Count && i < 2 * kinds.Length; i++)
        {
            var kind = kinds[i % kinds.Length];
            var at = places[i];
            var tower = host.World.Instantiate(TheObjPoolingManager.Instance!.GetTowerPrefab(kind)!, at).Get<Tower>()!;
            if (i >= kinds.Length)
            {
                tower.eTowerLevel = TOWER_LEVEL.level_4;
            }

            field._towers.Add(tower);
        }

        return field;
    }

    /// <summary>
    /// Where the level has fewer build spots than the field needs, more places on bare ground: inside the field,
    /// clear of every road's band, of the keeps at the roads' ends and of the other places, nearest the roads first
    /// so that their towers have work.
    /// </summary>
    private static void AddGroundPlaces(List<Vector3> places, TheLevel level, int wanted)
    {
        const float step = 0.25f;
        while (places.Count < wanted)
        {
            var best = Vector2.Zero;
            var bestRoom = float.MaxValue;
            for (var x = -LevelRules.HalfWidth; x <= LevelRules.HalfWidth; x += step)
            {
                for (var y = -LevelRules.HalfHeight; y <= LevelRules.HalfHeight; y += step)
                {
                    var p = new Vector2(x, y);
                    var room = Room(p, places, level);
                    if (room >= 0f && room < bestRoom)
                    {
                        best = p;
                        bestRoom = room;
                    }
                }
            }

            if (bestRoom == float.MaxValue)
            {
                return;
            }

            places.Add(new Vector3(best, best.Y));
        }
    }

    /// <summary>The room between a pad at <paramref name="p"/> and the nearest road's band; negative where no pad may stand.</summary>
    private static float Room(Vector2 p, List<Vector3> places, TheLevel level)
    {
        if (!LevelRules.IsInside(p, LevelRules.SpotEdgeMargin))
        {
            return -1f;
        }

        foreach (var place in places)
        {
            if (Vector2.Distance(p, new Vector2(place.X, place.Y)) < LevelRules.SpotSpacing)
            {
                return -1f;
            }
        }

        var room = float.MaxValue;
        foreach (var road in level.LIST_THE_ROAD)
        {
            if (road.LIST_POS.Count == 0 || LevelRules.SpotMeetsGate(p, road.LIST_POS[^1]))
            {
                return -1f;
            }

            room = MathF.Min(room, LevelRules.SpotRoom(p, road.LIST_POS));
        }

        return room;
    }

    /// <summary>Sends enemies out, up to <paramref name="perFrame"/> a frame, while fewer than the set number are alive.</summary>
    public void TopUp(int perFrame = 1)
    {
        for (var i = 0; i < perFrame; i++)
        {
            TopUpOne();
        }
    }

    private void TopUpOne()
    {
        var level = TheLevel.Instance;
        var pooling = TheEnemyPooling.Instance;
        if (level is null || pooling is null || level.LIST_THE_ROAD.Count == 0 || pooling.LIST_ENEMY_POOL.Count == 0)
        {
            return;
        }

        var alive = 0;
        foreach (var e in pooling.LIST_ENEMY_IN_GAMEPLAY)
        {
            alive += e.ALIVE ? 1 : 0;
        }

        if (alive >= _alive)
        {
            return;
        }

        _next++;
        var pool = pooling.LIST_ENEMY_POOL[_next % pooling.LIST_ENEMY_POOL.Count];
        var enemy = pool.GetEnemy();
        enemy.Owner.SetActive(true);
        enemy.m_EnemyMove?.SetRoad(level.LIST_THE_ROAD[_next % level.LIST_THE_ROAD.Count]);
        enemy.SetStatus(Enemy.STATUS.Init);
        // Tougher than their wave would make them, so the towers thin the crowd without emptying it.
        enemy.HEALTH.iOriginalHp = enemy.HEALTH.iCurrentHp = enemy.HEALTH.iOriginalHp * HitPointFactor;
    }

    /// <summary>How many times their usual hit points the field's enemies get.</summary>
    public int HitPointFactor { get; init; } = 1;

    public int OnField()
    {
        var n = 0;
        foreach (var e in TheEnemyPooling.Instance?.LIST_ENEMY_IN_GAMEPLAY ?? [])
        {
            n += e.isInGameplay() ? 1 : 0;
        }

        return n;
    }

    /// <summary>Kinds whose towers attacked since the last call.</summary>
    public string KindsThatFired(int[] before)
    {
        var fired = new SortedSet<string>();
        for (var i = 0; i < _towers.Count; i++)
        {
            if (_towers[i].AttackCount > before[i])
            {
                fired.Add(_towers[i].eTower.ToString());
            }
        }

        return $"{fired.Count} of {BuyBoardKinds.All.Length} kinds fired ({string.Join(", ", fired)})";
    }

    public int[] AttackCounts() => [.. _towers.Select(t => t.AttackCount)];

    private static List<SceneObject> Spots(World world)
    {
        var list = new List<SceneObject>();
        foreach (var root in world.Roots)
        {
            Collect(root, list);
        }

        return list;
    }

    private static void Collect(SceneObject obj, List<SceneObject> list)
    {
        if (obj.Get<TheItems>() is { m_items: ITEMS.PointBuilding })
        {
            list.Add(obj);
        }

        foreach (var c in obj.Children)
        {
            Collect(c, list);
        }
    }
}
