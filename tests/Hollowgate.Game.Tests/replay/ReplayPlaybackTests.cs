/*
 * Records levels played by a script, plays the recordings back on a fresh headless host and
 * compares the two ends. Play is the common path: it opens the bytes, builds a host from the
 * header's size and seed, runs the tape and returns the result, the final LevelState and the first
 * divergence, which is null when the recorded checksums matched. Most tests share the one
 * recording in RecordedLevel; those that need a special start or a resize record their own.
 * Replays of another version or other content are refused by Open, before a host is built.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Replay;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.simulation;

namespace Hollowgate.Game.Tests.replay;

/// <summary>One scripted level recorded once, with its state at the end, for the tests that play it back.</summary>
public sealed class RecordedLevel : IDisposable
{
    /// <summary>
    /// The game is disposed when the constructor ends, so the end state and the bytes are taken out
    /// of it first.
    /// </summary>
    public RecordedLevel()
    {
        using var game = GameHarness.Start();
        var run = new ScriptedRun(game);
        run.Open();
        run.PlayScript();
        ReplayFile = run.PlayToTheEnd();
        End = LevelState.Of(game.Host);
        Bytes = File.ReadAllBytes(ReplayFile);
        Folder = game.DataFolder;
    }

    internal string ReplayFile { get; }

    internal string Folder { get; }

    internal byte[] Bytes { get; }

    internal LevelState End { get; }

    /// <summary>
    /// Nothing is left to release, as the constructor has already disposed its game.
    /// </summary>
    public void Dispose()
    {
    }
}

/// <summary>
/// xUnit builds one RecordedLevel for the whole class, so its byte array is shared and tests must
/// only read it.
/// </summary>
public sealed class ReplayPlaybackTests(RecordedLevel recorded) : IClassFixture<RecordedLevel>
{
    /// <summary>
    /// Has to equal the version the recording game writes into its header, otherwise Open refuses
    /// the replay.
    /// </summary>
    private const string Version = "0.1.0";

    private static string Content => new Engine.Platform.ContentLibrary(GameHarness.ContentRoot).Fingerprint();

    private static (SimulationResult Result, LevelState State, (long Frame, int Wave)? Divergence) Play(byte[] bytes, Action<GameHost>? afterFrame = null)
    {
        var (header, tape) = ReplayPlayback.Open(bytes, Version, Content);
        // The window starts at the recorded size, because recorded clicks hit the same buttons
        // only in the same layout.
        using var backend = new HeadlessBackend((int)header.Long(ReplayKeys.Width), (int)header.Long(ReplayKeys.Height));
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = GameHarness.NewFolder(),
            ContentRoot = GameHarness.ContentRoot,
            Seed = header.ULong(ReplayKeys.Seed),
            Version = Version,
            WriteLogFile = false,
            OpenLinks = false,
        });
        // AfterFrame lets a test disturb the run between frames. Resize passes a size change on
        // the tape to the backend, whose recorder holds the window's size.
        var playback = new ReplayPlayback(host, header, tape)
        {
            AfterFrame = afterFrame,
            Resize = (w, h) => (backend.Recorder.Width, backend.Recorder.Height) = (w, h),
        };
        var result = playback.Run();
        return (result, LevelState.Of(host), playback.Divergence);
    }

    [Fact]
    public void A_scripted_run_with_uneven_frames_plays_back_headless_to_the_same_end()
    {
        var (result, state, divergence) = Play(recorded.Bytes);
        // Checked before the end state, so that a failure names the frame and wave where the runs
        // parted.
        Assert.Null(divergence);
        Assert.Equal(recorded.End, state);
        Assert.NotEqual("Unfinished", result.Result);
        Assert.Equal(recorded.End.Hearts, result.Hearts);
        Assert.True(recorded.End.Towers >= 1 && recorded.End.Summary.PowerUpsUsed >= 1, "the script built nothing or fired nothing");
    }

    [Fact]
    public void A_level_entered_from_the_map_through_the_curtain_with_its_tutorial_closed_plays_back_to_the_same_end()
    {
        string file;
        LevelState end;
        // The block disposes the recording game before Play starts another host, as the level and
        // its services are reached through static accessors. Only the file path and the end state
        // leave it.
        using (var game = GameHarness.Start())
        {
            var run = new ScriptedRun(game);
            run.OpenFromTheMap();
            file = run.PlayToTheEnd();
            end = LevelState.Of(game.Host);
        }

        var (header, _) = ReplayFile.Read(File.ReadAllBytes(file));
        // Shows that the recording really began behind the shut curtain; without that the playback
        // would not cover the case.
        Assert.Equal("1", header[ReplayKeys.CurtainShut]);

        var (_, state, divergence) = Play(File.ReadAllBytes(file));
        Assert.Null(divergence);
        Assert.Equal(end, state);
    }

    [Fact]
    public void A_level_loaded_under_an_advert_card_plays_back_under_it_until_the_recorded_click_closes_it()
    {
        string file;
        LevelState end;
        using (var game = GameHarness.Start())
        {
            var run = new ScriptedRun(game);
            Assert.True(game.Host.RunUntil(() => Game.services.AdsManager.Required.Cards is not null, 60 * 5), "no advert cards");
            // The card goes up before the level is opened, so the level loads beneath it and the
            // click that closes it falls within the level.
            var cards = Game.services.AdsManager.Required.Cards!;
            // What Replay on an end board does when an advert is due: the next level loads under the card.
            cards.ShowInterstitial(() => { });
            run.Frames(20);
            run.Open();
            Assert.True(run.Until(() => cards.IsCloseVisible, 60 * 8), "the card showed no close button");
            run.Frames(15);
            // The tap goes through the backend like a player's, so it reaches the recording as
            // input; closing the card from code would leave no click to play back.
            game.Backend.Tap(cards.CloseButton.ScreenRect.Center);
            run.Frames(5);
            Assert.False(cards.IsShowing);
            run.PlayScript();
            // Read before the scene changes, since leaving for the map ends the level whose state
            // is wanted.
            end = LevelState.Of(game.Host);
            // Left for the map: its replay is kept there and then.
            game.Host.Scenes.LoadNow(Game.screens.LevelSelectionScreen.SceneName);
            file = ReplaySession.Required.LastReplay!;
        }

        var (_, state, divergence) = Play(File.ReadAllBytes(file));
        Assert.Null(divergence);
        Assert.Equal(end, state);
    }

    [Fact]
    public void A_window_resized_mid_level_plays_back_at_each_frames_size()
    {
        string file;
        LevelState end;
        using (var game = GameHarness.Start())
        {
            var run = new ScriptedRun(game);
            run.Open();
            // A second or so at the first size comes before the change, so the tape has to carry
            // both sizes.
            run.Frames(60);
            (game.Backend.Recorder.Width, game.Backend.Recorder.Height) = (1600, 1000);
            run.Frames(5);
            // Clicks at the new size land where the new layout puts things.
            run.PlayScript();
            end = LevelState.Of(game.Host);
            game.Host.Scenes.LoadNow(Game.screens.LevelSelectionScreen.SceneName);
            file = ReplaySession.Required.LastReplay!;
        }

        var (_, state, divergence) = Play(File.ReadAllBytes(file));
        Assert.Null(divergence);
        Assert.Equal(end, state);
    }

    [Fact]
    public void The_same_replay_played_twice_gives_the_same_line()
    {
        // Wall time is real elapsed time and differs from run to run, so it is zeroed before the
        // lines are compared.
        var first = Play(recorded.Bytes).Result with { WallSeconds = 0 };
        var second = Play(recorded.Bytes).Result with { WallSeconds = 0 };
        Assert.Equal(first.ToJson(), second.ToJson());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_state_changed_mid_run_stops_the_playback_at_the_next_wave(int brokenInWave)
    {
        var (_, tape) = ReplayPlayback.Open(recorded.Bytes, Version, Content);
        // Marks are checksums kept by wave index, and waves count from 0. The case -1 breaks the
        // state after the mark taken before the first wave, so wave 0's mark must catch it; the
        // message adds 2 to name that wave as 1.
        var next = tape.MarkOf(brokenInWave + 1);
        Assert.True(next is not null, $"the recording has no wave {brokenInWave + 2} (its marks: {string.Join(", ", tape.Marks.Select(m => m.Wave))})");
        var taken = tape.MarkOf(brokenInWave)!.Value.Frame;
        long frames = 0;
        var (_, _, divergence) = Play(recorded.Bytes, _ =>
        {
            // A deliberate fault: one coin from nowhere, just after the wave's own checksum was taken.
            if (++frames == taken + 1)
            {
                TheLevel.Required.iOriginalCoin += 1;
            }
        });
        Assert.Equal((next!.Value.Frame, brokenInWave + 1), divergence);
    }

    [Fact]
    public void A_state_changed_after_the_last_wave_began_is_caught_by_the_last_frames_checksum()
    {
        var (_, tape) = ReplayPlayback.Open(recorded.Bytes, Version, Content);
        // The end mark has a wave number of its own and is left out, which leaves the mark of the
        // last wave that began.
        var last = tape.Marks.Where(m => m.Wave != ReplaySession.EndWave).MaxBy(m => m.Frame);
        var end = tape.MarkOf(ReplaySession.EndWave);
        Assert.True(end is not null, "the replay has no checksum of its last frame");
        long frames = 0;
        var (_, _, divergence) = Play(recorded.Bytes, _ =>
        {
            if (++frames == last.Frame + 1)
            {
                TheLevel.Required.iOriginalCoin += 1;
            }
        });
        // The frame is the end mark's, but the wave reported is the one still running, not
        // EndWave.
        Assert.Equal((end!.Value.Frame, last.Wave), divergence);
    }

    [Theory]
    [InlineData("9.9.9", null, "made by Hollowgate 0.1.0; this is Hollowgate 9.9.9")]
    [InlineData(Version, "0123456789abcdef", "made on other content")]
    public void A_replay_of_another_version_or_other_content_is_refused_saying_which(string version, string? content, string says)
    {
        // A null content stands for the current fingerprint, which is computed and so cannot be
        // written in an attribute.
        var e = Assert.Throws<InvalidDataException>(() => ReplayPlayback.Open(recorded.Bytes, version, content ?? Content));
        Assert.Contains(says, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_changed_content_file_makes_the_replay_refuse()
    {
        var changed = GameHarness.NewFolder();
        foreach (var file in Directory.GetFiles(GameHarness.ContentRoot, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(changed, Path.GetRelativePath(GameHarness.ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        // A trailing newline leaves the JSON's meaning as it was, so the refusal shows that the
        // fingerprint follows the file's text and not the parsed level.
        File.AppendAllText(Path.Combine(changed, "Levels", "LEVEL_2.json"), "\n");
        var e = Assert.Throws<InvalidDataException>(() =>
            ReplayPlayback.Open(recorded.Bytes, Version, new Engine.Platform.ContentLibrary(changed).Fingerprint()));
        Assert.Contains("other content", e.Message);
    }

    [Fact]
    public void The_replay_is_kept_in_the_replays_folder_and_no_journal_is_left()
    {
        var folder = Path.Combine(recorded.Folder, "replays");
        Assert.Equal(folder, Path.GetDirectoryName(recorded.ReplayFile));
        // The journal's absence shows that finishing the level left just the named replay behind.
        Assert.False(File.Exists(Path.Combine(folder, ReplaySession.JournalName)));
        Assert.EndsWith("level2-Normal" + ReplayFile.Extension, recorded.ReplayFile);
    }
}
