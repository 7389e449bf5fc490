/*
 * Runs short game sessions against a real folder that has been spoiled in one way and checks the
 * player's files afterwards. A test usually writes a good save and settings, damages or blocks one
 * of them, takes a FolderSnapshot, calls Play, and compares the result with the snapshot. Play
 * returns a Session with the log, the notices, the banner and the gems in memory, while StoredGems
 * reads what reached the disk. The snapshot must be taken after the damage and before the session,
 * or it proves nothing.
 */
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests.DataFolder;

/// <summary>
/// The data folder at its worst, on a real folder: huge files, FIFOs and devices where files should be, locked and
/// immutable files, a folder that cannot be written. Each case checks what the player is told and that nothing the
/// player had was changed or lost.
/// </summary>
public sealed class HostileDataFolderTests : IDisposable
{
    private const string Save = TheDataManager.FileName;
    private const string Settings = "settings.txt";

    /// <summary>
    /// A new folder for each case, since xUnit creates a new instance of the class per test.
    /// </summary>
    private readonly string _folder = GameHarness.NewFolder();
    /// <summary>
    /// Paths made immutable during the test, so that Dispose can release them.
    /// </summary>
    private readonly List<string> _immutable = [];

    public void Dispose()
    {
        // Must come before the delete: an immutable file or folder cannot be removed.
        foreach (var path in _immutable)
        {
            Immutable.Set(path, false);
        }

        try
        {
            // A folder that cannot be cleared away is left behind rather than failing a test that
            // has already made its checks.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>A save of the player's with 321 gems and sound muted: what must survive.</summary>
    private void PlayersFiles()
    {
        File.WriteAllText(PathOf(Save), TheEncryptionManager.EncryptData(PlayerDataXml.Write(new ThePlayerData { iPlayerGem = 321 })));
        File.WriteAllText(PathOf(Settings), "music=no\nsound=mute\n");
    }

    /// <summary>
    /// Lists are copied out of the host because it is disposed when Play returns. Gems is the value
    /// in memory and can differ from the stored one when saving is off.
    /// </summary>
    private sealed record Session(List<string> Log, List<string> Notices, string[] Banner, int Gems);

    /// <summary>What a short session does to the folder: start, earn gems five times (five saves), flip the sound
    /// switch (a settings write), play a few frames, quit (a save and a settings flush).</summary>
    private Session Play(string? folder = null)
    {
        // Opening a FIFO can wait forever for the other end. Starting on another thread with a
        // limit of 30 seconds turns such a hang into a failed assertion instead of a stuck test
        // run.
        var start = Task.Run(() => GameHarness.Start(folder ?? _folder));
        Assert.True(start.Wait(TimeSpan.FromSeconds(30)), "the start-up blocked");
        using var game = start.Result;
        for (var i = 0; i < 5; i++)
        {
            // Five additions of 10 make the 50 seen in the checks: 321 becomes 371 for the
            // player's save, and a new record with 80 becomes 130.
            game.Data.THE_PLAYER_DATA.GEM += 10;
        }

        // Flips the switch rather than setting it, so the value changes whatever was loaded, and a
        // write is attempted.
        TheSound.Instance!.Mute = !TheSound.Instance.Mute;
        game.Host.RunFrames(5);
        // Read before the quit, while the session's objects still exist; with no banner present
        // the result is an empty list, not an error.
        var banner = game.Host.World.Find(NoticeBanner.ObjectName)?.Get<NoticeBanner>()?.Showing.ToArray() ?? [];
        var gems = game.Data.THE_PLAYER_DATA.GEM;
        game.Host.Run(1);
        // The log is copied after the quit, so failures of the final save and settings flush are
        // part of the line counts.
        return new Session([.. game.Host.Log.Recent], [.. game.Host.Notices.Posted], banner, gems);
    }

    /// <summary>
    /// One notice must contain the fragment, the banner must be showing that same text, and one log
    /// line must carry it. A repeat on a later save would break the first or last check.
    /// </summary>
    private static void AssertToldOnce(Session session, string fragment)
    {
        var notice = Assert.Single(session.Notices, n => n.Contains(fragment, StringComparison.Ordinal));
        Assert.Contains(notice, session.Banner);
        Assert.Single(session.Log, l => l.Contains(notice, StringComparison.Ordinal));
    }

    private static int Lines(Session session, string fragment) => session.Log.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public static TheoryData<string, string> NotFiles => new()
    {
        { Save, "fifo" },
        { Save, "link to /dev/zero" },
        { Save, "folder" },
        { Settings, "fifo" },
        { Settings, "link to /dev/zero" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void Something_that_is_not_a_regular_file_is_left_alone_and_not_written_over(string name, string what)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // FIFOs and /dev/zero are the Linux cases; Windows has neither in a folder.
        }

        PlayersFiles();
        var path = PathOf(name);
        // Only the named file is replaced; the other stays good, which shows that trouble with one
        // does not spread to the other.
        File.Delete(path);
        switch (what)
        {
            case "fifo":
                MakeFifo(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        // Taken once the odd entry is in place, so it records the FIFO, link or folder itself and
        // not the player's file that stood there.
        var before = FolderSnapshot.Take(_folder);
        var session = Play();

        AssertToldOnce(session, $"{path} could not be read (it is not a regular file)");
        // Several writes are attempted in the session, the earned gems and the quit for a save,
        // yet the refusal may be logged only once.
        Assert.Equal(1, Lines(session, $"{path} was not written"));
        Assert.Equal(before[name], FolderSnapshot.Describe(path));
        if (name == Save)
        {
            Assert.Equal(80 + 50, session.Gems); // a new record, played but not kept
            Assert.Equal("music=no\nsound=no\n", File.ReadAllText(PathOf(Settings))); // the settings still save
        }
        else
        {
            Assert.Equal(321 + 50, StoredGems());
        }

        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        // An entry that could not be read is not treated as damaged, so nothing may have been
        // moved aside.
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_fifo_in_place_of_the_log_does_not_block_the_start_and_is_left_alone()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        PlayersFiles();
        MakeFifo(PathOf(FolderSnapshot.LogName));

        var session = Play();

        Assert.Single(session.Log, l => l.Contains($"cannot write the log file {PathOf(FolderSnapshot.LogName)}: it is not a regular file", StringComparison.Ordinal));
        // FolderSnapshot gives the kind's name for anything that is not a regular file and does
        // not open it, so the FIFO cannot block the check either.
        Assert.Equal("Special", FolderSnapshot.Describe(PathOf(FolderSnapshot.LogName)));
        Assert.Equal(321 + 50, StoredGems());
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Settings)]
    public void A_far_too_large_file_is_damaged_moved_aside_whole_with_one_log_line(string name)
    {
        PlayersFiles();
        var path = PathOf(name);
        using (var huge = File.Open(path, FileMode.Create))
        {
            huge.SetLength(1_200_000_000); // sparse: no disk space used
        }

        // The name of the set-aside file is built from this time, so it is fixed: 2026-03-04
        // 05:06:07 UTC gives "corrupt-20260304-050607". It has to be set after the stream is
        // closed, as writing would change it.
        File.SetLastWriteTimeUtc(path, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        var before = FolderSnapshot.Take(_folder);
        var session = Play();

        var aside = PathOf($"{name}.corrupt-20260304-050607");
        // Size, time and the hash of both ends must match, so the file was moved, not cut short or
        // rewritten.
        Assert.Equal(before[name], FolderSnapshot.Describe(aside));
        Assert.Equal(1, Lines(session, aside));
        if (name == Save)
        {
            AssertToldOnce(session, $"It is kept as {aside}, and a new game has begun.");
            Assert.Equal(80 + 50, StoredGems());
        }
        else
        {
            // Lost settings are only logged; the player gets a notice only when progress is
            // affected.
            Assert.Empty(session.Notices);
            Assert.Equal(321 + 50, StoredGems());
            Assert.Equal("music=no\nsound=mute\n", File.ReadAllText(path)); // the defaults, then the sound switched off in play
        }
    }

    [Theory]
    [InlineData(Save, "progress will not be saved this session")]
    [InlineData(Settings, "changes to the settings will not be kept this session")]
    public void A_locked_file_is_kept_as_it_is_and_not_written_over(string name, string consequence)
    {
        PlayersFiles();
        var before = FolderSnapshot.Take(_folder);
        Session session;
        // Holds the file with no sharing for the whole session. The lock ends with the block,
        // before the checks below, because the snapshot has to open the file to hash it.
        using (new FileStream(PathOf(name), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            session = Play();
        }

        AssertToldOnce(session, $"{PathOf(name)} could not be read (another program has it locked). It is left as it is, and {consequence}.");
        Assert.Equal(1, Lines(session, $"{PathOf(name)} was not written"));
        Assert.Equal(before[name], FolderSnapshot.Describe(PathOf(name)));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_told_once_with_one_line_per_failure()
    {
        // A plain file stands where the data folder should be, so nothing can be created beneath
        // it.
        var folder = PathOf("data");
        File.WriteAllText(folder, "the player's own file");
        var before = FolderSnapshot.Take(_folder);

        AssertUnwritable(Play(folder), folder);
        Assert.Equal(before, FolderSnapshot.Take(_folder));
    }

    [ImmutableFact]
    public void A_read_only_data_folder_is_told_once_and_its_files_stay_as_they_were()
    {
        PlayersFiles();
        var before = FolderSnapshot.Take(_folder);
        MakeImmutable(_folder);

        var session = Play();

        AssertUnwritable(session, _folder);
        // Gems in memory are checked here, not StoredGems, since the folder accepts no writes and
        // the file still holds 321.
        Assert.Equal(321 + 50, session.Gems); // the save was read and played on
        Assert.Equal(before, FolderSnapshot.Take(_folder));
    }

    [ImmutableFact]
    public void A_damaged_save_that_cannot_be_moved_aside_stays_the_only_copy_and_skipped_saves_are_logged_once()
    {
        PlayersFiles();
        File.WriteAllText(PathOf(Save), "this is not a save!");
        var before = FolderSnapshot.Take(_folder);
        // Only the save is immutable; the folder stays writable. The settings can therefore still
        // be written, while the damaged save can be neither renamed nor replaced.
        MakeImmutable(PathOf(Save));

        var session = Play();

        AssertToldOnce(session, $"Your saved progress in {PathOf(Save)} is damaged and could not be moved aside. It is left as it is, and progress will not be saved this session.");
        Assert.Equal(1, Lines(session, $"{PathOf(Save)} was not written"));
        Assert.Equal(0, Lines(session, "SAVE DONE"));
        Assert.Equal(before[Save], FolderSnapshot.Describe(PathOf(Save)));
        // Just the two original names remain, so neither a temporary file nor a copy of the
        // damaged save was left behind.
        Assert.Equal([Save, Settings], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Where(n => n != FolderSnapshot.LogName).Order());
    }

    [Theory]
    [InlineData(Save)]
    [InlineData(Settings)]
    public void A_temporary_file_left_by_a_cut_off_write_is_removed_at_the_next_start(string name)
    {
        PlayersFiles();
        // The finished file beside it is intact, so the half-written one holds nothing worth
        // keeping, and the 321 gems must still load.
        File.WriteAllText(PathOf(name + ".tmp"), "half a wri");
        var before = FolderSnapshot.Take(_folder);

        using var game = GameHarness.Start(_folder);

        Assert.False(File.Exists(PathOf(name + ".tmp")));
        Assert.Single(game.Host.Log.Recent, l => l.Contains($"removed {PathOf(name + ".tmp")}", StringComparison.Ordinal));
        Assert.Equal(321, game.Data.THE_PLAYER_DATA.GEM);
        Assert.Equal(before[Settings], FolderSnapshot.Describe(PathOf(Settings)));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // A failed mkfifo stops the test here, since it would otherwise run with no entry at that
        // path.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private void MakeImmutable(string path)
    {
        Immutable.Set(path, true);
        _immutable.Add(path);
    }

    /// <summary>
    /// Undoes the steps of PlayersFiles in reverse: read, decrypt, parse. It throws if the file on
    /// disk is not a valid save.
    /// </summary>
    private int StoredGems() => PlayerDataXml.Read(TheEncryptionManager.DecryptData(File.ReadAllText(PathOf(Save)))).iPlayerGem;

    /// <summary>
    /// One notice covers the whole folder, while the log has one line for the save and one for the
    /// settings. No save may be reported as done.
    /// </summary>
    private static void AssertUnwritable(Session session, string folder)
    {
        AssertToldOnce(session, $"Progress will not be kept this session: the game cannot write to its data folder, {folder}.");
        Assert.Equal(1, Lines(session, $"cannot write {Path.Combine(folder, Save)}"));
        Assert.Equal(1, Lines(session, $"cannot write {Path.Combine(folder, Settings)}"));
        Assert.Equal(0, Lines(session, "SAVE DONE"));
    }
}
