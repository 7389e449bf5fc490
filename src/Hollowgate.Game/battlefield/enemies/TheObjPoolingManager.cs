using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>
/// The scene's templates of towers and enemies, a fixed-size pool for every kind of projectile and effect, and
/// the templates and pictures the power-ups, build spots and wave marks need. Lists are indexed by enumeration
/// value, so their order must follow the enumerations.
/// </summary>
public sealed class TheObjPoolingManager : SceneSingleton<TheObjPoolingManager>
{
    public List<ClassTower> LIST_TOWER_PREFAB = [];
    public List<ClassEnemyPrefab> LIST_ENEMY_PREFAB = [];
    public List<OBJ_POOLING> LIST_OBJ_POOLING = [];
    public ObjectTemplate? objSkill_MineOfRoad;
    public ObjectTemplate? objSkill_BoomFromSky;
    public ObjectTemplate? objSkill_PondOfPoison;
    public ObjectTemplate? objSkill_Reinforcements_2Mans;
    public ObjectTemplate? objSkill_Reinforcements_3Mans;
    public ObjectTemplate? objTowerPos_OfGlassMaps;
    public ObjectTemplate? objTowerPos_OfSnowMaps;
    public Sprite? sprCallWave_Skull;
    public Sprite? sprCallWave_Empty;
    public ObjectTemplate? objCoinGift;

    protected override void OnStart()
    {
        var count = LIST_OBJ_POOLING.Count;
        for (var i = 0; i < count; i++)
        {
            var pool = LIST_OBJ_POOLING[i];
            pool.Init(Owner);
            LIST_OBJ_POOLING[i] = pool;
        }
    }

    /// <summary>A copy of the pool of that kind; an empty pool when the list has no such entry.</summary>
    public OBJ_POOLING GetObj(ITEMS_POOLING eItem)
    {
        var i = (int)eItem;
        return (uint)i < (uint)LIST_OBJ_POOLING.Count ? LIST_OBJ_POOLING[i] : default;
    }

    public ObjectTemplate? GetEnemyPrefab(ENEMY eEnemy)
    {
        var i = (int)eEnemy;
        return (uint)i < (uint)LIST_ENEMY_PREFAB.Count ? LIST_ENEMY_PREFAB[i].objEnemy : null;
    }

    public ObjectTemplate? GetTowerPrefab(TOWER eTower)
    {
        foreach (var t in LIST_TOWER_PREFAB)
        {
            if (t.eTower == eTower)
            {
                return t.objTower;
            }
        }

        return null;
    }

    public ObjectTemplate? GetTowerPosObj(KIND_OF_MAPS _kind) =>
        _kind == KIND_OF_MAPS.SnowLand ? objTowerPos_OfSnowMaps : objTowerPos_OfGlassMaps;


    public sealed class ClassTower
    {
        public TOWER eTower;
        public ObjectTemplate? objTower;
    }

    public sealed class ClassEnemyPrefab
    {
        public string strNameEnemy = "";
        public ENEMY eEnemy;
        public ObjectTemplate? objEnemy;
    }

    /// <summary>A fixed-size pool of one kind of effect or projectile; copied on read, sharing its array.</summary>
    public struct OBJ_POOLING
    {
        public ITEMS_POOLING eItem;
        public ObjectTemplate? objPrefab;
        public int iNumberOfArray;
        public SceneObject[]? Array;

        /// <summary>Makes the pool's objects under <paramref name="parent"/>: each goes in switched on and is switched off
        /// at once, so its components are created (and their first switch-off is behind them) before play. Size 0 keeps
        /// no array.</summary>
        public void Init(SceneObject parent)
        {
            if (iNumberOfArray == 0 || objPrefab is null)
            {
                return;
            }

            Array = new SceneObject[iNumberOfArray];
            var world = parent.World!;
            for (var i = 0; i < iNumberOfArray; i++)
            {
                var obj = objPrefab.Build();
                world.Add(obj, parent);
                obj.SetActive(false);
                Array[i] = obj;
            }
        }

        /// <summary>An idle object of the pool, or null when every one is in use: the caller skips its effect.</summary>
        public readonly SceneObject? GetItem()
        {
            if (Array is null)
            {
                return null;
            }

            for (var i = 0; i < Array.Length; i++)
            {
                if (!Array[i].ActiveSelf)
                {
                    return Array[i];
                }
            }

            return null;
        }
    }
}
