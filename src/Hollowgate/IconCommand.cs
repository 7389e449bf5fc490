using System.CommandLine;

namespace Hollowgate;

/// <summary>icon DIR: the game's icon painted at every size into DIR, as PNG files and one .ico (the publish script
/// embeds that one in the Windows program).</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var command = new Command("icon", "Paint the game's icon into DIR at every size: hollowgate-N.png, hollowgate.png and hollowgate.ico");
        var folder = new Argument<string>("DIR") { Description = "The folder to write the icon files into (made when missing)" };
        command.Arguments.Add(folder);
        command.SetAction(p =>
        {
            try
            {
                foreach (var path in DesktopFiles.WriteIcons(p.GetValue(folder)!))
                {
                    Console.WriteLine(path);
                }

                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Hollowgate: the icon could not be written: {e.Message}");
                return 1;
            }
        });
        return command;
    }
}
