using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>
/// The stored volumes of the music and the effects, whole numbers from 0 to 100 ("music_volume", "sound_volume"),
/// 100 when missing; a value that is not such a number counts as 100, with a line in the log. A volume is not a
/// mute: the switches ("music", "sound") stay as they are, so what is heard is the volume while a switch is on
/// and nothing while it is off.
/// </summary>
public static class VolumeSetting
{
    public const string MusicKey = "music_volume";

    public const string EffectsKey = "sound_volume";

    public const int Default = 100;

    public const int Max = 100;

    public static int Read(StoredSettings settings, string key, GameLog? log = null)
    {
        if (settings.Get(key) is not { } text)
        {
            return Default;
        }

        if (int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var volume) && volume is >= 0 and <= Max)
        {
            return volume;
        }

        log?.Warning($"SETTINGS: {key}={text} is not a volume from 0 to {Max}; {Default} is used.");
        return Default;
    }

    /// <summary>Stores a volume (held to 0..100), flushes it and hands it to the channel at once.</summary>
    public static void Store(GameHost host, string key, int volume)
    {
        volume = Math.Clamp(volume, 0, Max);
        host.Settings.Set(key, volume.ToString(CultureInfo.InvariantCulture));
        host.Settings.Flush();
        Apply(host, key, volume);
    }

    /// <summary>Hands the stored volume of that channel to the host's audio.</summary>
    public static void Apply(GameHost host, string key) => Apply(host, key, Read(host.Settings, key, host.Log));

    private static void Apply(GameHost host, string key, int volume)
    {
        if (key == MusicKey)
        {
            host.Audio.MusicVolume = volume / (float)Max;
        }
        else
        {
            host.Audio.EffectsVolume = volume / (float)Max;
        }
    }
}
