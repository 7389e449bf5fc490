using Hollowgate.Engine;

namespace Hollowgate.Game.services;

/// <summary>The button clicks the analytics report: into the play journal, and into the log.</summary>
public static class ClickReport
{
    public static void Post(GameHost host, string buttonName)
    {
        host.Log.Info($"CLICK_BUTTON: {buttonName}");
        TheAnalyticsManager.Instance?.PostEvent_ClickButton(buttonName);
    }
}
