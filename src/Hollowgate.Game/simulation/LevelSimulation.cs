using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// Plays one level by itself on a headless host, through the real gameplay scene: the real pools, the real bus,
/// and the real input path (the bot taps a wave mark through the backend at its place on screen). A run ends when the
/// end-of-level popup has opened, so what it stores is in the save when the run returns.
/// </summary>
public sealed class LevelSimulation
{
    public const string BotNone = "none";

    public const string BotPowerUps = "powerups";

    /// <summary>Enough frames for the longest level many times over; a run that hits it has hung.</summary>
    public const int DefaultMaxFrames = 60 * 60 * 60 * 4;

    private readonly GameHost _host;
    private readonly HeadlessBackend _backend;
    private readonly HashSet<Enemy> _alive = [];
    private TheEventManager.EnemyEvent? _onBorn;
    private TheEventManager.EnemyEvent? _onKilled;
    private TheEventManager.EnemyEvent? _onArrived;
    private int _spawned;
    private int _killed;
    private int _arrived;
    private long _tapFrame = -1000;

    /// <param name="backend">The headless backend the host runs on; whoever made the host hands it over, since the
    /// host keeps its backend to itself.</param>
    public LevelSimulation(GameHost host, HeadlessBackend backend)
    {
        _host = host;
        _backend = backend;
    }

    /// <summary>Hearts to give the level instead of its own (the benchmark plays every wave this way).</summary>
    public int? HeartsOverride { get; init; }

    public int MaxFrames { get; init; } = DefaultMaxFrames;

    /// <summary>Lets the run use power-ups as a player would (<see cref="PowerUpTactics"/>), with this stock of each.</summary>
    public int? PowerUpStock { get; init; }

    /// <summary>The power-up user of the run (the bot's, or one for <see cref="PowerUpStock"/>).</summary>
    public PowerUpTactics? PowerUps { get; private set; }

    private PowerUpTactics? _ownPowerUps;

    /// <summary>Draw every frame. Off by default: a run played for its outcome only lays the UI out (the bot's clicks
    /// go through it) and draws its last frame; nothing drawn changes how the level plays.</summary>
    public bool DrawFrames { get; init; }

    /// <summary>For the builder: the one kind it may build where that kind is unlocked (null mixes them all).</summary>
    public TOWER? OnlyKind { get; init; }

    /// <summary>Called once the game has started and its save is read, before the level opens (a campaign spends
    /// its stars here, as a player does on the upgrade screen between levels).</summary>
    public Action<TheDataManager>? BeforeLevel { get; init; }

    /// <summary>Called after every frame while the level runs (the benchmark measures here).</summary>
    public Action<GameHost>? AfterFrame { get; init; }

    /// <summary>Starts the game, opens level <paramref name="levelNumber"/> (from 1) in <paramref name="mode"/> and
    /// plays it to its end.</summary>
    public SimulationResult Run(int levelNumber, DIFFICUFT mode, string bot = BotNone)
    {
        if (!LevelBots.Exists(bot))
        {
            throw new ArgumentException($"unknown bot '{bot}'; the bots are: {string.Join(", ", LevelBots.Names)}", nameof(bot));
        }

        new HollowgateGame().Start(_host);
        _host.Step();
        var data = TheDataManager.Instance ?? throw new InvalidOperationException("the game did not make its data holder");
        BeforeLevel?.Invoke(data);
        data.THE_PLAYER_DATA.iCurrentLevel = levelNumber - 1;
        data.THE_PLAYER_DATA.GAME_DIFFICUFT = mode;
        _host.Scenes.LoadNow(GameplayScene.SceneName);
        Subscribe();
        var level = TheLevel.Instance ?? throw new InvalidOperationException("the gameplay scene made no level");
        if (HeartsOverride is { } hearts)
        {
            level.iOriginalHeart = hearts;
        }

        BuilderBot? builder = null;
        if (bot == BuilderBot.Name)
        {
            builder = _host.World.Create(nameof(BuilderBot)).Add(new BuilderBot { OnlyKind = OnlyKind });
        }

        var loaded = MainCode_Gameplay.Required.LoadedLevelNumber;
        var frames = 0L;
        if (PowerUpStock is { } stock)
        {
            using var change = TheDataManager.Change();
            for (var p = 0; p < (int)POWER_UP.Null; p++)
            {
                data.THE_PLAYER_DATA.SetNumberOfSkill((POWER_UP)p, stock);
            }
        }

        if (builder is not null)
        {
            // The builder fires power-ups itself, between its own taps.
            PowerUps = builder.PowerUps;
        }
        else if (PowerUpStock is not null || LevelBots.UsesPowerUps(bot))
        {
            _ownPowerUps = PowerUps = new PowerUpTactics(_host);
        }

        while (frames < MaxFrames && !EndPopupOpen())
        {
            CloseTutorial();
            if ((bot == BotNone || bot == BotPowerUps) && PowerUps is not { Busy: true })
            {
                TapAShownMark();
            }

            _ownPowerUps?.BeforeFrame();
            if (DrawFrames)
            {
                _host.Step();
            }
            else
            {
                _host.StepUndrawn();
            }

            frames++;
            AfterFrame?.Invoke(_host);
        }

        if (!DrawFrames)
        {
            // The last frame drawn, so the recorder shows how the level ended.
            _host.Draw();
        }

        Unsubscribe();
        var status = TheGameStatusManager.CURRENT_STATUS;
        var result = status is TheGameStatusManager.GAME_STATUS.Victory or TheGameStatusManager.GAME_STATUS.Gameover
            ? status.ToString()
            : "Unfinished";
        var victory = ThePopupManager.Required.Get(ThePopupManager.POP_UP.Victory) as Victory;
        var won = victory?.IS_SHOWING ?? false;
        return new SimulationResult(loaded, mode.ToString(), _host.Random.Seed, result, level.iCurrentHeart, level.iCurrentWave + 1,
            level.iMAX_WAVE_CONFIG, _spawned, _killed, _arrived, level.iOriginalCoin, Math.Round(_host.Clock.Time, 3), frames)
        {
            Stars = won ? victory!.iStar : 0,
            Gems = won ? victory!.iGemVitory : 0,
            Summary = LevelTally.Required.Summary(),
            BestStars = data.THE_PLAYER_DATA.GetStar(loaded - 1, mode),
        };
    }

    private static bool EndPopupOpen()
    {
        var popups = ThePopupManager.Instance;
        return popups is not null
            && (popups.Get(ThePopupManager.POP_UP.Victory)!.IS_SHOWING || popups.Get(ThePopupManager.POP_UP.Gameover)!.IS_SHOWING);
    }

    /// <summary>The first level opens its tutorial over the battle; the bot closes it as a player would.</summary>
    private static void CloseTutorial()
    {
        if (ThePopupManager.Required.Get(ThePopupManager.POP_UP.Tutorial) is { IS_SHOWING: true } tutorial)
        {
            tutorial.buClose?.Click();
        }
    }

    /// <summary>The bot "none": as soon as a mark is shown, tap it where it is on screen.</summary>
    private void TapAShownMark()
    {
        var level = TheLevel.Instance;
        var camera = MainCode_Gameplay.Required.m_CameraMain;
        if (level is null || camera is null || _host.Clock.Frame - _tapFrame < 3)
        {
            return;
        }

        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (mark.Owner.ActiveInHierarchy)
            {
                var screen = camera.WorldToScreen(mark.Transform.Position2D, _host.ScreenWidth, _host.ScreenHeight);
                _backend.Tap(screen);
                _tapFrame = _host.Clock.Frame;
                return;
            }
        }
    }

    private void Subscribe()
    {
        _onBorn = OnBorn;
        _onKilled = OnKilled;
        _onArrived = OnArrived;
        TheEventManager.OnEnemyIsBorn += _onBorn;
        TheEventManager.OnEnemyIsDetroyOnRoad += _onKilled;
        TheEventManager.OnEnemyCompletedRoad += _onArrived;
    }

    private void Unsubscribe()
    {
        TheEventManager.OnEnemyIsBorn -= _onBorn;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _onKilled;
        TheEventManager.OnEnemyCompletedRoad -= _onArrived;
    }

    // A new object is born twice on its first spawn (the spawner, then its own first frame): count lives, not posts.
    private void OnBorn(Enemy e)
    {
        if (_alive.Add(e))
        {
            _spawned++;
        }
    }

    private void OnKilled(Enemy e)
    {
        _alive.Remove(e);
        _killed++;
    }

    private void OnArrived(Enemy e)
    {
        _alive.Remove(e);
        _arrived++;
    }
}
