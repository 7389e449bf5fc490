using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>The stored form of the sound and music switches: "mute" or "no"; anything else counts as not muted.</summary>
public static class MuteSwitch
{
    public const string Muted = "mute";

    public const string NotMuted = "no";

    public static bool IsMuted(StoredSettings settings, string key) => settings.Get(key, "") == Muted;
}
