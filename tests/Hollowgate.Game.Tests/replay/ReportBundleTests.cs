/*
 * Clicks the bug-report button in a running game, then opens the zip it wrote and reads the
 * entries back to see what went in and what stayed out. A known save key is planted in the
 * settings at the start and searched for in the bundle at the end. A separate test covers how the
 * bundle's path is broken into lines for the note.
 */
using System.IO.Compression;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.replay;

namespace Hollowgate.Game.Tests.replay;

public sealed class ReportBundleTests
{
    private const string Key = "a-private-key-of-my-own-1234";

    [Fact]
    public void The_bug_report_button_writes_a_bundle_with_the_log_the_replays_and_the_settings_but_not_the_save_key()
    {
        // Two settings go in: the key, which must not come out, and a harmless one, which must, so
        // an empty settings file would not pass.
        using var game = GameHarness.Start(settingsText: $"save_key={Key}\ngem_confirm_at=70\n");
        var run = new ScriptedRun(game);
        run.Open(level: 1);
        run.Frames(120);
        // Leaving the level for the map keeps its replay.
        game.Host.Scenes.LoadNow(LevelSelectionScreen.SceneName);
        var popups = ThePopupManager.Required;
        popups.Show(ThePopupManager.POP_UP.Setting);
        game.Host.RunFrames(30);
        var settings = (Setting)popups.Get(ThePopupManager.POP_UP.Setting)!;
        settings.buBugReport!.Click();
        game.Host.RunFrames(3);

        var bundle = Directory.GetFiles(game.DataFolder, ReportBundle.Prefix + "*.zip").Single();
        var note = (Note)popups.Get(ThePopupManager.POP_UP.Note)!;
        Assert.True(note.IS_SHOWING, "the path was not shown");
        // The note may show the path over several lines, so the breaks are removed before
        // comparing.
        Assert.Contains(bundle, note.txtContent!.Text.Replace("\n", "", StringComparison.Ordinal));
        using var zip = ZipFile.OpenRead(bundle);
        var names = zip.Entries.Select(e => e.FullName).ToList();
        Assert.Contains("hollowgate.log", names);
        Assert.Contains("about.txt", names);
        Assert.Single(names, n => n.StartsWith("replays/", StringComparison.Ordinal) && n.EndsWith("level1-Normal.hgr", StringComparison.Ordinal));
        var about = Read(zip, "about.txt");
        Assert.Contains("version: 0.1.0", about);
        Assert.Contains("content: " + game.Host.Content.Fingerprint(), about);
        Assert.Contains("platform: ", about);
        var kept = Read(zip, "settings.txt");
        Assert.Contains("gem_confirm_at=70", kept);
        // Replay entries are skipped here and checked below through their parsed header.
        foreach (var entry in zip.Entries.Where(e => !e.FullName.StartsWith("replays/", StringComparison.Ordinal)))
        {
            Assert.DoesNotContain(Key, Read(zip, entry.FullName));
        }

        // The replay's header keeps the settings play depends on, and not the key.
        using var replay = new MemoryStream();
        zip.Entries.Single(e => e.FullName.StartsWith("replays/", StringComparison.Ordinal)).Open().CopyTo(replay);
        var (header, _) = Engine.Replay.ReplayFile.Read(replay.ToArray());
        Assert.Equal("70", header[ReplayKeys.Settings + "gem_confirm_at"]);
        Assert.DoesNotContain(header.Entries, e => e.Value.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// A break falls before a slash, which then starts the next line. In the first case the folder
    /// takes 33 of 36 characters and the file name no longer fits. A single part wider than the
    /// limit stays whole, as the last case shows with width 10.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/.local/share/hollowgate/bug-report-20270103-101500.zip", 36, "/home/ann/.local/share/hollowgate\n/bug-report-20270103-101500.zip")]
    [InlineData("/tmp/x/bug-report-1.zip", 36, "/tmp/x/bug-report-1.zip")]
    [InlineData("/a-folder-name-longer-than-the-width-by-far/b", 10, "/a-folder-name-longer-than-the-width-by-far\n/b")]
    public void A_long_path_is_shown_in_lines_broken_after_its_slashes(string path, int width, string shown)
    {
        Assert.Equal(shown, ReportBundle.Breakable(path, width));
    }

    private static string Read(ZipArchive zip, string name)
    {
        // GetEntry gives null for a missing name, so a test asking for an absent entry fails here.
        using var reader = new StreamReader(zip.GetEntry(name)!.Open());
        return reader.ReadToEnd();
    }
}
