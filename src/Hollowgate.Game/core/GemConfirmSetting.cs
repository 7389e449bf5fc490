using System.Globalization;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>The stored gem spend from which a purchase asks first (`gem_confirm_at`): a whole number of gems, 0 to
/// ask before every spend, "never" to ask before none; a missing or unreadable value (a sign, a fraction, another
/// word) counts as the default.</summary>
public static class GemConfirmSetting
{
    public const string Key = "gem_confirm_at";

    public const int Default = 50;

    public const string NeverText = "never";

    /// <summary>The threshold of "never": no price reaches it.</summary>
    public const int Never = int.MaxValue;

    /// <summary>The thresholds the options step through, from asking always to never.</summary>
    public static IReadOnlyList<int> Steps => [0, 25, 50, 100, 200, Never];

    public static int Threshold(StoredSettings settings)
    {
        var text = settings.Get(Key, "");
        if (string.Equals(text.Trim(), NeverText, StringComparison.OrdinalIgnoreCase))
        {
            return Never;
        }

        return int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var gems) ? gems : Default;
    }

    public static bool Asks(StoredSettings settings, int gems) => gems >= Threshold(settings);

    public static void Store(StoredSettings settings, int threshold)
    {
        settings.Set(Key, threshold == Never ? NeverText : Math.Max(0, threshold).ToString(CultureInfo.InvariantCulture));
        settings.Flush();
    }

    /// <summary>The next threshold of <see cref="Steps"/> in that direction from one that may lie between them (a
    /// hand-edited 70 steps to 100 or 50); the ends stay where they are.</summary>
    public static int Stepped(int threshold, int direction)
    {
        if (direction > 0)
        {
            foreach (var step in Steps)
            {
                if (step > threshold)
                {
                    return step;
                }
            }

            return Never;
        }

        for (var i = Steps.Count - 1; i >= 0; i--)
        {
            if (Steps[i] < threshold)
            {
                return Steps[i];
            }
        }

        return 0;
    }

    /// <summary>How the options name a threshold.</summary>
    public static string Describe(int threshold) => threshold switch
    {
        0 => "Always",
        Never => "Never",
        _ => threshold.ToString(CultureInfo.InvariantCulture) + " gems",
    };
}
