using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data.levels;

/// <summary>Where level files live and how they are numbered: "Levels/LEVEL_1", "Levels/LEVEL_2", ... with no gaps.</summary>
public static class LevelFiles
{
    /// <summary>Counting stops here even when more files follow.</summary>
    public const int MaxLevels = 999;

    public const string Folder = "Levels";

    public static string ResourcePath(int number) => $"{Folder}/LEVEL_{number}";

    public static string FileName(int number) => $"LEVEL_{number}.json";

    /// <summary>Where a level with errors is saved beside its good file ("LEVEL_3.draft.json"). Drafts are never
    /// played or counted, and the content check passes over them.</summary>
    public static string DraftName(int number) => $"LEVEL_{number}.draft.json";

    public static bool IsDraft(string fileName) =>
        fileName.StartsWith("LEVEL_", StringComparison.Ordinal) && fileName.EndsWith(".draft.json", StringComparison.Ordinal);

    /// <summary>The number of levels: those from 1 up to the first missing number.</summary>
    public static int Count(ContentLibrary content)
    {
        var count = 0;
        while (count < MaxLevels && content.Exists(ResourcePath(count + 1)))
        {
            count++;
        }

        return count;
    }

    /// <summary>Reads and checks level <paramref name="number"/>; a missing or faulty file throws <see cref="GameDataException"/>.</summary>
    public static LevelDefinition Load(ContentLibrary content, int number)
    {
        var text = content.LoadText(ResourcePath(number))
            ?? throw new GameDataException($"{FileName(number)}: no such level file in {Folder}/");
        return LevelFileReader.Parse(FileName(number), text);
    }
}
