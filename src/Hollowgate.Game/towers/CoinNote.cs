using Hollowgate.Engine.Platform;
using Hollowgate.Game.level;

namespace Hollowgate.Game.towers;

/// <summary>The "not enough coins" note, asked of the scene's popup requests until the popup manager shows it.</summary>
public static class CoinNote
{
    public const string Text = "Woop! Not enghout coin! \n Do you wan't more?";

    public static void Show(GameLog log)
    {
        log.Info("NOTE: " + Text.Replace("\n", "/", StringComparison.Ordinal));
        MainCode_Gameplay.Instance?.Popups.Show("Note", 0f);
    }
}
