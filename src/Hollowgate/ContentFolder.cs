using Hollowgate.Engine.Platform;

namespace Hollowgate;

/// <summary>
/// Which content folder the game reads. Run from a source checkout (the build output lies under a folder holding
/// Hollowgate.sln and content/), it reads the checkout's own content, so an edited level counts without a rebuild;
/// an installed game reads the copy beside it; --content DIR overrides both.
/// </summary>
internal static class ContentFolder
{
    public const string CheckoutMarker = "Hollowgate.sln";

    /// <summary>The folder to read, or an error message when the one asked for is not a folder.</summary>
    public static (string? Root, string? Error) Resolve(string? asked, string? baseDirectory = null)
    {
        if (asked is not null)
        {
            return Directory.Exists(asked)
                ? (Path.GetFullPath(asked), null)
                : (null, $"the content folder {asked} does not exist (or is not a folder)");
        }

        return (FindCheckout(baseDirectory ?? AppContext.BaseDirectory) ?? ContentLibrary.FindDefaultRoot(), null);
    }

    private static string? FindCheckout(string start)
    {
        for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
        {
            var content = Path.Combine(d.FullName, "content");
            if (File.Exists(Path.Combine(d.FullName, CheckoutMarker)) && Directory.Exists(content))
            {
                return content;
            }
        }

        return null;
    }
}
