using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// A bot that plays a level with the player's own clicks, injected into the pointer: it taps build spots, buy
/// buttons, towers, upgrade buttons and wave marks where they are on screen. Its plan: of every affordable build
/// (an unlocked kind on a free spot) and upgrade, take the one that adds the most useful damage a second on the
/// road per coin, the roads the next or running wave walks counting most; call a wave only when the field is empty.
/// Useful damage is what a player weighs (<see cref="TowerNeeds"/>): flyers coming want kinds that hit the air,
/// tough enemies and bosses hard hitters, big waves the splashing kind; a spot where roads meet covers them all;
/// a kind already standing is worth less again, so the kinds are mixed; with no spot left, only upgrades remain. Deterministic: it reads nothing but the game's state.
/// </summary>
public sealed class BuilderBot : Behaviour
{
    public const string Name = "builder";

    /// <summary>Frames to let a tap settle (press, release, layout) before the next decision.</summary>
    public const int SettleFrames = 3;

    private const float RoadStep = 0.25f;
    private const int HotWeight = 10;

    private readonly List<Vector2> _road = [];
    private readonly List<int> _roadOf = [];
    private readonly bool[] _hot = new bool[16];
    private readonly List<SceneObject> _spots = [];
    private readonly List<Tower> _towers = [];
    private int _settle;

    // Spots and towers are looked up again after the bot's own taps, and now and then for anyone else's.
    private bool _worldChanged = true;
    private long _foundAt;
    private int _idleUntilCoinsChange = -1;
    private long _idleSince;
    private readonly Dictionary<(Vector2 At, float Range, int Hot), int> _cover = [];
    private TOWER? _wantKind;
    private bool _wantUpgrade;
    private TowerNeeds _needs;
    private int _needsWave = int.MinValue;
    private readonly int[] _builtOfKind = new int[Enum.GetValues<TOWER>().Length];
    private (EnemiesData Kind, int Count)[] _levelKinds = [];
    private readonly List<(EnemiesData Kind, int Count)> _waveKinds = [];

    /// <summary>How much less each further tower of a kind already standing is worth: the second is worth
    /// 1 / (1 + this), the third 1 / (1 + 2 × this).</summary>
    public const float SameKindDiscount = 0.6f;

    /// <summary>Each road beyond the first that a spot reaches adds this share of its cover.</summary>
    public const float JunctionBonus = 0.5f;

    /// <summary>Builds only this kind where it is unlocked (to weigh one kind alone); null mixes every kind.</summary>
    public TOWER? OnlyKind { get; init; }

    /// <summary>What the bot reads the level to need now (for the record and the tests).</summary>
    public TowerNeeds Needs => _needs;

    /// <summary>Frames between the bot's report lines in the log.</summary>
    public const int ReportEvery = 600;

    private TheEventManager.EnemyEvent? _onKilled;

    /// <summary>Taps made, for the record.</summary>
    public int Taps { get; private set; }

    /// <summary>Enemies killed while the bot played.</summary>
    public int Killed { get; private set; }

    /// <summary>The most projectiles seen in flight at once.</summary>
    public int MostInFlight { get; private set; }

    protected override void OnEnable()
    {
        _onKilled ??= _ => Killed++;
        TheEventManager.OnEnemyIsDetroyOnRoad += _onKilled;
    }

    protected override void OnDisable() => TheEventManager.OnEnemyIsDetroyOnRoad -= _onKilled;

    /// <summary>A line a watcher (or a window test) can read: what stands, what flies, what fell.</summary>
    private void Report()
    {
        // A sample every few frames is enough for the most seen in flight.
        if (Host.Clock.Frame % 6 != 0)
        {
            return;
        }

        var flying = 0;
        if (TheObjPoolingManager.Instance is { } pools)
        {
            foreach (var kind in ProjectileKinds)
            {
                foreach (var obj in pools.GetObj(kind).Array ?? [])
                {
                    flying += obj.ActiveSelf ? 1 : 0;
                }
            }
        }

        MostInFlight = Math.Max(MostInFlight, flying);
        if (Host.Clock.Frame % ReportEvery == 0)
        {
            FindTowers();
            Host.Log.Info($"BOT: towers {_towers.Count}, projectiles in flight {flying} (most {MostInFlight}), enemies killed {Killed}");
        }
    }

    private static readonly ITEMS_POOLING[] ProjectileKinds =
    [
        ITEMS_POOLING.Bullet_TowerArcher, ITEMS_POOLING.Bullet_TowerMagic, ITEMS_POOLING.Bullet_TowerStone,
        ITEMS_POOLING.Bullet_Posion, ITEMS_POOLING.Bullet_RocketLaucher,
    ];

    /// <summary>The bot's use of the power-ups the player owns, made between its own taps.</summary>
    public PowerUpTactics PowerUps => _powerUps ??= new PowerUpTactics(Host);

    private PowerUpTactics? _powerUps;

    protected override void OnUpdate()
    {
        Report();
        // An armed power-up waits for its tap on the field: no build or wave tap may come between.
        PowerUps.BeforeFrame();
        if (PowerUps.Busy)
        {
            return;
        }

        if (_settle > 0 || Host.InjectedTaps.Pending)
        {
            _settle--;
            return;
        }

        if (DismissPopup())
        {
            return;
        }

        var level = TheLevel.Instance;
        var boards = TheButtonTower.Instance;
        var camera = MainCode_Gameplay.Required.m_CameraMain;
        if (level is null || boards is null || camera is null || !TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing))
        {
            return;
        }

        if (_road.Count == 0)
        {
            SampleRoads(level);
        }

        switch (boards.CurrentBoard)
        {
            case TheButtonTower.Board.BuyTower:
                FinishBuy(boards, level);
                return;
            case TheButtonTower.Board.UpgradeOfSell:
                FinishUpgrade(boards, level);
                return;
        }

        // Nothing was worth buying: look again when the purse changes, or a second later (the busy roads move).
        if (level.iOriginalCoin == _idleUntilCoinsChange && Host.Clock.Frame - _idleSince < 60)
        {
            CallWaveWhenClear(level);
            return;
        }

        if (TryStartBuildOrUpgrade(level))
        {
            _idleUntilCoinsChange = -1;
            return;
        }

        _idleUntilCoinsChange = level.iOriginalCoin;
        _idleSince = Host.Clock.Frame;

        CallWaveWhenClear(level);
    }

    private void FinishBuy(TheButtonTower boards, TheLevel level)
    {
        foreach (var b in boards.LIST_BUY_TOWER_UI)
        {
            if (b.eTowerKind == _wantKind && b.IsUnlocked && b.Price <= level.iOriginalCoin && b.buButtonBuyTower is { } button)
            {
                Tap(button.ScreenRect.Center);
                _wantKind = null;
                return;
            }
        }

        _wantKind = null;
        TapGround();
    }

    private void FinishUpgrade(TheButtonTower boards, TheLevel level)
    {
        var tower = TheButtonTower.SELECTED_TOWER;
        if (_wantUpgrade && tower is { TOWER_DATA: { } data } && tower.eTowerLevel < TOWER_LEVEL.level_4
            && data.GetPriceToUpgrade(tower.eTowerLevel) <= level.iOriginalCoin && boards.buUpgradeTower is { } button)
        {
            Tap(button.ScreenRect.Center);
            _wantUpgrade = false;
            return;
        }

        _wantUpgrade = false;
        TapGround();
    }

    /// <summary>Damage a second of a kind at a level: one hit per attack, but the archer's volleys and the rocket
    /// launcher's three rockets from the third level on.</summary>
    public static float DamagePerSecond(TowerData data, TOWER_LEVEL level)
    {
        var hits = level < TOWER_LEVEL.level_3 ? 1
            : data.eTower == TOWER.tower_archer ? data.GetNumberOfBullet(level)
            : data.eTower == TOWER.tower_rocket_laucher ? TowerRocketLaucher.VolleySize
            : 1;
        return data.GetDamage(level) * hits / data.GetFireRate(level);
    }

    /// <summary>Builds or upgrades whatever adds the most damage on the busy road per coin; false when nothing
    /// affordable adds any.</summary>
    private bool TryStartBuildOrUpgrade(TheLevel level)
    {
        var boards = TheButtonTower.Instance!;
        if (_worldChanged || Host.Clock.Frame - _foundAt > 120)
        {
            FindSpots();
            FindTowers();
            _worldChanged = false;
            _foundAt = Host.Clock.Frame;
        }

        if (!MarkHotRoads(level))
        {
            // Nothing shows yet where the enemies will come from: wait for the first wave's marks.
            return false;
        }

        ReadNeeds(level);
        CountKinds();
        var only = OnlyKind is { } k && boards.LIST_BUY_TOWER_UI.Any(b => b.eTowerKind == k && b.IsUnlocked) ? OnlyKind : null;
        var bestValue = 0f;
        TheButtonTower.ClassBuyTowerUI? buy = null;
        SceneObject? buyAt = null;
        Tower? upgrade = null;
        foreach (var b in boards.LIST_BUY_TOWER_UI)
        {
            if (!b.IsUnlocked || b.TOWER_DATA is not { } data || b.Price > level.iOriginalCoin || b.Price <= 0 || (only is { } one && b.eTowerKind != one))
            {
                continue;
            }

            var traits = TowerTraits.Of(data);
            var dps = DamagePerSecond(data, TOWER_LEVEL.level_1) * _needs.Fit(traits) / (1f + (SameKindDiscount * _builtOfKind[(int)data.eTower]));
            foreach (var spot in _spots)
            {
                if (spot.IsDestroyed)
                {
                    continue;
                }

                var value = dps * SpotWorth(spot.Transform.Position2D, data.GetRange(TOWER_LEVEL.level_1)) / b.Price;
                if (value > bestValue)
                {
                    (bestValue, buy, buyAt, upgrade) = (value, b, spot, null);
                }
            }
        }

        foreach (var t in _towers)
        {
            if (t.Owner.IsDestroyed || t.eTowerLevel == TOWER_LEVEL.level_4 || t.TOWER_DATA is not { } data)
            {
                continue;
            }

            var price = data.GetPriceToUpgrade(t.eTowerLevel);
            if (price > level.iOriginalCoin || price <= 0)
            {
                continue;
            }

            var traits = TowerTraits.Of(data);
            var gain = (DamagePerSecond(data, t.eTowerLevel + 1) - DamagePerSecond(data, t.eTowerLevel)) * _needs.Fit(traits);
            var value = gain * SpotWorth(t.Transform.Position2D, data.GetRange(t.eTowerLevel + 1)) / price;
            if (value > bestValue)
            {
                (bestValue, buy, buyAt, upgrade) = (value, null, null, t);
            }
        }

        if (buy is not null && buyAt is not null)
        {
            _wantKind = buy.eTowerKind;
            TapWorld(buyAt.Transform.Position2D);
            return true;
        }

        if (upgrade is not null)
        {
            _wantUpgrade = true;
            // The tower's tap area sits a little above its foot.
            TapWorld(upgrade.Transform.Position2D + new Vector2(0f, 0.5f));
            return true;
        }

        return false;
    }

    private void CallWaveWhenClear(TheLevel level)
    {
        var pooling = TheEnemyPooling.Instance;
        if (pooling is not null)
        {
            foreach (var e in pooling.LIST_ENEMY_IN_GAMEPLAY)
            {
                if (e.ALIVE)
                {
                    return;
                }
            }
        }

        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (mark.Owner.ActiveInHierarchy)
            {
                TapWorld(mark.Transform.Position2D);
                return;
            }
        }
    }

    /// <summary>The road a tower at <paramref name="at"/> would cover, more where it reaches several roads.</summary>
    private float SpotWorth(Vector2 at, float range) =>
        RoadCover(at, range) * (1f + (JunctionBonus * Math.Max(0, RoadsReached(at, range) - 1)));

    /// <summary>How many different roads come within reach of a point.</summary>
    private int RoadsReached(Vector2 at, float range)
    {
        var seen = 0;
        var r2 = range * range;
        for (var i = 0; i < _road.Count; i++)
        {
            if (Vector2.DistanceSquared(_road[i], at) < r2)
            {
                seen |= 1 << _roadOf[i];
            }
        }

        return System.Numerics.BitOperations.PopCount((uint)seen);
    }

    /// <summary>The level's needs from its kinds (a boss included) and the wave to come, read again as each wave
    /// begins or its marks show.</summary>
    private void ReadNeeds(TheLevel level)
    {
        var wave = level.iCurrentWave;
        if (wave == _needsWave)
        {
            return;
        }

        _needsWave = wave;
        var records = TheDataManager.Instance?.ENEMY_DATA_MANAGER;
        if (records is null)
        {
            return;
        }

        if (_levelKinds.Length == 0)
        {
            var kinds = new List<(EnemiesData, int)>();
            foreach (var kind in level.LIST_CONFIG_ENEMY_FOR_LEVEL.Distinct())
            {
                if (records.Get(kind) is { } r)
                {
                    kinds.Add((r, 1));
                }
            }

            if (BossKind() is { } boss && records.Get(boss) is { } b)
            {
                kinds.Add((b, 1));
            }

            _levelKinds = [.. kinds];
        }

        // The next wave's own kinds weigh as much as the whole list: its marks show what it sends.
        _waveKinds.Clear();
        _waveKinds.AddRange(_levelKinds);
        var next = level.GetWave(wave + 1) ?? level.GetWave(wave);
        var size = 0;
        if (next is not null)
        {
            size = next.GetTotalZombieInWave();
            foreach (var unit in next.LIST_UNIT_WAVE)
            {
                if (records.Get(unit.eEnemy) is { } r)
                {
                    _waveKinds.Add((r, Math.Max(1, _levelKinds.Length / Math.Max(1, next.LIST_UNIT_WAVE.Count))));
                }
            }
        }

        _needs = TowerNeeds.Of(_waveKinds, size);
    }

    private ENEMY? BossKind()
    {
        var number = MainCode_Gameplay.Instance?.LoadedLevelNumber ?? 0;
        try
        {
            return number > 0 && data.levels.LevelFiles.Load(Host.Content, number).Boss is { } name && Enum.TryParse<ENEMY>(name, out var boss) ? boss : null;
        }
        catch (GameDataException)
        {
            return null;
        }
    }

    private void CountKinds()
    {
        Array.Clear(_builtOfKind);
        foreach (var t in _towers)
        {
            if (!t.Owner.IsDestroyed && t.TOWER_DATA is { } data)
            {
                _builtOfKind[(int)data.eTower]++;
            }
        }
    }

    /// <summary>How much sampled road lies within reach of a point; the roads the next or running wave walks
    /// count ten times.</summary>
    private int RoadCover(Vector2 at, float range)
    {
        var hot = 0;
        for (var i = 0; i < _hot.Length; i++)
        {
            hot |= _hot[i] ? 1 << i : 0;
        }

        if (_cover.TryGetValue((at, range, hot), out var known))
        {
            return known;
        }

        var n = 0;
        var r2 = range * range;
        for (var i = 0; i < _road.Count; i++)
        {
            if (Vector2.DistanceSquared(_road[i], at) < r2)
            {
                n += _hot[_roadOf[i]] ? HotWeight : 1;
            }
        }

        _cover[(at, range, hot)] = n;
        return n;
    }

    /// <summary>The roads a player can see are busy: those with a wave mark shown at their start or an enemy on
    /// them. False when there is none.</summary>
    private bool MarkHotRoads(TheLevel level)
    {
        Array.Clear(_hot);
        for (var r = 0; r < level.LIST_THE_ROAD.Count && r < _hot.Length; r++)
        {
            var road = level.LIST_THE_ROAD[r];
            if (road.LIST_POS.Count > 0 && level.FindNeasestWaveMark(road.LIST_POS[0]) is { } mark && mark.Owner.ActiveInHierarchy)
            {
                _hot[r] = true;
            }
        }

        if (TheEnemyPooling.Instance is { } pooling)
        {
            foreach (var e in pooling.LIST_ENEMY_IN_GAMEPLAY)
            {
                var index = e.ALIVE && e.m_EnemyMove?.m_theRoad is { } road ? level.LIST_THE_ROAD.IndexOf(road) : -1;
                if (index >= 0 && index < _hot.Length)
                {
                    _hot[index] = true;
                }
            }
        }

        return Array.IndexOf(_hot, true) >= 0;
    }

    private void SampleRoads(TheLevel level)
    {
        for (var r = 0; r < level.LIST_THE_ROAD.Count; r++)
        {
            var points = level.LIST_THE_ROAD[r].LIST_POS;
            for (var i = 1; i < points.Count; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / RoadStep));
                for (var k = 0; k < steps; k++)
                {
                    var p = Vector2.Lerp(a, b, (float)k / steps);
                    if (MathF.Abs(p.X) <= Enemy.BattlefieldHalfWidth && MathF.Abs(p.Y) <= Enemy.BattlefieldHalfHeight)
                    {
                        _road.Add(p);
                        _roadOf.Add(Math.Min(r, _hot.Length - 1));
                    }
                }
            }
        }
    }

    private void FindSpots()
    {
        _spots.Clear();
        foreach (var root in World.Roots)
        {
            Collect(root);
        }
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        if (obj.Get<TheItems>() is { m_items: ITEMS.PointBuilding })
        {
            _spots.Add(obj);
        }

        // By index: a foreach over the read-only list would box an enumerator at every object of the world.
        for (var i = 0; i < obj.ChildCount; i++)
        {
            Collect(obj.GetChild(i));
        }
    }

    private void FindTowers()
    {
        _towers.Clear();
        foreach (var root in World.Roots)
        {
            if (!root.IsDestroyed && root.Get<Tower>() is { } t)
            {
                _towers.Add(t);
            }
        }
    }

    private void TapWorld(Vector2 world)
    {
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        Tap(camera.WorldToScreen(world, Host.ScreenWidth, Host.ScreenHeight));
    }

    /// <summary>A tap on bare ground closes a board: the first of a few corner points that hits nothing but the ground.</summary>
    private void TapGround()
    {
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        foreach (var p in GroundPoints)
        {
            var screen = camera.WorldToScreen(p, Host.ScreenWidth, Host.ScreenHeight);
            if (Host.Ui.HitTest(screen) is null && Host.Physics.OverlapPoint(p)?.Get<TheItems>() is { m_items: ITEMS.Background })
            {
                Tap(screen);
                return;
            }
        }

        // Nowhere bare to tap: the back key closes the board just as well.
        _settle = SettleFrames;
        TheButtonTower.Required.ShowBoard(TheButtonTower.Board.HideAll);
    }

    private static readonly Vector2[] GroundPoints =
    [
        new(0f, -4.6f), new(-8.4f, -4.6f), new(8.4f, -4.6f), new(8.4f, 4.6f), new(0f, 4.6f), new(-8.4f, 4.6f), new(-4f, -4.6f), new(4f, 4.6f),
    ];

    /// <summary>A dialog over the battle (the tutorial, a note) is closed with its close button, as a player would.
    /// Once the level is over its dialogs are the watcher's: the end-of-level popups, and the rate popup that follows
    /// a win (closed at once by the bot, it was never seen).</summary>
    private bool DismissPopup()
    {
        var popups = screens.ThePopupManager.Instance;
        if (popups is null || !popups.IsShowing || !TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing))
        {
            return false;
        }

        foreach (var popup in popups.LIST_POPUP)
        {
            var close = popup.buClose;
            if (popup.IS_SHOWING && close is { IsActiveAndEnabled: true } && popup.FRAME is { Transition.IsMoving: false })
            {
                Tap(close.ScreenRect.Center);
                return true;
            }
        }

        return false;
    }

    private void Tap(Vector2 screen)
    {
        _worldChanged = true;
        Host.InjectedTaps.Add(screen);
        Taps++;
        _settle = SettleFrames;
    }
}
