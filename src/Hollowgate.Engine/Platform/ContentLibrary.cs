namespace Hollowgate.Engine.Platform;

/// <summary>
/// Read-only access to the content shipped with the game (the content folder beside the executable), by
/// slash-separated paths without extension, as the game names its resources ("Levels/LEVEL_1" finds
/// "Levels/LEVEL_1.json"). Paths cannot climb out of the content folder.
/// </summary>
public sealed class ContentLibrary(string root)
{
    private static readonly string[] Extensions = ["", ".json", ".txt"];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The content folder beside the running program, or the one above it while developing.</summary>
    public static string FindDefaultRoot()
    {
        var dir = AppContext.BaseDirectory;
        for (var d = new DirectoryInfo(dir); d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return Path.Combine(dir, "content");
    }

    /// <summary>The full file path of a resource, or null when there is none.</summary>
    public string? Locate(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            return null;
        }

        foreach (var ext in Extensions)
        {
            var full = Path.GetFullPath(Path.Combine(Root, path + ext));
            if (full.StartsWith(Root, StringComparison.Ordinal) && File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    public bool Exists(string path) => Locate(path) is not null;

    public string? LoadText(string path)
    {
        var full = Locate(path);
        return full is null ? null : File.ReadAllText(full);
    }

    /// <summary>Resource paths (relative, with extension) of the files in a content folder, sorted.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var full = Path.GetFullPath(Path.Combine(Root, folder));
        if (!full.StartsWith(Root, StringComparison.Ordinal) || !Directory.Exists(full))
        {
            return [];
        }

        return [.. Directory.GetFiles(full, pattern).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    /// <summary>A short hash of every file under the root (names and bytes): two games that play alike have the same
    /// one, and a replay made on other content says so.</summary>
    public string Fingerprint()
    {
        if (_fingerprint is not null)
        {
            return _fingerprint;
        }

        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        if (Directory.Exists(Root))
        {
            var files = Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal);
            foreach (var file in files)
            {
                hash.AppendData(System.Text.Encoding.UTF8.GetBytes(file + "\n"));
                hash.AppendData(File.ReadAllBytes(Path.Combine(Root, file)));
            }
        }

        return _fingerprint = Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    private string? _fingerprint;
}
