namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// Letter widths of the bold sans the window draws with (DejaVu Sans Bold, advances in em), so a layout check made
/// headless can tell whether a label fits as the player sees it. The window's letter height is the face's whole
/// line (ascent and descent, 1.164 em), and it sets letters a twentieth of that height apart.
/// </summary>
internal static class BoldSans
{
    private const float LineEm = 1.164f;
    private const float Spacing = 0.05f;

    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private static readonly float[] UpperEm =
    [
        0.774f, 0.762f, 0.734f, 0.830f, 0.683f, 0.683f, 0.821f, 0.837f, 0.372f, 0.372f, 0.775f, 0.637f, 0.995f,
        0.837f, 0.850f, 0.733f, 0.850f, 0.770f, 0.720f, 0.682f, 0.812f, 0.774f, 1.103f, 0.771f, 0.724f, 0.725f,
    ];

    private const string Lower = "abcdefghijklmnopqrstuvwxyz";

    private static readonly float[] LowerEm =
    [
        0.675f, 0.716f, 0.593f, 0.716f, 0.678f, 0.435f, 0.716f, 0.712f, 0.343f, 0.343f, 0.665f, 0.343f, 1.042f,
        0.712f, 0.687f, 0.716f, 0.716f, 0.493f, 0.595f, 0.478f, 0.712f, 0.652f, 0.924f, 0.645f, 0.652f, 0.582f,
    ];

    /// <summary>The drawn width of one line at letter height <paramref name="px"/>.</summary>
    public static float Width(string text, float px)
    {
        var em = 0f;
        foreach (var c in text)
        {
            em += Advance(c);
        }

        return ((em / LineEm) + (Spacing * Math.Max(text.Length - 1, 0))) * px;
    }

    private static float Advance(char c)
    {
        var upper = Upper.IndexOf(c, StringComparison.Ordinal);
        if (upper >= 0)
        {
            return UpperEm[upper];
        }

        var lower = Lower.IndexOf(c, StringComparison.Ordinal);
        if (lower >= 0)
        {
            return LowerEm[lower];
        }

        return c switch
        {
            >= '0' and <= '9' => 0.696f,
            ' ' => 0.348f,
            '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.380f,
            '+' or '<' or '>' or '=' => 0.838f,
            '-' => 0.415f,
            '?' => 0.580f,
            '%' => 1.002f,
            _ => 0.700f,
        };
    }
}
