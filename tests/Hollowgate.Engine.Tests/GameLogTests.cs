/*
 * Writes the same kinds of line through a GameLog whose terminal is a stand-alone TextWriter, then
 * reads back both that writer and the log file. One test varies EchoToConsole; the other uses a
 * writer that throws, to show that the file still gets its lines. Each test works in its own
 * temporary folder, which Dispose removes.
 */
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Tests;

/// <summary>The log rule: every line goes to the log file; the terminal gets warnings and errors, and normal lines
/// only when asked for.</summary>
public sealed class GameLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hollowgate-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false, new[] { "WARNING: level missing", "ERROR: save failed" })]
    [InlineData(true, new[] { "saved", "WARNING: level missing", "ERROR: save failed" })]
    public void TheFileGetsEveryLineAndTheTerminalWhatItShould(bool echo, string[] terminal)
    {
        var console = new StringWriter();
        var path = Path.Combine(_folder, "hollowgate.log");
        // The block ends before the file is read, so the log has been disposed and has let go of
        // it by then.
        using (var log = new GameLog(console) { EchoToConsole = echo })
        {
            log.OpenFile(path);
            log.Info("saved");
            log.Warning("level missing");
            log.Error("save failed");
        }

        // The last line also ends in a newline, which would leave an empty piece without
        // RemoveEmptyEntries.
        Assert.Equal(terminal, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["saved", "WARNING: level missing", "ERROR: save failed"], File.ReadAllLines(path));
    }

    [Fact]
    public void ATerminalThatCannotBeWrittenNeverStopsLoggingToTheFile()
    {
        var path = Path.Combine(_folder, "hollowgate.log");
        using (var log = new GameLog(new FullDevice()))
        {
            log.OpenFile(path);
            // The error goes first because it is sent to the terminal even without echo; the line
            // after it shows that logging survived the failure.
            log.Error("save failed");
            log.Info("saved");
        }

        Assert.Equal(["ERROR: save failed", "saved"], File.ReadAllLines(path));
    }

    /// <summary>A stream on a full disk, as standard error is with 2>/dev/full.</summary>
    private sealed class FullDevice : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's other character writes end here by default, so they fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
