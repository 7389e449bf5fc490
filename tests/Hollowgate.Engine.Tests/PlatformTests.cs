using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the new Guid gives each its own folder and no
    /// test sees another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hollowgate-engine-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Nothing is written out; the tests read the lines back from Recent.
    /// </summary>
    private readonly GameLog _log = new(TextWriter.Null) { EchoToConsole = false };

    public PlatformTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// New storage and new settings over the same folder: nothing held in memory by an earlier
    /// instance can answer for the file.
    /// </summary>
    private StoredSettings Reload() => new(new DataStorage(_folder, _log), _log);

    /// <summary>
    /// These hold the characters the file format itself uses: the equals sign, line ends and the
    /// backslash. The text that looks like escapes must come back letter for letter, and its last
    /// backslash must not swallow what follows.
    /// </summary>
    public static TheoryData<string, string> TrickySettings => new()
    {
        { "plain", "1" },
        { "with=equals", "a=b=c" },
        { "multi\nline", "one\ntwo\r\nthree" },
        { "back\\slash", "C:\\games\\\\n" },
        { "escapes-looking", "\\e\\n\\" },
        { "empty-value", "" },
        { "unicode", "étoile ★" },
    };

    [Theory]
    [MemberData(nameof(TrickySettings))]
    public void Settings_round_trip_any_key_and_value(string key, string value)
    {
        var settings = Reload();
        settings.Set(key, value);
        // A second entry shows that a line end or backslash in the first does not spill into the
        // next line.
        settings.Set("neighbour", "kept");
        Assert.True(settings.Flush());

        var loaded = Reload();

        Assert.Equal(value, loaded.Get(key));
        Assert.Equal("kept", loaded.Get("neighbour"));
        Assert.DoesNotContain(_log.Recent, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_settings_line_is_skipped_with_a_log_line_and_the_others_load()
    {
        File.WriteAllText(Path.Combine(_folder, StoredSettings.FileName), "music=off\nno equals sign\n=no key\nbad=escape\\q\ntrailing=\\\nsound=on\n");

        var loaded = Reload();

        Assert.Equal("off", loaded.Get("music"));
        Assert.Equal("on", loaded.Get("sound"));
        Assert.False(loaded.Has("bad"));
        Assert.False(loaded.Has("trailing"));
        Assert.Equal(4, _log.Recent.Count(l => l.Contains("SETTINGS", StringComparison.Ordinal)));
        Assert.Contains(_log.Recent, l => l.Contains("line 2", StringComparison.Ordinal));
    }

    /// <summary>
    /// The carriage return belongs to the line end: the value is "off", not "off" with a stray
    /// character behind it.
    /// </summary>
    [Fact]
    public void Settings_written_with_windows_line_ends_still_load()
    {
        File.WriteAllText(Path.Combine(_folder, StoredSettings.FileName), "music=off\r\nsound=on\r\n");

        var loaded = Reload();

        Assert.Equal("off", loaded.Get("music"));
        Assert.Equal("on", loaded.Get("sound"));
    }

    /// <summary>
    /// A name must stay directly inside the folder, so separators, absolute paths, dots alone and
    /// blank names are refused. Reading refuses them just as writing does.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/file.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("   ")]
    public void Storage_refuses_names_that_are_not_plain_file_names(string name)
    {
        var storage = new DataStorage(_folder, _log);

        Assert.Throws<ArgumentException>(() => storage.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => storage.Read(name).Text);
    }

    /// <summary>
    /// The second text is far shorter than the first, so writing over the old file in place would
    /// leave a tail of its letters. The folder listing shows that no helper file stays behind.
    /// </summary>
    [Fact]
    public void Storage_replaces_a_file_whole_and_leaves_no_temporary_file()
    {
        var storage = new DataStorage(_folder, _log);
        Assert.True(storage.WriteText("save.txt", new string('a', 10_000)));

        Assert.True(storage.WriteText("save.txt", "short"));

        Assert.Equal("short", storage.Read("save.txt").Text);
        Assert.Equal(["save.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// A plain file stands where the parent folder should be, so the data folder cannot be created.
    /// Making the storage does not throw; the write gives false and the read gives null text.
    /// </summary>
    [Fact]
    public void Storage_in_a_folder_that_cannot_be_made_reports_failure_and_keeps_nothing_half_written()
    {
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var storage = new DataStorage(Path.Combine(blocker, "data"), _log);

        Assert.False(storage.WriteText("save.txt", "x"));
        Assert.Null(storage.Read("save.txt").Text);
        Assert.Contains(_log.Recent, l => l.Contains("STORAGE", StringComparison.Ordinal));
    }

    [Fact]
    public void Storage_moves_a_damaged_file_aside_without_overwriting()
    {
        var storage = new DataStorage(_folder, _log);
        storage.WriteText("save.txt", "broken");
        storage.WriteText("save.bad", "older");

        // The target exists, so nothing moves and both files keep their text. That is why the same
        // source can still be moved to a free name next.
        Assert.False(storage.MoveAside("save.txt", "save.bad"));
        Assert.True(storage.MoveAside("save.txt", "save.bad2"));
        Assert.Equal("broken", storage.Read("save.bad2").Text);
        Assert.Equal("older", storage.Read("save.bad").Text);
        Assert.False(storage.Exists("save.txt"));
    }

    [Fact]
    public void Storage_open_for_reading_only_reads_and_changes_nothing_in_the_folder()
    {
        // What a normal start tidies: a far too large settings file (moved aside) and temporaries a crash left (removed).
        using (var huge = File.Create(Path.Combine(_folder, StoredSettings.FileName)))
        {
            huge.SetLength(DataStorage.MaxFileBytes + 1);
        }

        File.WriteAllText(Path.Combine(_folder, StoredSettings.FileName + DataStorage.TemporarySuffix), "cut off");
        File.WriteAllText(Path.Combine(_folder, "save.txt"), "progress");
        File.WriteAllText(Path.Combine(_folder, "save.txt" + DataStorage.TemporarySuffix), "cut off");
        File.WriteAllText(Path.Combine(_folder, "journal.jsonl"), "{}\n");
        var before = Snapshot();
        var storage = new DataStorage(_folder, _log, readOnly: true);

        var settings = new StoredSettings(storage, _log);
        settings.Set("sound", "mute");
        Assert.False(settings.Flush());
        storage.RemoveStaleTemporary("save.txt");
        Assert.Equal("progress", storage.Read("save.txt").Text);
        Assert.False(storage.WriteText("save.txt", "new"));
        Assert.False(storage.WriteBytes("other.txt", "new"u8));
        Assert.False(storage.AppendLine("journal.jsonl", "{}"));
        Assert.False(storage.Delete("save.txt"));
        Assert.False(storage.MoveAside("save.txt", "save.old"));
        Assert.Null(storage.MoveAsideDamaged("save.txt", "damaged"));

        Assert.Equal(before, Snapshot());
    }

    /// <summary>Every file in the folder with its length and a hash of its bytes.</summary>
    private string[] Snapshot() =>
        [.. Directory.GetFileSystemEntries(_folder).Order(StringComparer.Ordinal)
            .Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}")];

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Random_integers_come_from_min_up_to_but_not_including_max(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // The subtraction is done in long because the widest range overflows int: it would wrap to
        // -1 and pass this check. For the narrow ranges, 2000 draws must hit every value, such as
        // all 10 from -5 to 4.
        if ((long)max - min <= 10)
        {
            Assert.Equal((int)((long)max - min), seen.Count);
        }
    }

    /// <summary>
    /// Near 1e6 neighbouring floats are 0.0625 apart, so the last range holds only 17 values and
    /// rounding could easily step outside it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(1e6f, 1e6f + 1f)]
    public void Random_floats_stay_within_min_and_max_both_included(float min, float max)
    {
        var random = new GameRandom(11);
        for (var i = 0; i < 5000; i++)
        {
            Assert.InRange(random.Range(min, max), min, max);
        }
    }

    [Fact]
    public void Random_float_at_the_top_of_its_draw_is_max_itself_not_a_rounding_past_it()
    {
        // The first draw of this seed is the largest the generator makes; min + (max - min) rounds above max here.
        var random = new GameRandom(13633331);

        Assert.Equal(1.75f, random.Range(-3.93f, 1.75f));
    }

    [Fact]
    public void Random_with_the_same_seed_repeats_and_an_empty_range_gives_its_min()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var seqA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var seqB = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        var seqC = Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray();

        Assert.Equal(seqA, seqB);
        Assert.NotEqual(seqA, seqC);
        // With max equal to or below min there is nothing to draw from, and min comes back instead
        // of an exception.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(5, a.Range(5, 2));
        Assert.Equal(2f, a.Range(2f, 2f));
    }

    /// <summary>
    /// Two hosts with the same options must also make the same first draw, not just report the same
    /// seed.
    /// </summary>
    [Fact]
    public void Host_random_is_seeded_from_the_options()
    {
        using var t1 = new TestHost();
        using var t2 = new TestHost();

        Assert.Equal(12345UL, t1.Host.Random.Seed);
        Assert.Equal(t1.Host.Random.Range(0, 1_000_000), t2.Host.Random.Range(0, 1_000_000));
    }

    /// <summary>
    /// The first usable source wins. Blank text counts as not set, and a relative XDG_DATA_HOME or
    /// HOME is passed over for the next source. The option and the game's own variable name the
    /// folder itself; the others get "hollowgate" or ".local/share/hollowgate" added, so "/opt/xdg"
    /// gives "/opt/xdg/hollowgate". A listed home that is empty or "/" is refused.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string, string?> FolderCases => new()
    {
        // --data-dir, HOLLOWGATE_DATA_DIR, XDG_DATA_HOME, HOME, the home in the user list -> folder (null: refused)
        { "/opt/cli", "/opt/env", "/opt/xdg", "/home/me", "/home/listed", "/opt/cli" },
        { null, "/opt/env", "/opt/xdg", "/home/me", "/home/listed", "/opt/env" },
        { "  ", "/opt/env", null, "/home/me", "/home/listed", "/opt/env" },
        { null, null, "/opt/xdg", "/home/me", "/home/listed", "/opt/xdg/hollowgate" },
        { null, "", "/opt/xdg", "/home/me", "/home/listed", "/opt/xdg/hollowgate" },
        { null, null, "relative/xdg", "/home/me", "/home/listed", "/home/me/.local/share/hollowgate" },
        { null, null, null, "/home/me", "/home/listed", "/home/me/.local/share/hollowgate" },
        { null, null, null, null, "/home/listed", "/home/listed/.local/share/hollowgate" },
        { null, null, null, "relative/home", "/home/listed", "/home/listed/.local/share/hollowgate" },
        { null, null, null, null, "", null },
        { null, null, null, "", "/", null },
        { null, null, "relative/xdg", null, "", null },
        { "/opt/cli", null, null, null, "", "/opt/cli" },
        { null, "/opt/env", null, null, "", "/opt/env" },
    };

    [Theory]
    [MemberData(nameof(FolderCases))]
    public void Data_folder_comes_from_the_option_then_the_variable_then_the_user_data_folder(
        string? cli, string? env, string? xdg, string? home, string listedHome, string? expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var vars = new Dictionary<string, string?>
        {
            ["HOLLOWGATE_DATA_DIR"] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        string Resolve() => DataFolder.Resolve("Hollowgate", cli, name => vars.GetValueOrDefault(name),
            kind => kind == Environment.SpecialFolder.UserProfile ? listedHome : throw new InvalidOperationException(kind.ToString()));

        if (expected is not null)
        {
            Assert.Equal(expected, Resolve());
            return;
        }

        // Nowhere to guess: the current folder could be anywhere, so the game refuses and says how to choose.
        var refusal = Assert.Throws<DataFolderException>(Resolve);
        Assert.Contains("--data-dir", refusal.Message, StringComparison.Ordinal);
        Assert.Contains("HOLLOWGATE_DATA_DIR", refusal.Message, StringComparison.Ordinal);
    }

    // The engine knows no game: the variable, the folder and the log take the name the host's options give.
    [Theory]
    [InlineData("Hollowgate", "HOLLOWGATE_DATA_DIR", "hollowgate", "hollowgate.log")]
    [InlineData("Moss-Keep 2", "MOSS_KEEP_2_DATA_DIR", "moss-keep 2", "moss-keep 2.log")]
    public void The_data_folder_its_variable_and_the_log_are_named_after_the_game(string app, string variable, string folder, string log)
    {
        Assert.Equal(variable, DataFolder.EnvironmentVariable(app));
        Assert.Equal(log, DataFolder.LogFileName(app));
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("/opt/env", DataFolder.Resolve(app, null, name => name == variable ? "/opt/env" : null, _ => "/home/me"));
            Assert.Equal($"/opt/xdg/{folder}", DataFolder.Resolve(app, null, name => name == "XDG_DATA_HOME" ? "/opt/xdg" : null, _ => "/home/me"));
            Assert.Equal($"/home/me/.local/share/{folder}", DataFolder.Resolve(app, null, _ => null, _ => "/home/me"));
        }

        var data = Path.Combine(_folder, "data");
        using (var backend = new Headless.HeadlessBackend())
        using (var host = new GameHost(backend, new Hosting.HostOptions { AppName = app, DataFolder = data, ContentRoot = _folder, Seed = 1, OpenLinks = false }))
        {
            host.Log.Info("started");
        }

        Assert.Equal([log], Directory.GetFiles(data).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("games/hollowgate")]
    [InlineData(" Hollowgate")]
    public void A_name_that_is_not_one_plain_folder_name_is_refused(string app)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.EnvironmentVariable(app));
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(app, "/opt/cli"));
    }

    [Theory]
    [InlineData("https://hollowgate-game.net/hollowgate", true)]
    [InlineData("http://hollowgate-game.net", true)]
    [InlineData("HTTPS://HOLLOWGATE-GAME.NET", true)]
    [InlineData("mailto:support@hollowgate-game.net", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://hollowgate-game.net", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("hollowgate-game.net", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Links_open_only_for_web_and_mail_schemes(string url, bool allowed)
    {
        var opener = new UrlOpener(_log) { Enabled = false };

        Assert.Equal(allowed, UrlOpener.IsAllowed(url));
        Assert.Equal(allowed, opener.Open(url));
        Assert.Equal(url, opener.LastRequested);
        Assert.Equal(!allowed, _log.Recent.Any(l => l.Contains("refused", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("mailto:bugs@hollowgate-game.net?subject=[Hollowgate -v1.2] Bug Report&body=Hi! \n Continue your email...")]
    [InlineData("https://hollowgate-game.net/a;touch {0}/semicolon|touch {0}/pipe&&touch {0}/and")]
    [InlineData("mailto:x@y.net?subject=$(touch {0}/dollar)`touch {0}/tick`&body='\"<>*?")]
    public void A_link_reaches_the_opener_as_one_unchanged_argument_and_no_shell_runs_it(string template)
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/bin/sh"))
        {
            return;
        }

        // A stand-in opener that writes down the arguments it was given, one a line, and does nothing else.
        var record = Path.Combine(_folder, "record.txt");
        var opener = Path.Combine(_folder, "opener");
        // The script writes the argument count and the first argument to a .part file and then
        // renames it, so the record appears only once it is complete.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var link = template.Replace("{0}", _folder, StringComparison.Ordinal);

        Assert.True(new UrlOpener(_log) { Program = opener }.Open(link));

        // Open returns without waiting for the program to end, so the test looks for the record
        // for up to 200 * 25 ms, or 5 seconds.
        for (var i = 0; i < 200 && !File.Exists(record); i++)
        {
            Thread.Sleep(25);
        }

        Assert.Equal("1\n" + link + "\n", File.ReadAllText(record));
        // Any further file would mean that a touch command from the link had run. The names are
        // sorted because GetFiles promises no order.
        Assert.Equal(["opener", "record.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("https://hollowgate.example/rate", true)]
    [InlineData("mailto:bugs@hollowgate.example?subject=Bug", true)]
    [InlineData("https://example.com", true)]
    [InlineData("https://www.example.org/page", true)]
    [InlineData("https://shop.invalid/", true)]
    [InlineData("mailto:a@b.test", true)]
    [InlineData("https://hollowgate-game.net/", false)]
    [InlineData("https://myexample.com/", false)]
    [InlineData("mailto:support@hollowgate-game.net", false)]
    public void An_address_on_a_name_kept_for_examples_is_not_handed_over(string url, bool reserved)
    {
        var opener = new UrlOpener(_log) { Enabled = false };

        Assert.Equal(reserved, UrlOpener.IsReserved(url));
        Assert.Equal(!reserved, opener.Open(url));
        Assert.Equal(url, opener.LastRequested);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void An_opener_that_ends_with_a_failure_is_reported_once(int exitStatus, bool reported)
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/bin/sh"))
        {
            return;
        }

        // A stand-in opener that finds nothing to open with, as one with no browser behind it does.
        var program = Path.Combine(_folder, "opener");
        var ran = Path.Combine(_folder, "ran");
        File.WriteAllText(program, $"#!/bin/sh\ntouch '{ran}'\nexit {exitStatus}\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var opener = new UrlOpener(_log) { Program = program };
        const string link = "https://hollowgate-game.net/";

        Assert.True(opener.Open(link));
        for (var i = 0; i < 200 && !File.Exists(ran); i++)
        {
            Thread.Sleep(25);
        }

        string? failed = null;
        for (var i = 0; i < 40 && failed is null; i++)
        {
            Thread.Sleep(25);
            failed = opener.TakeFailure();
        }

        Assert.Equal(reported ? link : null, failed);
        Assert.Null(opener.TakeFailure());
    }

    [Fact]
    public void A_missing_opener_program_is_a_link_not_opened()
    {
        var opener = new UrlOpener(_log) { Program = Path.Combine(_folder, "no-such-opener") };

        Assert.False(opener.Open("https://hollowgate-game.net/"));
        Assert.Null(opener.TakeFailure());
    }
}
