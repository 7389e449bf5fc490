using Hollowgate.Engine;
using Hollowgate.Engine.Replay;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.replay.ReplayKeys;

namespace Hollowgate.Game.simulation;

/// <summary>
/// Plays a replay on a host of its own: the game started as the recording's was, the record and settings the level
/// started from, the same bot seated, then the tape's frames one by one until they run out or a wave's checksum
/// differs from the recording's. The result is the line <c>simulate</c> prints.
/// </summary>
public sealed class ReplayPlayback(GameHost host, ReplayHeader header, TapePlayer tape)
{
    private readonly HashSet<Enemy> _alive = [];
    private int _spawned;
    private int _killed;
    private int _arrived;
    private TheEventManager.EnemyEvent? _onBorn;
    private TheEventManager.EnemyEvent? _onKilled;
    private TheEventManager.EnemyEvent? _onArrived;

    /// <summary>Called after each frame (a test breaks the state here; the viewer draws).</summary>
    public Action<GameHost>? AfterFrame { get; init; }

    /// <summary>Gives the screen the size the next frame had (a window resized during the recording); without it the
    /// size stays the header's.</summary>
    public Action<int, int>? Resize { get; init; }

    private (int Width, int Height) _size;

    /// <summary>Where the checksums first differed, once run; null when they all agreed.</summary>
    public (long Frame, int Wave)? Divergence { get; private set; }

    /// <summary>The simulate command tells the replays who plays its level (called right after the game starts).</summary>
    public static void DescribeSimulation(string bot, bool replayable)
    {
        if (ReplaySession.Instance is { } replays)
        {
            replays.Driver = DriverSimulate;
            replays.Bot = bot;
            replays.Records = replayable;
        }
    }

    /// <summary>Reads a replay file; the refusal (another version or content, or a damaged file) is the message.</summary>
    public static (ReplayHeader Header, TapePlayer Tape) Open(byte[] bytes, string version, string content)
    {
        var (header, tapeBytes) = ReplayFile.Read(bytes);
        if (Refusal(header, version, content) is { } why)
        {
            throw new InvalidDataException(why);
        }

        var (frames, marks) = FrameTapeReader.Read(tapeBytes);
        return (header, new TapePlayer(frames, marks));
    }

    /// <summary>Puts the recording's settings in place; before the game starts, which reads them.</summary>
    public static void ApplySettings(GameHost host, ReplayHeader header)
    {
        foreach (var (key, value) in header.Entries)
        {
            if (key.StartsWith(Settings, StringComparison.Ordinal))
            {
                host.Settings.Set(key[Settings.Length..], value);
            }
        }
    }

    private ReplaySession? _session;
    private TheLevel? _level;
    private PowerUpTactics? _powerUps;
    private bool _simulated;
    private int _loaded;
    private long _frames;

    /// <summary>The level's wave count, once it is open.</summary>
    public int Waves => _level?.iMAX_WAVE_CONFIG ?? 0;

    /// <summary>The wave under way (from 0; −1 before the first), once the level is open.</summary>
    public int Wave => _level?.iCurrentWave ?? -1;

    /// <summary>Every frame of the tape has been played, or the playback went astray.</summary>
    public bool Done => tape.Finished || _session?.Divergence is not null;

    /// <summary>Starts the game, opens the level and plays every frame of the tape (or up to a divergence).</summary>
    public SimulationResult Run()
    {
        Begin();
        while (!Done)
        {
            Step(draw: false);
        }

        return End();
    }

    /// <summary>Starts the game as the recording's started and opens its level, ready for the first frame.</summary>
    public void Begin()
    {
        ApplySettings(host, header);
        var testing = header[Testing] == "1";
        new HollowgateGame { Mode = testing ? ThePlatformManager.MODE.Testting : ThePlatformManager.MODE.Release }.Start(host);
        host.Step();
        _session = ReplaySession.Required;
        _session.Records = false;
        TheDataManager.Required.UsePlayerRecord(PlayerDataXml.Read(header[Record] ?? throw new InvalidDataException("it holds no record")));
        var bot = header[ReplayKeys.Bot];
        _simulated = header[Driver] == DriverSimulate;
        if (!_simulated && bot is not null)
        {
            GameplayEntry.SeatBot(host, bot);
        }

        _session.Play(header, tape);
        host.Scenes.LoadNow(GameplayScene.SceneName);
        Subscribe();
        _level = TheLevel.Required;
        if (_simulated && bot == BuilderBot.Name)
        {
            host.World.Create(nameof(BuilderBot)).Add(new BuilderBot());
        }
        else if (_simulated && bot is not null && LevelBots.UsesPowerUps(bot))
        {
            _powerUps = new PowerUpTactics(host);
        }

        _loaded = MainCode_Gameplay.Required.LoadedLevelNumber;
        _size = ((int)header.Long(Width), (int)header.Long(Height));
    }

    /// <summary>Plays the next frame of the tape; drawn when <paramref name="draw"/> (the window's last frame of a
    /// burst), else only laid out.</summary>
    public void Step(bool draw)
    {
        if (Done)
        {
            return;
        }

        if (_simulated)
        {
            CloseTutorial();
            _powerUps?.BeforeFrame();
        }

        var next = tape.Frames[tape.Position];
        if (Resize is not null && (next.Width, next.Height) != _size)
        {
            _size = (next.Width, next.Height);
            Resize(next.Width, next.Height);
        }

        if (draw)
        {
            host.Step();
        }
        else
        {
            host.StepUndrawn();
        }

        _frames++;
        AfterFrame?.Invoke(host);
    }

    /// <summary>Ends the playback and gives the line simulate prints.</summary>
    public SimulationResult End()
    {
        var session = _session!;
        var level = _level!;
        Divergence = session.Divergence;
        session.StopPlaying();
        host.Draw();
        Unsubscribe();
        var mode = Enum.TryParse<DIFFICUFT>(header[Mode], out var m) ? m : DIFFICUFT.Normal;
        var status = TheGameStatusManager.CURRENT_STATUS;
        var result = status is TheGameStatusManager.GAME_STATUS.Victory or TheGameStatusManager.GAME_STATUS.Gameover
            ? status.ToString()
            : "Unfinished";
        var victory = ThePopupManager.Required.Get(ThePopupManager.POP_UP.Victory) as Victory;
        var won = victory?.IS_SHOWING ?? false;
        return new SimulationResult(_loaded, mode.ToString(), header.ULong(Seed), result, level.iCurrentHeart, level.iCurrentWave + 1,
            level.iMAX_WAVE_CONFIG, _spawned, _killed, _arrived, level.iOriginalCoin, Math.Round(host.Clock.Time, 3), _frames)
        {
            Stars = won ? victory!.iStar : 0,
            Gems = won ? victory!.iGemVitory : 0,
            Summary = LevelTally.Required.Summary(),
            BestStars = TheDataManager.Required.THE_PLAYER_DATA.GetStar(_loaded - 1, mode),
        };
    }

    private static void CloseTutorial()
    {
        if (ThePopupManager.Required.Get(ThePopupManager.POP_UP.Tutorial) is { IS_SHOWING: true } tutorial)
        {
            tutorial.buClose?.Click();
        }
    }

    private void Subscribe()
    {
        _onBorn = e =>
        {
            if (_alive.Add(e))
            {
                _spawned++;
            }
        };
        _onKilled = e =>
        {
            _alive.Remove(e);
            _killed++;
        };
        _onArrived = e =>
        {
            _alive.Remove(e);
            _arrived++;
        };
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
}
