using Hollowgate.Engine.Replay;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.replay.ReplayKeys;

namespace Hollowgate.Game.screens.replay;

/// <summary>
/// Resuming a level left in its journal: the level is rebuilt by playing the journal's frames headless from the
/// record it started from, with nothing saved, heard or journalled meanwhile, then handed over paused under the settings; the record is
/// then what the file already holds, so the save is not written again until play goes on. A level whose journal
/// reaches its end (a crash after the win was stored) is not played a second time: it pays nothing twice.
/// </summary>
public sealed partial class ReplaySession
{
    private bool _offered;
    private bool _keptProgress;

    /// <summary>Set after a resume was refused or went wrong: the one line that says why.</summary>
    public string? ResumeProblem { get; private set; }

    /// <summary>The level and wave (both from 1) of the level left in the journal, or null when there is none.</summary>
    public (int Level, int Wave)? Interrupted()
    {
        if (_writer is not null || !File.Exists(JournalPath))
        {
            return null;
        }

        try
        {
            var (header, tape) = TapeJournal.Read(JournalPath);
            var (_, marks) = FrameTapeReader.Read(tape);
            var wave = marks.Where(m => m.Wave != EndWave).Select(m => m.Wave).DefaultIfEmpty(0).Max();
            return ((int)header.Long(Level), Math.Max(wave + 1, 1));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Host.Log.Warning($"REPLAY: {JournalPath} cannot be read ({e.Message}); it is set aside.");
            SetAside(JournalPath);
            return null;
        }
    }

    /// <summary>Asks the player, once a run, whether to resume the level left unfinished.</summary>
    public void OfferResume()
    {
        if (_offered || Interrupted() is not { } left)
        {
            return;
        }

        _offered = true;
        ThePopupManager.Required.Show(ThePopupManager.POP_UP.ResumeLevel);
        ThePopupManager.Required.GetPopup<ResumeOffer>()?.Ask(left.Level, left.Wave);
    }

    /// <summary>The player declined: nothing is kept to resume; what was played is kept as a replay.</summary>
    public void Decline()
    {
        if (!File.Exists(JournalPath) || _writer is not null)
        {
            return;
        }

        try
        {
            var (header, tape) = TapeJournal.Read(JournalPath);
            ReplayLibrary.Store(Folder, header, tape, Host.Log);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Host.Log.Warning($"REPLAY: {JournalPath} could not be kept as a replay: {e.Message}");
        }

        TryDelete(JournalPath);
    }

    /// <summary>Rebuilds the level of the journal and hands it over paused; refused with the reason when the game's
    /// version or content is not the one it was played on.</summary>
    public void Resume()
    {
        ResumeProblem = null;
        ReplayHeader header;
        TapePlayer player;
        try
        {
            var (h, tape) = TapeJournal.Read(JournalPath);
            header = h;
            var (frames, marks) = FrameTapeReader.Read(tape);
            player = new TapePlayer(frames, marks);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Refuse($"The level cannot be resumed: {e.Message}.");
            return;
        }

        if (Refusal(header, Host.Version, Host.Content.Fingerprint()) is { } why)
        {
            Refuse(why.Replace("This replay", "The unfinished level", StringComparison.Ordinal) + " It cannot be resumed.");
            Decline();
            return;
        }

        if (header[ReplayKeys.Bot] is { } bot && SeatBot is null)
        {
            Refuse($"Level {header.Long(Level)} was played by the bot \"{bot}\"; start the game with --bot {bot} to resume it.");
            return;
        }

        var data = TheDataManager.Required;
        _keptProgress = data.bKeepProgress;
        data.bKeepProgress = false;
        data.UsePlayerRecord(PlayerDataXml.Read(header[Record] ?? ""));
        Play(header, player);
        RecordFrom(header);
        Host.Scenes.Load(GameplayScene.SceneName);
        Host.AfterUpdate(() =>
        {
            if (header[ReplayKeys.Bot] is { } bot && SeatBot is { } seat)
            {
                seat(Host, bot);
            }

            FastForward();
        });
    }

    private void FastForward()
    {
        var muted = Host.Audio.EffectsMuted;
        Host.Audio.EffectsMuted = true;
        var analytics = TheAnalyticsManager.Instance;
        if (analytics is not null)
        {
            analytics.Quiet = true;
        }

        try
        {
            while (_player is { Finished: false } && Divergence is null && !_ended)
            {
                Host.StepUndrawn();
            }
        }
        finally
        {
            Host.Audio.EffectsMuted = muted;
            if (analytics is not null)
            {
                analytics.Quiet = false;
            }
        }

        var data = TheDataManager.Required;
        var level = _playHeader?.Long(Level) ?? 0;
        var wentAstray = Divergence;
        var ended = _ended;
        StopPlaying();
        if (wentAstray is not null || ended)
        {
            // Back to what the file holds: nothing the rebuilt level did counts.
            data.UsePlayerRecord(data.DeserialzerPlayerData() ?? data.THE_PLAYER_DATA);
            data.bKeepProgress = _keptProgress;
            Host.Recording = null;
            _writer = null;
            _header = null;
            Decline();
            Refuse(ended
                ? $"Level {level} had already ended; what it gave is kept."
                : $"Level {level} could not be resumed: it went astray at wave {wentAstray!.Value.Wave + 1}.");
            ThePopupManager.Required.SCENE_MANAGER.LoadScene(TheEnumManager.SCENE.LevelSelection);
            return;
        }

        data.bKeepProgress = _keptProgress;
        OpenJournalNow();
        ThePopupManager.Required.Show(ThePopupManager.POP_UP.Setting);
    }

    private void Refuse(string why)
    {
        ResumeProblem = why;
        Host.Log.Warning("REPLAY: " + why);
        ThePopupManager.Required.ShowNote(why);
    }

    private void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".unreadable", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Warning($"REPLAY: {path} could not be set aside: {e.Message}");
        }
    }
}
