using System.Globalization;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// The decimal texts of the numbers the HUD shows (coins, hearts, stocks), made once, so that redrawing a counter
/// after every kill allocates nothing. The table reaches past the coins of the longest level with every enemy killed
/// (a few tens of thousands); numbers outside it are formatted on demand.
/// </summary>
public static class NumberTexts
{
    public const int Count = 100_000;

    private static readonly string[] Texts = Make();

    /// <summary>The plain decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value) =>
        (uint)value < Count ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var texts = new string[Count];
        for (var i = 0; i < Count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
