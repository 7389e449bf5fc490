namespace Hollowgate.Game.data;

/// <summary>
/// Stocks, coins and gems: whole amounts that stop at zero and at the largest 32-bit number instead of wrapping,
/// so a huge gift or a hostile number in a file can never turn a stock negative.
/// </summary>
public static class Amounts
{
    /// <summary><paramref name="held"/> plus <paramref name="added"/> (which may be negative), kept within 0 and
    /// <see cref="int.MaxValue"/>.</summary>
    public static int Add(int held, int added) => Clamp((long)held + added);

    /// <summary><paramref name="held"/> less <paramref name="taken"/>, kept within 0 and <see cref="int.MaxValue"/>
    /// (a negative price cannot raise an amount past the top either).</summary>
    public static int Take(int held, int taken) => Clamp((long)held - taken);

    private static int Clamp(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);
}
