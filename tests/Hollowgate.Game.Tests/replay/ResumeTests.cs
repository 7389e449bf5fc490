/*
 * Checks what a new start offers after a level's host was torn down mid-play. PlayAndCut plays a
 * scripted run and hands back the folder, the level's state and the save's bytes. A test then
 * starts a second host on that folder, waits for the ResumeOffer on the menu, taps one of its
 * buttons and compares the outcome with those values. The last test makes its leftover journal
 * from a finished replay instead.
 */
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.replay;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.replay;

public sealed class ResumeTests
{
    /// <summary>
    /// The baseline a resumed level is compared with. Wave is iCurrentWave as it stands, counted
    /// from 0, and Save holds the save file's exact bytes.
    /// </summary>
    private sealed record Cut(string Folder, int Wave, int Hearts, int Coins, int FireStock, byte[] Save);

    /// <summary>Plays the scripted part of level 2 and tears the host down mid-level with no quit, as a kill leaves it.</summary>
    private static Cut PlayAndCut()
    {
        var folder = GameHarness.NewFolder();
        int wave, hearts, coins, stock;
        using (var game = GameHarness.Start(folder))
        {
            var run = new ScriptedRun(game);
            run.Open();
            run.PlayScript();
            // The managers are reached through statics, so the values are copied out while this
            // host still runs.
            var level = TheLevel.Required;
            (wave, hearts, coins) = (level.iCurrentWave, level.iCurrentHeart, level.iOriginalCoin);
            // Open puts 3 in stock and PlayScript spends one, so 2 are left; a rebuild that forgot
            // the shot would show 3.
            stock = TheDataManager.Required.THE_PLAYER_DATA.GetNumberOfSkill(POWER_UP.fire_of_lord);
        }

        Assert.True(File.Exists(Path.Combine(folder, "replays", ReplaySession.JournalName)), "no journal was left");
        // Read only after the using block has disposed the host, so anything the teardown writes
        // is already in the baseline.
        return new Cut(folder, wave, hearts, coins, stock, File.ReadAllBytes(Path.Combine(folder, TheDataManager.FileName)));
    }

    private static ResumeOffer OfferOnTheMenu(GameHarness game)
    {
        var offer = ThePopupManager.Required.GetPopup<ResumeOffer>()!;
        Assert.True(game.Host.RunUntil(() => offer.IS_SHOWING, 60), "the menu did not offer the level");
        return offer;
    }

    [Fact]
    public void A_level_cut_off_mid_wave_resumes_at_the_same_wave_hearts_and_coins_paused_under_the_settings()
    {
        var cut = PlayAndCut();
        var journal = Path.Combine(cut.Folder, Game.services.AnalyticsJournal.FileName);
        // Counted before the second host starts, so a START_LEVEL event sent again by the rebuild
        // would raise the later count.
        var started = File.ReadAllLines(journal).Count(l => l.Contains("START_LEVEL", StringComparison.Ordinal));
        using var game = GameHarness.Start(cut.Folder);
        var offer = OfferOnTheMenu(game);
        // The question counts waves from 1: a cut at index 1 asks about wave 2.
        Assert.Equal($"Resume level 2, wave {cut.Wave + 1}?", offer.Question);
        game.Host.RunFrames(2);
        game.Backend.Tap(offer.buResume!.ScreenRect.Center);
        // The rebuild has to be complete within these three host frames, since the level's state
        // is read straight after them.
        game.Host.RunFrames(3);

        var level = TheLevel.Required;
        Assert.Equal((cut.Wave, cut.Hearts, cut.Coins), (level.iCurrentWave, level.iCurrentHeart, level.iOriginalCoin));
        Assert.Equal(cut.FireStock, TheDataManager.Required.THE_PLAYER_DATA.GetNumberOfSkill(POWER_UP.fire_of_lord));
        Assert.True(ThePopupManager.Required.Get(ThePopupManager.POP_UP.Setting)!.IS_SHOWING, "the level was not handed over under the settings");
        // The held clock keeps the rebuilt level at the compared state instead of playing on
        // behind the settings.
        Assert.True(game.Host.Clock.IsHeld);
        // A refused resume leaves its reason here, so null means the journal was accepted.
        Assert.Null(ReplaySession.Required.ResumeProblem);
        // The rebuild wrote nothing: the save is the one the cut left.
        Assert.Equal(cut.Save, File.ReadAllBytes(game.SavePath));
        Assert.True(ReplaySession.Required.IsRecording, "the resumed level is not recorded on");
        // The rebuild's events happened once already: the play journal does not get them again.
        Assert.Equal(started, File.ReadAllLines(journal).Count(l => l.Contains("START_LEVEL", StringComparison.Ordinal)));
    }

    [Fact]
    public void Declining_keeps_nothing_to_resume_and_the_next_start_asks_nothing()
    {
        var cut = PlayAndCut();
        using (var game = GameHarness.Start(cut.Folder))
        {
            var offer = OfferOnTheMenu(game);
            game.Host.RunFrames(2);
            game.Backend.Tap(offer.buDiscard!.ScreenRect.Center);
            game.Host.RunFrames(3);
            Assert.False(offer.IS_SHOWING);
            Assert.Equal(MenuScene.SceneName, game.Host.Scenes.Current);
        }

        // Checked once the host is gone, so a journal written again during teardown would be
        // caught too.
        Assert.False(File.Exists(Path.Combine(cut.Folder, "replays", ReplaySession.JournalName)));
        using var again = GameHarness.Start(cut.Folder);
        again.Host.RunFrames(30);
        Assert.False(ThePopupManager.Required.GetPopup<ResumeOffer>()!.IS_SHOWING);
    }

    [Fact]
    public void A_resume_on_another_version_is_refused_with_the_reason_and_leaves_the_save_alone()
    {
        var cut = PlayAndCut();
        // The journal was recorded under 0.1.0, so starting the same folder as 9.9.9 makes the two
        // versions differ.
        using var game = GameHarness.StartIn(cut.Folder, "9.9.9");
        var offer = OfferOnTheMenu(game);
        game.Host.RunFrames(2);
        game.Backend.Tap(offer.buResume!.ScreenRect.Center);
        game.Host.RunFrames(3);
        Assert.Contains("made by Hollowgate 0.1.0; this is Hollowgate 9.9.9", ReplaySession.Required.ResumeProblem);
        // The refusal comes before any level is opened: the player stays on the menu with the
        // note.
        Assert.Equal(MenuScene.SceneName, game.Host.Scenes.Current);
        Assert.True(ThePopupManager.Required.Get(ThePopupManager.POP_UP.Note)!.IS_SHOWING, "the reason was not shown");
        Assert.Equal(cut.Save, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void A_level_whose_journal_runs_to_its_win_is_not_played_again_and_pays_nothing_twice()
    {
        var folder = GameHarness.NewFolder();
        string replay;
        using (var game = GameHarness.Start(folder))
        {
            game.GiftTakenToday();
            Game.simulation.GameplayEntry.Open(game.Host, 2, DIFFICUFT.Normal, Game.simulation.BuilderBot.Name);
            // LastReplay is set once the level has ended and its replay is kept; the limit of
            // 108,000 is thirty minutes at 60 a second.
            Assert.True(game.Host.RunUntil(() => ReplaySession.Required.LastReplay is not null, 60 * 60 * 30), "the level did not end");
            Assert.Equal(TheGameStatusManager.GAME_STATUS.Victory, TheGameStatusManager.CURRENT_STATUS);
            replay = ReplaySession.Required.LastReplay!;
        }

        // A kill between the win being stored and the journal becoming a replay leaves the whole level in the journal.
        var (header, tape) = Engine.Replay.ReplayFile.Read(File.ReadAllBytes(replay));
        // Header and tape are copied unchanged, so the journal describes the same level on the
        // same version, and it is closed before the next start reads it.
        using (var journal = Engine.Replay.TapeJournal.Create(Path.Combine(folder, "replays", ReplaySession.JournalName), header)!)
        {
            journal.Append(tape, toDisk: true);
        }

        // The win's reward is already in these bytes, so a second payment would change them.
        var save = File.ReadAllBytes(Path.Combine(folder, TheDataManager.FileName));
        using var again = GameHarness.Start(folder);
        // A bot played the recorded level, so the session needs the means to seat one before
        // Resume is tapped.
        ReplaySession.Required.SeatBot = Game.simulation.GameplayEntry.Seat;
        // Taken after the save is loaded and before the tap, so only the resume can change it.
        var gems = TheDataManager.Required.THE_PLAYER_DATA.GEM;
        var offer = OfferOnTheMenu(again);
        again.Host.RunFrames(2);
        again.Backend.Tap(offer.buResume!.ScreenRect.Center);
        again.Host.RunFrames(3);
        Assert.Equal(gems, TheDataManager.Required.THE_PLAYER_DATA.GEM);
        Assert.Equal("Level 2 had already ended; what it gave is kept.", ReplaySession.Required.ResumeProblem);
        Assert.Equal(save, File.ReadAllBytes(again.SavePath));
        // With the journal gone, the ended level leaves nothing for a later start to offer.
        Assert.False(File.Exists(Path.Combine(folder, "replays", ReplaySession.JournalName)));
    }
}
