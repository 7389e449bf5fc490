using System.Diagnostics;
using Hollowgate.Game.data;
using Hollowgate.Game.Tests.DataFolder;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The data folder cases that need another user: file permissions (root ignores them, so as root the game runs as
/// "nobody" through setpriv), and a user with no home folder at all.
/// </summary>
public sealed class DataFolderProcessTests : IDisposable
{
    private const int Nobody = 65534;

    // A user id that no user list entry has: no name, no home.
    private const int Unlisted = 54321;

    private readonly string _folder = Directory.CreateTempSubdirectory("hollowgate-perm-").FullName;

    public DataFolderProcessTests()
    {
        // The game may run as another user: let it in.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_folder, (UnixFileMode)0b111_111_111);
        }
    }

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_folder, (UnixFileMode)0b111_111_111);
        }

        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string, string> Unreadable => new()
    {
        { TheDataManager.FileName, "Your saved progress in {0} could not be read (permission denied). It is left as it is, and progress will not be saved this session." },
        { "settings.txt", "The settings file {0} could not be read (permission denied). It is left as it is, and changes to the settings will not be kept this session." },
        { ".", "Progress will not be kept this session: the game cannot write to its data folder, {0}." },
    };

    [PermissionTheory]
    [MemberData(nameof(Unreadable))]
    public void A_file_or_folder_the_game_may_not_use_is_told_once_and_nothing_of_the_players_changes(string name, string notice)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var save = Path.Combine(_folder, TheDataManager.FileName);
        File.WriteAllText(save, TheEncryptionManager.EncryptData(PlayerDataXml.Write(new ThePlayerData { iPlayerGem = 321 })));
        File.WriteAllText(Path.Combine(_folder, "settings.txt"), "music=no\nsound=mute\n");
        var wholeFolder = name == ".";
        var target = wholeFolder ? _folder : Path.Combine(_folder, name);
        File.SetUnixFileMode(target, wholeFolder ? (UnixFileMode)0b101_101_101 : UnixFileMode.None);
        var before = FolderSnapshot.Take(_folder);

        var run = GameRun.Start(["--headless", "--frames", "30", "--data-dir", _folder], window: false, adjust: AsUser(Nobody));

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = run.Errors.Split('\n');
        Assert.Single(lines, l => l.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, notice, target), StringComparison.Ordinal));
        var failures = lines.Where(l => l.Contains("cannot write", StringComparison.Ordinal)).ToList();
        Assert.Equal(failures.Distinct().Count(), failures.Count); // one line per failure, not per attempt

        var after = FolderSnapshot.Take(_folder);
        if (wholeFolder)
        {
            Assert.Equal(before, after);
        }
        else
        {
            Assert.Equal(before[name], after[name]);
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            var stored = PlayerDataXml.Read(TheEncryptionManager.DecryptData(File.ReadAllText(save)));
            Assert.Equal(321, stored.iPlayerGem);
        }
    }

    [UnlistedUserFact]
    public void A_user_with_no_home_folder_is_refused_with_the_two_ways_to_choose_a_folder()
    {
        var run = GameRun.Start(["--headless", "--frames", "2"], window: false, adjust: info =>
        {
            AsUser(Unlisted)(info);
            info.WorkingDirectory = _folder;
            info.Environment.Remove("HOME");
            info.Environment.Remove("XDG_DATA_HOME");
            info.Environment.Remove("HOLLOWGATE_DATA_DIR");
        });

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("no home folder", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--data-dir", run.Errors, StringComparison.Ordinal);
        Assert.Contains("HOLLOWGATE_DATA_DIR", run.Errors, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(_folder)); // nothing made in the current folder
    }

    /// <summary>As root, runs the game as that user through setpriv; otherwise as this user.</summary>
    private static Action<ProcessStartInfo> AsUser(int id) => info =>
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return;
        }

        info.ArgumentList.Insert(0, info.FileName);
        foreach (var a in new[] { $"--reuid={id}", $"--regid={id}", "--clear-groups" }.Reverse())
        {
            info.ArgumentList.Insert(0, a);
        }

        info.FileName = "setpriv";
    };
}

/// <summary>Needs file permissions that stop the game: Linux, and as root the setpriv command to drop root.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PermissionTheoryAttribute : TheoryAttribute
{
    public PermissionTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the permission cases are written for Linux";
        }
        else if (Environment.IsPrivilegedProcess && !WindowEnvironment.OnPath("setpriv"))
        {
            Skip = "running as root, which ignores file permissions, and setpriv (util-linux) is missing to run the game as another user";
        }
    }
}

/// <summary>Needs to run the game as a user id with no entry in the user list: root and setpriv on Linux.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UnlistedUserFactAttribute : FactAttribute
{
    public UnlistedUserFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess || !WindowEnvironment.OnPath("setpriv"))
        {
            Skip = "running the game as a user with no home needs Linux, root and setpriv (util-linux)";
        }
    }
}
