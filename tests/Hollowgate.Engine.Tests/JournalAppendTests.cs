/*
 * Appends lines through DataStorage to a journal in a temporary folder and checks the file on disk
 * as well as the returned bool. The tests cover a missing folder or file, a last line cut off
 * before its newline, and three states in which an append must be refused. The log discards its
 * terminal output, but its Recent list is used to check how often a refusal is reported.
 */
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Tests;

/// <summary>Adding lines to a journal in the data folder: made when missing, refused for what is not a plain file.</summary>
public sealed class JournalAppendTests : IDisposable
{
    /// <summary>
    /// Only a path at this point: the folder is not created here, so the first test can show that
    /// AppendLine makes it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hollowgate-engine-tests", Guid.NewGuid().ToString("N"));
    private readonly GameLog _log = new(TextWriter.Null) { EchoToConsole = false };

    public void Dispose()
    {
        _log.Dispose();
        // Directory.Delete throws on a missing folder, which would happen if a test failed before
        // making it.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Lines_are_added_in_order_to_a_file_made_when_missing_even_in_a_folder_not_yet_made()
    {
        var storage = new DataStorage(_folder, _log);

        Assert.True(storage.AppendLine("journal.jsonl", "{\"a\":1}"));
        Assert.True(storage.AppendLine("journal.jsonl", "{\"b\":2}"));
        // Deleted between two appends on the same storage, so the third must make the file afresh
        // and not rely on the earlier ones.
        File.Delete(Path.Combine(_folder, "journal.jsonl"));
        Assert.True(storage.AppendLine("journal.jsonl", "{\"c\":3}"));

        Assert.Equal(["{\"c\":3}"], File.ReadAllLines(Path.Combine(_folder, "journal.jsonl")));
    }

    /// <summary>
    /// The cut line {"cut stays as it is and gets a newline before the new record, so only that one
    /// record is damaged. An empty file gets no leading blank line.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}\n{\"cut", "{\"a\":1}\n{\"cut\n{\"b\":2}\n")]
    [InlineData("{\"a\":1}", "{\"a\":1}\n{\"b\":2}\n")]
    [InlineData("{\"a\":1}\n", "{\"a\":1}\n{\"b\":2}\n")]
    [InlineData("", "{\"b\":2}\n")]
    public void A_new_line_never_joins_a_last_line_left_without_its_newline(string before, string after)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "journal.jsonl");
        File.WriteAllText(path, before);

        Assert.True(new DataStorage(_folder, _log).AppendLine("journal.jsonl", "{\"b\":2}"));

        // Read as raw text because ReadAllLines would hide whether the final newline is there.
        Assert.Equal(after, File.ReadAllText(path));
    }

    /// <summary>
    /// The ways the journal's path can be closed to appending: a folder has its name, Keep was
    /// called on it, or it has reached MaxFileBytes.
    /// </summary>
    public enum Blocker
    {
        Folder,
        Kept,
        Full,
    }

    [Theory]
    [InlineData(Blocker.Folder)]
    [InlineData(Blocker.Kept)]
    [InlineData(Blocker.Full)]
    public void What_must_not_grow_is_left_as_it_is_and_said_once(Blocker blocker)
    {
        Directory.CreateDirectory(_folder);
        var storage = new DataStorage(_folder, _log);
        var path = Path.Combine(_folder, "journal.jsonl");
        switch (blocker)
        {
            case Blocker.Folder:
                Directory.CreateDirectory(path);
                break;
            case Blocker.Kept:
                File.WriteAllText(path, "old\n");
                storage.Keep("journal.jsonl", "it could not be read");
                break;
            default:
                using (var f = File.Create(path))
                {
                    // Setting the length brings the file to the limit without writing its content.
                    f.SetLength(DataStorage.MaxFileBytes);
                }

                break;
        }

        Assert.False(storage.AppendLine("journal.jsonl", "new"));
        // Asked twice so that the check on the log can tell one report per file from one per
        // attempt.
        Assert.False(storage.AppendLine("journal.jsonl", "new"));

        Assert.Single(_log.Recent, l => l.Contains("nothing more is added", StringComparison.Ordinal));
        // FileInfo.Length throws for a folder, so only the two real files are measured.
        if (blocker != Blocker.Folder)
        {
            // "old\n" is 4 bytes; an added line would make either file longer.
            Assert.Equal(blocker == Blocker.Kept ? 4 : DataStorage.MaxFileBytes, new FileInfo(path).Length);
        }
    }
}
