using System.Globalization;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>The stored gem spend from which a purchase asks first (`gem_confirm_at`): a whole number of gems, 0 to
/// ask before every spend; a missing or unreadable value (a sign, a fraction, a word) counts as the default.</summary>
public static class GemConfirmSetting
{
    public const string Key = "gem_confirm_at";

    public const int Default = 50;

    public static int Threshold(StoredSettings settings) =>
        int.TryParse(settings.Get(Key, ""), NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var gems) ? gems : Default;

    public static bool Asks(StoredSettings settings, int gems) => gems >= Threshold(settings);
}
