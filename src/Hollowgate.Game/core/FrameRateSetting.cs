using Hollowgate.Engine;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>
/// How the window paces its frames ("frame_rate"): capped at 60 (the default, with the wait for the screen's
/// refresh as the game always had), 120 or 144 (without that wait, which would hold them to a 60 Hz screen), or
/// "vsync": as fast as the screen refreshes, with no cap of its own. A missing or unknown value is 60, with a line
/// in the log when it was not missing.
/// </summary>
public static class FrameRateSetting
{
    public const string Key = "frame_rate";

    public const string VSync = "vsync";

    /// <summary>The choices in the order the options show them.</summary>
    public static IReadOnlyList<string> Choices => ["60", "120", "144", VSync];

    public const string Default = "60";

    public static string Read(StoredSettings settings, GameLog? log = null)
    {
        var text = settings.Get(Key);
        if (text is null)
        {
            return Default;
        }

        foreach (var choice in Choices)
        {
            if (string.Equals(choice, text.Trim(), StringComparison.OrdinalIgnoreCase))
            {
                return choice;
            }
        }

        log?.Warning($"SETTINGS: {Key}={text} is none of 60, 120, 144 or vsync; 60 is used.");
        return Default;
    }

    /// <summary>The frames a second and the refresh wait of a choice.</summary>
    public static (int Cap, bool VSync) Pacing(string choice) => choice switch
    {
        "120" => (120, false),
        "144" => (144, false),
        VSync => (0, true),
        _ => (60, true),
    };

    /// <summary>Paces the window by the stored choice (every screen does as it opens, and the options at once).</summary>
    public static void Apply(GameHost host)
    {
        var (cap, vsync) = Pacing(Read(host.Settings, host.Log));
        host.TargetFrameRate = cap;
        host.VSync = vsync;
    }

    public static void Store(GameHost host, string choice)
    {
        host.Settings.Set(Key, choice);
        host.Settings.Flush();
        Apply(host);
    }
}
