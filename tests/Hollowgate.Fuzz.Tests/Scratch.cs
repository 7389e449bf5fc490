/*
 * Gives each thread a working folder under the system's temporary folder, and reads the built
 * content that serves as seeds. The path is chosen on a thread's first call and reused, so what
 * one input left behind is deleted by the next call on that thread.
 */
namespace Hollowgate.Fuzz.Tests;

/// <summary>A folder of the fuzzer's own for each thread, emptied before each input.</summary>
internal static class Scratch
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "hollowgate-fuzz", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// One value per thread, so parallel inputs do not empty each other's folder.
    /// </summary>
    [ThreadStatic]
    private static string? _folder;

    public static string Fresh(string reader)
    {
        // The reader's name counts only on the thread's first call.
        _folder ??= Path.Combine(Root, reader + "-" + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Directory.Exists(_folder))
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(_folder))
            {
                if (Directory.Exists(entry))
                {
                    Directory.Delete(entry, recursive: true);
                }
                else
                {
                    File.Delete(entry);
                }
            }
        }
        else
        {
            Directory.CreateDirectory(_folder);
        }

        return _folder;
    }

    /// <summary>The shipped content, as built beside the tests.</summary>
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Sorted because the file system promises no order, and mutations pick seeds by index.
    /// </summary>
    public static byte[][] ContentFiles(string folder, string pattern = "*.json") =>
        [.. Directory.GetFiles(Path.Combine(Content, folder), pattern).Order(StringComparer.Ordinal).Select(File.ReadAllBytes)];
}
