/*
 * Cuts the first json code block out of docs/LEVELS.md and parses it with LevelFileReader, which
 * throws if the example breaks a rule.
 */
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

/// <summary>The example in docs/LEVELS.md is what authors copy, so it must be a level the reader accepts.</summary>
public class LevelDocsTests
{
    [Fact]
    public void DocumentedExampleIsAValidLevel()
    {
        var docs = FindRepositoryFile("docs/LEVELS.md");
        var text = File.ReadAllText(docs);
        // Starts after the opening fence, so the search for the closing one cannot find the
        // opening one again.
        var start = text.IndexOf("```json", StringComparison.Ordinal) + "```json".Length;
        var end = text.IndexOf("```", start, StringComparison.Ordinal);

        var level = LevelFileReader.Parse("LEVELS.md", text[start..end]);

        Assert.Equal(250, level.StartingCoins);
    }

    private static string FindRepositoryFile(string relative)
    {
        // Tests run from a build output folder, so this climbs parent by parent until one contains
        // the file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException(relative);
    }
}
