using System.Text;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data;

/// <summary>
/// Where the save key text comes from: the environment variable, else the stored setting, else the built-in
/// default (so saves made with the default still open). A key text under 16 bytes is refused.
/// </summary>
public static class SaveKeySetting
{
    public const string EnvironmentVariable = "HOLLOWGATE_SAVE_KEY";
    public const string SettingKey = "save_key";

    public static string Resolve(StoredSettings settings, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string source;
        var key = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(key))
        {
            source = $"environment variable {EnvironmentVariable}";
        }
        else if (settings.Get(SettingKey) is { Length: > 0 } stored)
        {
            key = stored;
            source = $"stored setting '{SettingKey}'";
        }
        else
        {
            return TheEncryptionManager.DefaultKey;
        }

        var length = Encoding.UTF8.GetByteCount(key);
        if (length < 16)
        {
            throw new GameDataException(
                $"The save key from the {source} is {length} bytes long; it must be at least 16 bytes of UTF-8 text.");
        }

        return key;
    }
}
