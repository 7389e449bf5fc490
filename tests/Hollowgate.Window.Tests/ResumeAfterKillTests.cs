using System.Diagnostics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Replay;
using Hollowgate.Game;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.simulation;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The real game in its window, its level killed outright mid-wave (no quit, no tear-down, the journal cut wherever
/// the kill fell), then started again: the menu offers the level at the wave the journal reached, and Resume hands
/// it over there, unbroken, without writing the save.
/// </summary>
public sealed class ResumeAfterKillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hollowgate-resume-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Journal => Path.Combine(_folder, "replays", ReplaySession.JournalName);

    [WindowFact]
    public void A_level_killed_mid_wave_is_offered_and_resumed_at_the_wave_its_journal_reached()
    {
        KillMidLevel();
        var save = File.ReadAllBytes(Path.Combine(_folder, TheDataManager.FileName));
        var (_, tape) = TapeJournal.Read(Journal);
        var (frames, marks) = FrameTapeReader.Read(tape);
        var reached = marks.Max(m => m.Wave);
        Assert.True(reached >= 0, $"the kill came before the first wave ({frames.Length} frames)");

        // The game's singletons are static: this in-process game waits for any other test's to end.
        HeadlessWalk.InProcess.Wait();
        try
        {
            ResumeInProcess(reached, save);
        }
        finally
        {
            HeadlessWalk.InProcess.Release();
        }
    }

    private void ResumeInProcess(int reached, byte[] save)
    {
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = _folder,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Version = typeof(HollowgateGame).Assembly.GetName().Version?.ToString(3) ?? "0.1.0",
            OpenLinks = false,
        });
        new HollowgateGame().Start(host);
        ReplaySession.Required.SeatBot = GameplayEntry.Seat;
        var offer = ThePopupManager.Required.GetPopup<ResumeOffer>()!;
        Assert.True(host.RunUntil(() => offer.IS_SHOWING, 120), "the menu did not offer the level");
        Assert.Equal($"Resume level 2, wave {reached + 1}?", offer.Question);
        offer.buResume!.Click();
        host.RunFrames(3);

        Assert.Null(ReplaySession.Required.ResumeProblem);
        var level = TheLevel.Required;
        Assert.Equal(reached, level.iCurrentWave);
        Assert.True(level.iCurrentHeart > 0);
        Assert.True(ThePopupManager.Required.Get(ThePopupManager.POP_UP.Setting)!.IS_SHOWING);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(_folder, TheDataManager.FileName)));
    }

    /// <summary>Plays level 2 with the builder bot in the window (fixed steps, as fast as it draws), and kills the game once its journal
    /// holds the first wave's start.</summary>
    private void KillMidLevel()
    {
        var info = new ProcessStartInfo(WindowEnvironment.NeedsXvfb ? "xvfb-run" : GameRun.Dotnet) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (WindowEnvironment.NeedsXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", GameRun.Dotnet })
            {
                info.ArgumentList.Add(a);
            }
        }

        foreach (var a in new[] { GameRun.GameDll, "--level", "2", "--bot", "builder", "--seed", "4", "--fixed-step", "--data-dir", _folder })
        {
            info.ArgumentList.Add(a);
        }

        using var game = Process.Start(info)!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        try
        {
            while (clock.Elapsed < TimeSpan.FromMinutes(2) && !game.HasExited)
            {
                // The second wave's start if it comes soon, else the first's: a loaded machine draws slowly.
                var marks = File.Exists(Journal) ? MarksIn(Journal) : 0;
                if (marks >= 3 || (marks >= 2 && clock.Elapsed > TimeSpan.FromSeconds(30)))
                {
                    break;
                }

                Thread.Sleep(200);
            }
        }
        finally
        {
            // Outright, the whole tree: no quit, no tear-down, no last append.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        Assert.True(File.Exists(Journal), "the killed game left no journal");
    }

    private static int MarksIn(string journal)
    {
        try
        {
            using var stream = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var copy = Path.GetTempFileName();
            using (var to = File.Create(copy))
            {
                stream.CopyTo(to);
            }

            var (_, tape) = TapeJournal.Read(copy);
            File.Delete(copy);
            return FrameTapeReader.Read(tape).Marks.Length;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return 0;
        }
    }
}
