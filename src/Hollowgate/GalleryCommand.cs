/*
 * Builds the gallery command, which passes a scene name to GameWindow.Run along with the shared
 * run options and their checks.
 */
using System.CommandLine;

namespace Hollowgate;

/// <summary>gallery: the game opened straight on its scene "Gallery", with the same run options as the game.</summary>
internal static class GalleryCommand
{
    public const string SceneName = Game.screens.GalleryScreen.SceneName;

    public static Command Create(GameOptions o)
    {
        var command = new Command("gallery", "Open a window showing every widget and look of the UI theme in every state");
        foreach (var option in o.Run)
        {
            command.Options.Add(option);
        }

        var palettes = new Option<bool>("--palettes") { Description = "Show the two palettes side by side instead: the mode stars, health bars, range circles and locked buttons" };
        command.Options.Add(palettes);
        o.AddRunChecks(command);
        // --palettes belongs to this command alone, so Read does not carry it; it is read from the
        // parse result here and only chooses between two scenes.
        command.SetAction(p => GameWindow.Run(o.Read(p), p.GetValue(palettes) ? Game.screens.PaletteGalleryScreen.SceneName : SceneName));
        return command;
    }
}
