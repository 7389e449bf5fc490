using System.Security.Cryptography;

namespace Hollowgate.Fuzz.Tests;

/// <summary>Inputs that ever broke a reader, one file each under corpus/&lt;reader&gt;/, named by their hash. The
/// fuzzer adds to the checkout's copy; the tests replay the copy built beside them.</summary>
internal static class Corpus
{
    public const string FolderName = "corpus";

    /// <summary>The corpus in the checkout this program was built from, else the one beside it.</summary>
    public static string SourceFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Hollowgate.sln")))
            {
                return Path.Combine(d.FullName, "tests", "Hollowgate.Fuzz.Tests", FolderName);
            }
        }

        return BuiltFolder();
    }

    public static string BuiltFolder() => Path.Combine(AppContext.BaseDirectory, FolderName);

    public static string Keep(string corpus, string reader, byte[] input)
    {
        var folder = Path.Combine(corpus, reader);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(input))[..16] + ".bin");
        if (!File.Exists(path))
        {
            File.WriteAllBytes(path, input);
        }

        return path;
    }

    /// <summary>The kept inputs of one reader, by file name.</summary>
    public static IEnumerable<string> Files(string reader)
    {
        var folder = Path.Combine(BuiltFolder(), reader);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.bin").Order(StringComparer.Ordinal) : [];
    }
}
