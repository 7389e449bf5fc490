using Hollowgate.Game.Tests;

namespace Hollowgate.Window.Tests;

/// <summary>The checkout's content folder, and copies of it (or of the built game) that a test may break.</summary>
internal static class ContentCopy
{
    /// <summary>content/ of the source checkout this test runs from.</summary>
    public static string CheckoutContent
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "Hollowgate.sln")) && Directory.Exists(Path.Combine(d.FullName, "content")))
                {
                    return Path.Combine(d.FullName, "content");
                }
            }

            throw new DirectoryNotFoundException("no checkout (Hollowgate.sln beside content/) above the test folder");
        }
    }

    /// <summary>The checkout's content copied to <paramref name="to"/> with its levels replaced by these level files
    /// (LEVEL_1, LEVEL_2, ... in order): short fields a window test can play to their end.</summary>
    public static string WithLevels(string to, params TestLevel[] levels) => WithLevels(to, [.. levels.Select(l => l.Json)]);

    /// <summary>The checkout's content copied to <paramref name="to"/> with its levels replaced by these level files
    /// as text.</summary>
    public static string WithLevels(string to, params string[] levels)
    {
        Folder(CheckoutContent, to);
        var folder = Path.Combine(to, "Levels");
        foreach (var file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }

        for (var i = 0; i < levels.Length; i++)
        {
            File.WriteAllText(Path.Combine(folder, $"LEVEL_{i + 1}.json"), levels[i]);
        }

        return to;
    }

    /// <summary>Copies a folder with everything in it.</summary>
    public static void Folder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var dir in Directory.GetDirectories(from))
        {
            Folder(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }

    /// <summary>The built game (its assemblies, native libraries and content copy), copied to <paramref name="to"/>.</summary>
    public static void Game(string to)
    {
        var from = AppContext.BaseDirectory;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith("Hollowgate", StringComparison.Ordinal) && !name.StartsWith("Hollowgate.Window.Tests", StringComparison.Ordinal)
                || name is "System.CommandLine.dll" or "Raylib-cs.dll")
            {
                File.Copy(file, Path.Combine(to, name));
            }
        }

        Folder(Path.Combine(from, "content"), Path.Combine(to, "content"));
        Folder(Path.Combine(from, "runtimes"), Path.Combine(to, "runtimes"));
    }
}
