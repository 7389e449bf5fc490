using Hollowgate.Game.services;

namespace Hollowgate.Game.level;

/// <summary>
/// How the HUD opens a popup. Until the popup manager exists no kind has a popup, so a request does what the
/// manager does for a kind it has none of: it clicks, opens nothing and posts nothing. The request is recorded on
/// the gameplay controller, so a run shows what would have opened.
/// </summary>
internal static class HudPopups
{
    public static void Show(string kind)
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        MainCode_Gameplay.Instance?.Popups.Show(kind, 0f);
    }

    /// <summary>True while a popup covers the game.</summary>
    public static bool IsShowing => MainCode_Gameplay.Instance?.Popups.IsShowing ?? false;
}
