using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>Whether a level pauses when the window loses the focus ("pause_on_focus_loss": "on" or "off"). On
/// unless the file says "off": a missing or unreadable value keeps the pause, which loses nothing.</summary>
public static class FocusPauseSetting
{
    public const string Key = "pause_on_focus_loss";

    public const string On = "on";

    public const string Off = "off";

    public static bool Pauses(StoredSettings settings) => settings.Get(Key) != Off;

    public static void Store(StoredSettings settings, bool pauses)
    {
        settings.Set(Key, pauses ? On : Off);
        settings.Flush();
    }
}
