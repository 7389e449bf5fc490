using System.Security.Cryptography;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.Tests.DataFolder;

/// <summary>What each entry of a data folder is and holds (the game's own log aside), to show that a run changed
/// or lost nothing of the player's.</summary>
internal static class FolderSnapshot
{
    public const string LogName = "hollowgate.log";

    public static Dictionary<string, string> Take(string folder) =>
        Directory.EnumerateFileSystemEntries(folder)
                 .Where(p => Path.GetFileName(p) != LogName)
                 .ToDictionary(p => Path.GetFileName(p), Describe);

    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return "link to " + target;
        }

        var kind = FileProbe.Of(path);
        if (kind != FileKind.Regular)
        {
            return kind.ToString();
        }

        return $"{info.Length} bytes written {info.LastWriteTimeUtc:O}, {Hash(path, info.Length)}";
    }

    // A huge (sparse) file is told by its size, time and both ends; reading all of it would only cost time.
    private static string Hash(string path, long length)
    {
        using var stream = File.OpenRead(path);
        const int Part = 1 << 20;
        if (length <= 16 * Part)
        {
            return Convert.ToHexString(SHA256.HashData(stream));
        }

        var ends = new byte[2 * Part];
        stream.ReadExactly(ends, 0, Part);
        stream.Seek(-Part, SeekOrigin.End);
        stream.ReadExactly(ends, Part, Part);
        return Convert.ToHexString(SHA256.HashData(ends));
    }
}
