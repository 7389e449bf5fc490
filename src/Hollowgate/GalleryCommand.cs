using System.CommandLine;

namespace Hollowgate;

/// <summary>gallery: the game opened straight on its scene "Gallery", with the same run options as the game.</summary>
internal static class GalleryCommand
{
    public const string SceneName = "Gallery";

    public static Command Create(GameOptions o)
    {
        var command = new Command("gallery", $"Open the game on its scene \"{SceneName}\" instead of the title screen");
        foreach (var option in o.Run)
        {
            command.Options.Add(option);
        }

        o.AddRunChecks(command);
        command.SetAction(p => GameWindow.Run(o.Read(p), SceneName));
        return command;
    }
}
