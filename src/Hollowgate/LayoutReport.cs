using Hollowgate.Engine;
using Hollowgate.Engine.Ui;

namespace Hollowgate;

/// <summary>--layout-report: beside each screenshot, what the UI kit's layout check found in the frame pictured (the
/// buttons and texts that leave the screen or overlap), so a test can judge a picture by its layout too.</summary>
internal static class LayoutReport
{
    /// <summary>The report's file for a screenshot's: "menu.png" gives "menu.layout.txt".</summary>
    public static string PathFor(string screenshot) => Path.ChangeExtension(screenshot, ".layout.txt");

    /// <summary>Writes the report of the pass now on screen; false (said in the log) when it does not write.</summary>
    public static bool Write(GameHost host, string screenshot)
    {
        var file = PathFor(screenshot);
        try
        {
            File.WriteAllText(file, UiLayoutAudit.Report(host.Ui, host.ScreenWidth, host.ScreenHeight));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"The layout report {file} could not be written: {e.Message}");
            return false;
        }
    }
}
