using System.Globalization;

namespace Hollowgate.Game.battlefield.level;

/// <summary>The countdown's labels, made once, so counting down allocates nothing.</summary>
public static class CountdownDigits
{
    private static readonly string[] Digits = Enumerable.Range(0, 11).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) =>
        (uint)value < (uint)Digits.Length ? Digits[value] : value.ToString(CultureInfo.InvariantCulture);
}
