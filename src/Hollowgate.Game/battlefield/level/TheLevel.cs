using System.Collections;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Time;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// The per-level controller: hearts, the coin purse and the waves. It builds the whole wave plan shortly after
/// the level starts, shows the next wave's marks when the running wave is cleared, spawns a called wave group by
/// group, and decides victory and defeat.
/// </summary>
public sealed partial class TheLevel : SoleSceneSingleton<TheLevel>
{
    /// <summary>Coins paid for calling a wave before its countdown ends.</summary>
    public const int EarlyCallBonus = 30;

    public const float PlanDelay = 0.5f;
    public const float WaveStartDelay = 0.5f;

    public KIND_OF_MAPS eKindOfMap = KIND_OF_MAPS.GlassMap;
    public int iOriginalHeart = 10;

    /// <summary>The coin purse and the hearts left. Each change is told from here to whoever watches: the boards are
    /// redrawn (one post per change) and the level's tally books it as it happens, so no writer posts by hand.</summary>
    public WatchedValue<int> Purse { get; } = new(220);

    public WatchedValue<int> Hearts { get; } = new(0);

    public int iOriginalCoin
    {
        get => Purse.Value;
        set => Purse.Value = value;
    }

    public int iMAX_WAVE_CONFIG;
    public int iBasePriceForTowerPos = 25;
    public ObjectTemplate? OBJ_BOSS;
    public List<ENEMY> LIST_CONFIG_ENEMY_FOR_LEVEL = [];
    public SceneObject? GROUP_ROADS;

    /// <summary>Hearts left; never below 0.</summary>
    public int iCurrentHeart
    {
        get => Hearts.Value;
        set => Hearts.Value = value;
    }

    public int iCurrentWave = -1;
    public List<TheRoad> LIST_THE_ROAD = [];
    public SceneObject? GROUP_STARTING_MARK;
    public List<TheStartingWaveMark> LIST_STARTING_MARK = [];
    public List<Wave>? LIST_WAVE;
    public int iTotalNumberEnemyOfWave;

    private TheEventManager.EventOfWaveMark? _onTouchWaveMark;
    private TheEventManager.EnemyEvent? _onEnemyDestroyed;
    private TheEventManager.EnemyEvent? _onEnemyCompleted;
    private WatchedValue<int>.ChangeHandler? _onShownNumber;
    private PlayEvents.CoinsEvent? _onCoinsBought;

    /// <summary>The boss of the last wave, once placed.</summary>
    public Enemy? Boss { get; private set; }

    protected override void OnCreated()
    {
        LIST_THE_ROAD = [];
        LIST_STARTING_MARK = [];
        _onTouchWaveMark = HandleTouchWaveMark;
        _onEnemyDestroyed = HandleEnemyWasDetroyed;
        _onEnemyCompleted = HandleEnemyCompleted;
        _onShownNumber = (_, _) => TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Purse.Watch(_onShownNumber);
        Hearts.Watch(_onShownNumber);
        _onCoinsBought = HandleCoinsBought;
    }

    protected override void OnEnable()
    {
        TheEventManager.OnTouchWaveMark += _onTouchWaveMark;
        TheEventManager.OnEnemyIsDetroyOnRoad += _onEnemyDestroyed;
        TheEventManager.OnEnemyCompletedRoad += _onEnemyCompleted;
        PlayEvents.OnCoinsBought += _onCoinsBought;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnTouchWaveMark -= _onTouchWaveMark;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _onEnemyDestroyed;
        TheEventManager.OnEnemyCompletedRoad -= _onEnemyCompleted;
        PlayEvents.OnCoinsBought -= _onCoinsBought;
    }

    protected override void OnStart()
    {
        TheEnemyPooling.Required.Init(LIST_CONFIG_ENEMY_FOR_LEVEL);
        // The starting hearts and purse are no change (neither earned, spent nor lost): filled quietly, then one
        // redraw for both.
        Hearts.Reset(iOriginalHeart);
        Purse.Reset(CalculationCoinForLevel());
        TheEventManager.PostGameEvent_OnStartWave();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheEventManager.EventGameStart(0);
        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Playing);
        CallLater(nameof(ConfigAllWave), PlanDelay);
    }

    public int CalculationCoinForLevel() => iMAX_WAVE_CONFIG * iBasePriceForTowerPos;

    public void ConfigAllWave()
    {
        LIST_WAVE = [];
        for (var i = 0; i < iMAX_WAVE_CONFIG; i++)
        {
            var wave = new Wave(this) { iIndexOfWave = i };
            var (roads, groups, perGroup) = WaveShape(i);
            wave.Init(roads, groups, perGroup);
            LIST_WAVE.Add(wave);
        }

        CheckNextWave();
    }

    /// <summary>Unit waves, groups per unit wave and enemies per group of wave <paramref name="index"/> (from 0),
    /// the same for every level and mode.</summary>
    public static (int Roads, int Groups, int PerGroup) WaveShape(int index) => index switch
    {
        <= 4 => (1, 4, 5),
        <= 8 => (2, 4, 5),
        <= 18 => (3, 4, 5),
        _ => (3, 5, 6),
    };

    public Wave? GetWave(int _currentWave) =>
        LIST_WAVE is not null && _currentWave >= 0 && _currentWave < LIST_WAVE.Count ? LIST_WAVE[_currentWave] : null;

    public IEnumerator IeStartUnitWave(UnitWave _unitwave)
    {
        // One wait object per unit wave, reused for every pause.
        var wait = new GameSecondsWait(0f);
        for (var k = 0; k < _unitwave.iNumberOfGroup; k++)
        {
            for (var i = 0; i < _unitwave.iNumberZombieOfEachGroup; i++)
            {
                var pool = TheEnemyPooling.Required.GetZombiePool(_unitwave.eEnemy);
                if (pool is null)
                {
                    // Nothing can walk this slot; count it off so the wave can still end.
                    Host.Log.Error($"LEVEL: no enemy pool for {_unitwave.eEnemy}; the unit is skipped");
                    iTotalNumberEnemyOfWave--;
                    CheckNextWave();
                }
                else
                {
                    var enemy = pool.GetEnemy();
                    enemy.Owner.SetActive(true);
                    enemy.m_EnemyMove?.SetRoad(_unitwave.m_TheRoad);
                    enemy.SetStatus(Enemy.STATUS.Init);
                }

                wait.Duration = Host.Random.Range(0.5f, 2.0f);
                yield return wait;
            }

            wait.Duration = 4.0f;
            yield return wait;
        }
    }

    public void CheckNextWave()
    {
        if (iTotalNumberEnemyOfWave > 0)
        {
            return;
        }

        iTotalNumberEnemyOfWave = 0;
        var next = GetWave(iCurrentWave + 1);
        if (next is not null)
        {
            if (next.ShowWaveMark() == 0)
            {
                // No mark can call this wave (none near its roads): it starts on its own.
                Host.Log.Error($"LEVEL: wave {iCurrentWave + 2} has no wave mark near its roads; it starts by itself");
                CallLater(nameof(StarNewWave), WaveStartDelay);
            }

            return;
        }

        TheGameStatusManager.SetGameStatus(iCurrentHeart >= 1
            ? TheGameStatusManager.GAME_STATUS.Victory
            : TheGameStatusManager.GAME_STATUS.Gameover);
    }

    public void StarNewWave()
    {
        iCurrentWave += 1;
        var wave = GetWave(iCurrentWave);
        if (wave is null)
        {
            return;
        }

        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        HideAllRoadMark();
        GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.battle_last_wave);
        iTotalNumberEnemyOfWave = wave.GetTotalZombieInWave();
        foreach (var unit in wave.LIST_UNIT_WAVE)
        {
            StartRoutine(IeStartUnitWave(unit));
        }

        if (wave.IsLastWave())
        {
            PlayEvents.PostLastWave();
        }

        if (OBJ_BOSS is not null && wave.IsLastWave())
        {
            iTotalNumberEnemyOfWave += 1;
            var boss = World.Instantiate(OBJ_BOSS, new Vector3(1000f, 1000f, 0f));
            Boss = boss.Get<Enemy>();
            var road = wave.LIST_UNIT_WAVE.Count > 0 ? wave.LIST_UNIT_WAVE[0].m_TheRoad : null;
            boss.Get<EnemyMove>()?.SetRoad(road);
        }
    }

    public void HideAllRoadMark()
    {
        var count = GROUP_STARTING_MARK?.ChildCount ?? LIST_STARTING_MARK.Count;
        for (var i = 0; i < count && i < LIST_STARTING_MARK.Count; i++)
        {
            LIST_STARTING_MARK[i].Owner.SetActive(false);
        }
    }

    public void HandleTouchWaveMark(TheStartingWaveMark _wavemark)
    {
        if (!_wavemark.IsCountComplete)
        {
            iOriginalCoin = data.Amounts.Add(iOriginalCoin, EarlyCallBonus);
            if (TheObjPoolingManager.Required.objCoinGift is { } gift)
            {
                World.Instantiate(gift, _wavemark.Transform.Position);
            }

            GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.ui_coin);
        }

        HideAllRoadMark();
        CallLater(nameof(StarNewWave), WaveStartDelay);
    }

    /// <summary>A coin pack bought in the shop during the level.</summary>
    public void HandleCoinsBought(int coins)
    {
        // The purse redraws the boards itself.
        iOriginalCoin = Amounts.Add(iOriginalCoin, coins);
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
    }

    public void HandleEnemyCompleted(Enemy _enemy)
    {
        // One change, clamped at 0, so the boards hear of it once and the tally books only the hearts there were.
        var left = (long)iCurrentHeart - (_enemy.DATA?.iHeart ?? 0);
        iCurrentHeart = (int)Math.Clamp(left, 0L, int.MaxValue);
        if (left <= 0)
        {
            TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Gameover);
        }

        iTotalNumberEnemyOfWave -= 1;
        CheckNextWave();
    }

    public void HandleEnemyWasDetroyed(Enemy _enemy)
    {
        iOriginalCoin = data.Amounts.Add(iOriginalCoin, _enemy.DATA?.iConfigCoin ?? 0);
        iTotalNumberEnemyOfWave -= 1;
        CheckNextWave();
    }

    public TheStartingWaveMark? FindNeasestWaveMark(Vector2 _fromPos)
    {
        TheStartingWaveMark? best = null;
        var bestDistance = 5.0f;
        foreach (var mark in LIST_STARTING_MARK)
        {
            var d = Vector2.Distance(_fromPos, mark.Transform.Position2D);
            if (d < bestDistance)
            {
                best = mark;
                bestDistance = d;
            }
        }

        return best;
    }
}
