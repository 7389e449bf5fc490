/*
 * Runs the game through a shell that puts a redirection on it, then judges the run by exit status,
 * error text and the files left in the data folder. The Run helper uses the adjust hook of
 * GameRun.Start to rewrite the process start just before launch, so the pipes to the test stay in
 * place for whichever stream is not redirected. Tests that need a damaged save write it into the
 * temporary folder before the run and pass that folder as --data-dir. The two attributes at the
 * end skip these tests where /dev/full does not exist.
 */
using Hollowgate.Game.data;

namespace Hollowgate.Window.Tests;

/// <summary>The executable with standard output or error on a full device (/dev/full) or closed by the shell.</summary>
public sealed class FullDeviceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-full-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Runs the game with a shell redirection of its own (">/dev/full", "2>&amp;-") put on it.</summary>
    private static GameRun Run(string redirection, params string[] args) =>
        GameRun.Start(args, window: false, adjust: info =>
        {
            // The word after the script becomes $0, so the quoted "$@" holds the program and its
            // arguments, unsplit even with spaces; "stats" with ">&-" runs as: exec dotnet
            // Hollowgate.dll stats >&-. Because exec replaces the shell, the exit status seen is
            // the game's own. The array has to be complete before the file name and argument list
            // it reads are overwritten.
            string[] command = ["-c", $"exec \"$@\" {redirection}", "sh", info.FileName, .. info.ArgumentList.ToArray()];
            info.FileName = "sh";
            info.ArgumentList.Clear();
            foreach (var a in command)
            {
                info.ArgumentList.Add(a);
            }
        });

    public static TheoryData<string, string[]> Commands => new()
    {
        { ">/dev/full", ["stats"] },
        { ">&-", ["stats"] },
        { ">/dev/full", ["stats", "--json"] },
        { ">/dev/full", ["check-content"] },
        { ">&-", ["check-content"] },
        { ">/dev/full", ["--help"] },
        { ">&-", ["--help"] },
        { ">/dev/full", ["simulate", "--level", "1", "--bot", "none"] },
        { ">&-", ["simulate", "--level", "1", "--bot", "none"] },
    };

    [LinuxTheory]
    [MemberData(nameof(Commands))]
    public void Output_that_cannot_be_written_is_said_in_one_line_with_exit_1(string redirection, string[] command)
    {
        // Only stats and simulate are given the temporary data folder, so ["stats", "--json"]
        // becomes stats --json --data-dir followed by the folder; check-content and --help run
        // without one.
        var run = Run(redirection, [.. command, .. command[0] is "stats" or "simulate" ? new[] { "--data-dir", _dir } : []]);

        Assert.True(run.ExitCode == 1, run.ToString());
        // A stack trace or a second message would add lines and fail here, since Single demands
        // exactly one non-empty line.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Hollowgate: what was asked for could not be written to standard output: ", line, StringComparison.Ordinal);
    }

    [LinuxTheory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    public void Logging_to_a_full_or_closed_terminal_never_stops_the_game_and_a_damaged_save_is_replaced(string redirection)
    {
        var save = Path.Combine(_dir, TheDataManager.FileName);
        File.WriteAllText(save, "damaged");

        // --verbose echoes every line, and the damaged save is an error line the terminal always gets.
        var run = Run(redirection, "--headless", "--frames", "60", "--verbose", "--data-dir", _dir);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one backup must exist and still hold the damaged text, so the player's old file
        // is set aside rather than lost.
        Assert.Equal("damaged", File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, TheDataManager.FileName + ".corrupt-*"))));
        Assert.NotEqual("damaged", File.ReadAllText(save));
        // Standard error cannot be read in these runs, so the log file in the data folder is the
        // evidence that the game reached its save.
        Assert.Contains("SERIALZER: SAVE DONE!!!!", File.ReadAllText(Path.Combine(_dir, "hollowgate.log")), StringComparison.Ordinal);
    }

    [LinuxFact]
    public void A_report_that_fails_keeps_its_status_when_standard_error_is_full_too()
    {
        File.WriteAllText(Path.Combine(_dir, TheDataManager.FileName), "damaged");

        Assert.Equal(1, Run(">/dev/full 2>/dev/full", "stats", "--data-dir", _dir).ExitCode);
        // Standard output is still the test's pipe here, so this 1 cannot come from output that
        // could not be written.
        Assert.Equal(1, Run("2>&-", "stats", "--data-dir", _dir).ExitCode);
    }
}

/// <summary>Needs /dev/full and a shell to redirect into it: Linux.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A non-null Skip makes xunit report the test as skipped instead of running it.
    /// </summary>
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/dev/full"))
        {
            Skip = "needs Linux's /dev/full";
        }
    }
}

/// <summary>Needs /dev/full and a shell to redirect into it: Linux.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/dev/full"))
        {
            Skip = "needs Linux's /dev/full";
        }
    }
}
