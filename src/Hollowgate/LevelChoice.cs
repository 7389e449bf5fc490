using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;

namespace Hollowgate;

/// <summary>
/// A level named on the command line must be one the game has and can read: the game's own fallback to level 1
/// is for the gameplay scene, not for a command that would then report on a level nobody asked for.
/// </summary>
internal static class LevelChoice
{
    public const int NoSuchLevel = 2;

    public const int BrokenFile = 3;

    /// <summary>Null when level <paramref name="number"/> can be played; else the exit status, with the reason on standard error.</summary>
    public static int? Refuse(ContentLibrary content, int number)
    {
        var count = LevelFiles.Count(content);
        var file = Path.Combine(content.Root, LevelFiles.Folder, LevelFiles.FileName(number));
        if (number <= count)
        {
            try
            {
                LevelFiles.Load(content, number);
                return null;
            }
            catch (GameDataException e)
            {
                Console.Error.WriteLine($"Hollowgate: level {number} cannot be played: {e.Message}");
                return BrokenFile;
            }
        }

        if (Directory.Exists(file))
        {
            Console.Error.WriteLine($"Hollowgate: level {number} cannot be played: {LevelFiles.FileName(number)} is a folder, not a level file");
            return BrokenFile;
        }

        var levels = count switch
        {
            0 => $"there are no level files in {Path.Combine(content.Root, LevelFiles.Folder)}",
            1 => "the only level is 1",
            _ => $"the levels are 1 to {count}",
        };
        Console.Error.WriteLine($"Hollowgate: there is no level {number}; {levels} (in {Path.Combine(content.Root, LevelFiles.Folder)})");
        return NoSuchLevel;
    }
}
