using System.Text;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.assets.art;

namespace Hollowgate;

/// <summary>The files a desktop needs to show the game: its icon at every size (PNG, and one .ico for Windows) and,
/// on Linux, a desktop entry that starts this very program, installed for the current user.</summary>
internal static class DesktopFiles
{
    public const string IconName = "hollowgate";

    /// <summary>Writes hollowgate-N.png for each size, hollowgate.png (the largest) and hollowgate.ico into
    /// <paramref name="folder"/>; returns what it wrote.</summary>
    public static IReadOnlyList<string> WriteIcons(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var pictures = IconPainter.Sizes.Select(IconPainter.Paint).ToList();
        foreach (var picture in pictures)
        {
            written.Add(Save(picture, Path.Combine(folder, $"{IconName}-{picture.Width}.png")));
        }

        written.Add(Save(pictures[^1], Path.Combine(folder, $"{IconName}.png")));
        var ico = Path.Combine(folder, $"{IconName}.ico");
        File.WriteAllBytes(ico, IcoEncoder.Encode(pictures));
        written.Add(ico);
        return written;
    }

    /// <summary>Installs the icons into <paramref name="dataHome"/>/icons/hicolor and the desktop entry into
    /// <paramref name="dataHome"/>/applications; returns what it wrote.</summary>
    public static IReadOnlyList<string> Install(string dataHome, string command)
    {
        var written = new List<string>();
        foreach (var size in IconPainter.Sizes)
        {
            var path = Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", $"{IconName}.png");
            written.Add(Save(IconPainter.Paint(size), path));
        }

        var entry = Path.Combine(dataHome, "applications", $"{IconName}.desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
        File.WriteAllText(entry, Entry(command), new UTF8Encoding(false));
        written.Add(entry);
        return written;
    }

    /// <summary>The desktop entry: the game's name, what it is, the command that starts it, its icon.</summary>
    public static string Entry(string command) => $"""
        [Desktop Entry]
        Type=Application
        Name={GameName.Value}
        Comment=A tower-defence game: build towers along the roads and hold the gate
        Exec={command}
        Icon={IconName}
        Terminal=false
        Categories=Game;StrategyGame;
        StartupWMClass={GameName.Value}

        """;

    /// <summary>The command line that starts this program as it was started: the published executable itself, or
    /// the dotnet host with the game's library.</summary>
    public static string ThisProgram()
    {
        var process = Environment.ProcessPath ?? Path.Combine(AppContext.BaseDirectory, GameName.Value);
        var name = Path.GetFileNameWithoutExtension(process);
        return name.Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            ? $"{Quote(process)} {Quote(Path.Combine(AppContext.BaseDirectory, GameName.Value + ".dll"))}"
            : Quote(process);
    }

    /// <summary>One argument of an Exec line: quoted, with the characters the desktop entry format reserves inside
    /// quotes escaped, and a percent sign doubled (a lone one starts a field code).</summary>
    public static string Quote(string argument)
    {
        var text = new StringBuilder("\"");
        foreach (var ch in argument)
        {
            if (ch is '"' or '`' or '$' or '\\')
            {
                text.Append('\\');
            }

            text.Append(ch);
            if (ch == '%')
            {
                text.Append('%');
            }
        }

        return text.Append('"').ToString();
    }

    private static string Save(Engine.Graphics.PixelImage picture, string path)
    {
        PngEncoder.Save(picture, path);
        return path;
    }
}
