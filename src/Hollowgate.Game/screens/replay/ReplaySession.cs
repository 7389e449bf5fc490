using System.Globalization;
using Hollowgate.Engine.Replay;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.replay.ReplayKeys;

namespace Hollowgate.Game.screens.replay;

/// <summary>
/// Records every level played and plays recorded ones back. A recording starts as the gameplay scene is built: the
/// header holds what the level's play depends on (the version, the content, the random state, the clocks, the
/// record, the settings), then the host writes each frame's input and step onto the tape, and at each wave's start
/// (and as the replay closes, of its last frame) this takes a checksum of the level. The tape goes to a journal on disk as it grows, so a level cut off by a crash
/// or a closed window can be resumed; a level that ends (or is left for another scene) becomes a replay file in
/// the replay folder, of which the newest <see cref="Kept"/> stay.
/// </summary>
public sealed partial class ReplaySession : LongLivedSingleton<ReplaySession>
{
    public const string JournalName = "level-in-progress.hgj";

    public const int Kept = 50;

    /// <summary>Frames between two appends to the journal: a kill loses about a second at most.</summary>
    public const int JournalEvery = 60;

    /// <summary>The wave a replay's last checksum is filed under: the level as it was in its last frame.</summary>
    public const int EndWave = 1_000_000;

    /// <summary>Who plays the levels of this run (<see cref="ReplayKeys.DriverWindow"/> or the simulate command).</summary>
    public string Driver = DriverWindow;

    /// <summary>The bot that plays the levels, if any; a replay seats it again, since its clicks are not on the tape.</summary>
    public string? Bot;

    /// <summary>Seats a bot by name in the level just loaded; given by whoever seats bots, so that a resumed level
    /// gets its bot again.</summary>
    public Action<Engine.GameHost, string>? SeatBot;

    /// <summary>Opens a replay file in the replay window; given by the executable (none in a test or headless run).</summary>
    public Action<string>? Watch;

    /// <summary>Off for a run that changes a level by hand after it starts (a benchmark's hearts): no replay could
    /// play it again.</summary>
    public bool Records = true;

    private PlayEvents.LevelEndEvent? _onEnded;
    private Action<string>? _onLoading;
    private Action<Engine.GameHost>? _onTearDown;
    private Action? _onQuit;
    private ReplayHeader? _header;
    private FrameTapeWriter? _writer;
    private TapeJournal? _journal;
    private long _sentFrames;
    private int _lastWave;
    private bool _ended;
    private ReplayHeader? _playHeader;
    private TapePlayer? _player;
    private TapeMark? _endMark;
    private ulong? _lastSum;

    /// <summary>The replay file of the last level recorded, once it has ended or been left.</summary>
    public string? LastReplay { get; private set; }

    /// <summary>Where a playback's checksum first differed from its recording: the frame and the wave.</summary>
    public (long Frame, int Wave)? Divergence { get; private set; }

    /// <summary>A level is being recorded.</summary>
    public bool IsRecording => _writer is not null;

    public string Folder => Host.Options.ReplayFolder ?? Path.Combine(Host.Storage.Folder, "replays");

    public string JournalPath => Path.Combine(Folder, JournalName);

    protected override void OnCreated()
    {
        _onLoading = OnLoading;
        _onTearDown = _ => LeftUnfinished();
        _onQuit = LeftUnfinished;
        Host.Scenes.Loading += _onLoading;
        Host.TearingDown += _onTearDown;
        Host.Quitting += _onQuit;
    }

    protected override void OnReleased()
    {
        Host.Scenes.Loading -= _onLoading;
        Host.TearingDown -= _onTearDown;
        Host.Quitting -= _onQuit;
    }

    protected override void OnEnable()
    {
        _onEnded ??= _ => _ended = true;
        PlayEvents.OnLevelEnded += _onEnded;
    }

    protected override void OnDisable() => PlayEvents.OnLevelEnded -= _onEnded;

    /// <summary>Plays <paramref name="player"/> into the next gameplay scene that loads, from the state
    /// <paramref name="header"/> describes; the caller loads the scene (and sets the record).</summary>
    public void Play(ReplayHeader header, TapePlayer player)
    {
        _playHeader = header;
        _player = player;
        _endMark = player.MarkOf(EndWave);
        Divergence = null;
    }

    /// <summary>Ends a playback: the host reads its backend again.</summary>
    public void StopPlaying()
    {
        if (ReferenceEquals(Host.Playback, _player))
        {
            Host.Playback = null;
        }

        _player = null;
        _playHeader = null;
    }

    /// <summary>Starts a tape under <paramref name="header"/>: a new level's, or a resumed level's own, re-recorded as
    /// its journal plays.</summary>
    internal void RecordFrom(ReplayHeader header)
    {
        _header = header;
        _writer = new FrameTapeWriter();
        _sentFrames = 0;
        Host.Recording = _writer;
    }

    /// <summary>Writes a fresh journal of the tape so far (a resumed level's, once rebuilt) and puts it in the old one's
    /// place in one move.</summary>
    internal void OpenJournalNow()
    {
        if (_writer is null || _header is null)
        {
            return;
        }

        var temporary = JournalPath + ".new";
        _journal = TapeJournal.Create(temporary, _header);
        if (_journal is null)
        {
            return;
        }

        _journal.Append(_writer.TakeUnsent(), toDisk: true);
        _sentFrames = _writer.Frames;
        try
        {
            File.Move(temporary, JournalPath, overwrite: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Watch again: the level just played, in the replay window.</summary>
    public void WatchAgain()
    {
        if (_writer is not null && _player is null)
        {
            Finish();
        }

        if (LastReplay is null || Watch is null)
        {
            ThePopupManager.Required.ShowNote(LastReplay is null ? "This level was not recorded." : "Replays cannot be watched from here.");
            return;
        }

        Watch(LastReplay);
    }

    private void OnLoading(string scene)
    {
        if (_writer is not null && _player is null)
        {
            // The level is left for another scene (the map, a replay of it): a finished replay, nothing to resume.
            Finish();
        }

        if (scene != GameplayScene.SceneName)
        {
            return;
        }

        _lastWave = int.MinValue;
        _lastSum = null;
        _ended = false;
        if (_playHeader is { } h && _player is not null)
        {
            Host.Clock.ResumeAt(h.Double(Time), h.Double(RealTime), h.Long(Frame));
            Host.Clock.ChosenSpeed = (float)h.Double(Speed);
            Host.Random.Restore(h.ULong(Seed), h.ULong(RandomState));
            if (h[CurtainShut] == "1")
            {
                ThePopupManager.Required.SCENE_MANAGER.ResumeShut();
            }

            if (h[AdvertsStarted] == "1")
            {
                AdsManager.Instance?.Init();
            }

            if (h[CardShownAt] is not null)
            {
                AdsManager.Instance?.Cards?.ResumeInterstitial(h.Double(CardShownAt), h[CardCloseShown] == "1");
            }

            Host.Playback = _player;
            return;
        }

        // A level on trial from the editor is not the file the replay would name: it is neither kept nor resumed.
        if (Records && !Host.Storage.ReadOnly && !LevelOnTrial.IsOn(Host.World))
        {
            StartRecording();
        }
    }

    private void StartRecording()
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        var h = new ReplayHeader();
        h[ReplayKeys.Version] = Host.Version;
        h[Content] = Host.Content.Fingerprint();
        h.Set(Seed, Host.Random.Seed);
        h.Set(RandomState, Host.Random.State);
        h.Set(Time, Host.Clock.Time);
        h.Set(RealTime, Host.Clock.RealTime);
        h.Set(Frame, Host.Clock.Frame);
        h.Set(Speed, Host.Clock.ChosenSpeed);
        h[CurtainShut] = ThePopupManager.Instance?.SCENE_MANAGER.IsLoading == true ? "1" : "0";
        // The advert services start a moment into the run; a level opened before that starts them during its play.
        h[AdvertsStarted] = AdsManager.Instance?.Cards is not null ? "1" : "0";
        if (AdsManager.Instance?.Cards is { InterstitialShownAt: { } shownAt } cards)
        {
            // The level loads under an advert card (a replay after its full-window advert): it holds the clock.
            h.Set(CardShownAt, shownAt);
            h[CardCloseShown] = cards.IsCloseVisible ? "1" : "0";
        }

        h.Set(Level, player.iCurrentLevel + 1);
        h[Mode] = player.GAME_DIFFICUFT.ToString();
        h[ReplayKeys.Bot] = Bot;
        h[Driver] = Driver;
        h[Testing] = ThePlatformManager.Instance?.CHOOSING_MODE == ThePlatformManager.MODE.Testting ? "1" : "0";
        h[Record] = PlayerDataXml.Write(player);
        foreach (var (key, value) in Host.Settings.All)
        {
            if (key != SaveKeySetting.SettingKey)
            {
                h[Settings + key] = value;
            }
        }

        h.Set(Width, Host.ScreenWidth);
        h.Set(Height, Host.ScreenHeight);
        h[Started] = Host.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        RecordFrom(h);
        if (Driver != DriverWindow)
        {
            // A simulated level is not the player's to resume.
            return;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            _journal = TapeJournal.Create(JournalPath, h);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _journal = null;
        }

        if (_journal is null)
        {
            Host.Log.Warning($"REPLAY: {JournalPath} cannot be written; this level can be replayed only once it ends.");
        }
    }

    protected override void OnUpdate()
    {
        if (_writer is null && _player is null)
        {
            return;
        }

        if (TheLevel.Instance is not { } level)
        {
            return;
        }

        // Every frame, so the replay can end on the state of its last frame, however the level was left.
        var sum = LevelChecksum.Of(Host, level);
        _lastSum = sum;
        if (_player is not null && Divergence is null && _endMark is { } end && _player.Position == end.Frame && end.Checksum != sum)
        {
            Divergence = (_player.Position, level.iCurrentWave);
        }

        if (level.iCurrentWave != _lastWave)
        {
            _lastWave = level.iCurrentWave;
            _writer?.Mark(_lastWave, sum);
            if (_player is not null && Divergence is null && _player.MarkOf(_lastWave) is { } recorded && recorded.Checksum != sum)
            {
                Divergence = (_player.Position, _lastWave);
            }

            if (_journal is not null && _writer is not null)
            {
                _journal.Append(_writer.TakeUnsent(), toDisk: true);
                _sentFrames = _writer.Frames;
            }
        }

        if (_writer is null || _player is not null)
        {
            return;
        }

        if (_journal is not null && _writer.Frames - _sentFrames >= JournalEvery)
        {
            _journal.Append(_writer.TakeUnsent());
            _sentFrames = _writer.Frames;
        }

        if (_ended && EndPopupShowing())
        {
            Finish();
        }
    }

    private static bool EndPopupShowing()
    {
        var popups = ThePopupManager.Instance;
        return popups is not null
            && (popups.Get(ThePopupManager.POP_UP.Victory)?.IS_SHOWING == true || popups.Get(ThePopupManager.POP_UP.Gameover)?.IS_SHOWING == true);
    }

    /// <summary>The host stops (the window closed, the process is going): a level still being played stays in its
    /// journal, to be resumed at the next start; one that ended becomes a replay.</summary>
    private void LeftUnfinished()
    {
        if (_writer is null || _player is not null)
        {
            return;
        }

        if (_ended)
        {
            Finish();
            return;
        }

        _journal?.Append(_writer.TakeUnsent(), toDisk: true);
        _journal?.Dispose();
        _journal = null;
        if (ReferenceEquals(Host.Recording, _writer))
        {
            Host.Recording = null;
        }

        _writer = null;
        _header = null;
    }

    /// <summary>Closes the recording into a replay file and forgets the journal.</summary>
    private void Finish()
    {
        if (_writer is null || _header is null)
        {
            return;
        }

        if (ReferenceEquals(Host.Recording, _writer))
        {
            Host.Recording = null;
        }

        if (_lastSum is { } last)
        {
            _writer.Mark(EndWave, last);
        }

        var tape = _writer.Written().ToArray();
        var header = _header;
        _writer = null;
        _header = null;
        _journal?.Dispose();
        _journal = null;
        TryDelete(JournalPath);
        LastReplay = ReplayLibrary.Store(Folder, header, tape, Host.Log) ?? LastReplay;
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
