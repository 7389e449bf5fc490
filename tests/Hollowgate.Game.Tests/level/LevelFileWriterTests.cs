/*
 * Checks that LevelFileWriter produces text that LevelFileReader reads back to the same level, and
 * that its layout stays fixed. Shipped files go through reader and writer and must come out
 * unchanged, so saving an untouched level causes no differences. The other tests pin number
 * format, line breaks, escaping and empty lists.
 */
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.level;

public sealed class LevelFileWriterTests
{
    /// <summary>
    /// Makes one case per file, so a failure names its level. Drafts match the file pattern too,
    /// but may hold unfinished text that cannot be parsed.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(GameHarness.ContentRoot, LevelFiles.Folder), "LEVEL_*.json").Order(StringComparer.Ordinal))
        {
            if (!LevelFiles.IsDraft(Path.GetFileName(path)))
            {
                data.Add(Path.GetFileName(path));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void ShippedLevelWritesBackByteForByte(string file)
    {
        // This is the decoded text, so the comparison covers every character, including spaces and
        // line ends.
        var bytes = File.ReadAllText(Path.Combine(GameHarness.ContentRoot, LevelFiles.Folder, file));

        var written = LevelFileWriter.Write(LevelFileReader.Parse(file, bytes));

        Assert.Equal(bytes, written);
    }

    /// <summary>
    /// Plain float formatting would give "4" for 4 and an exponent for 0.00001; the writer must
    /// give neither.
    /// </summary>
    [Theory]
    [InlineData(2.6f, "2.6")]
    [InlineData(-9.5f, "-9.5")]
    [InlineData(4f, "4.0")]
    [InlineData(0f, "0.0")]
    [InlineData(0.75f, "0.75")]
    [InlineData(-3.55f, "-3.55")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(12f, "12.0")]
    public void NumbersAreWrittenShortestWithADecimal(float value, string text) =>
        Assert.Equal(text, LevelFileWriter.Number(value));

    [Fact]
    public void EditedLevelReadsBackAsWritten()
    {
        // The name needs escaping for its quotes and backslashes, and seven build spots are enough
        // to overflow a line of five.
        var level = new LevelDefinition("Quote \"and\" back\\slash", "RedLand", 7, 3, 11, "boss_bone", ["enemy_bug", "enemy_bad"],
            [[new(-9.2f, 0f), new(-4f, 0.05f), new(1.333f, 1.1f)], [new(-9.2f, 3f), new(-4f, 3f)]],
            [new(-8f, 0f), new(-8f, 3f)],
            [new(-6f, -3f), new(-4.4f, -3f), new(-2.8f, -3f), new(-1.2f, -3f), new(0.4f, -3f), new(2f, -3f), new(3.6f, -3f)]);

        var text = LevelFileWriter.Write(level);
        var back = LevelFileReader.Parse("LEVEL_9.json", text);

        Assert.Equal(level.Name, back.Name);
        Assert.Equal(level.Boss, back.Boss);
        Assert.Equal(level.Enemies, back.Enemies);
        // Roads are turned into arrays so that the comparison goes point by point.
        Assert.Equal(level.Roads.Select(r => r.ToArray()), back.Roads.Select(r => r.ToArray()));
        Assert.Equal(level.Marks, back.Marks);
        Assert.Equal(level.BuildSpots, back.BuildSpots);
        // Five spots a line, one road a line.
        Assert.Contains("    [-6.0, -3.0], [-4.4, -3.0], [-2.8, -3.0], [-1.2, -3.0], [0.4, -3.0],\n    [2.0, -3.0], [3.6, -3.0]\n  ]", text, StringComparison.Ordinal);
        Assert.Contains("\n    [[-9.2, 3.0], [-4.0, 3.0]]\n  ],", text, StringComparison.Ordinal);
    }

    [Fact]
    public void EmptyListsAreWrittenOnTheirFieldsLine()
    {
        // The reader refuses empty lists of enemies or roads, so this level is only written and
        // not read back.
        var level = new LevelDefinition("Bare", "GlassMap", 1, 1, 0, null, [], [], [], []);

        var text = LevelFileWriter.Write(level);

        Assert.Contains("\"enemies\": [],\n  \"roads\": [],\n  \"marks\": [],\n  \"buildSpots\": []\n}", text, StringComparison.Ordinal);
    }
}
