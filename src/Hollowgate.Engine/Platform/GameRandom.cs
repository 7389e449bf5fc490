namespace Hollowgate.Engine.Platform;

/// <summary>
/// The one game-wide random source. Integers come from [min, max), floats from [min, max]. Seeded by the host
/// (from --seed, or from the clock for normal play), so a headless run with a seed repeats exactly.
/// </summary>
public sealed class GameRandom
{
    private ulong _state;

    public GameRandom(ulong seed) => Reseed(seed);

    public ulong Seed { get; private set; }

    /// <summary>Where the sequence stands: a replay starts its level from the very state the recording had.</summary>
    public ulong State => _state;

    /// <summary>Puts the sequence back where <see cref="State"/> said it was.</summary>
    public void Restore(ulong seed, ulong state)
    {
        Seed = seed;
        _state = state == 0 ? 1 : state;
    }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        _state = seed ^ 0x9E3779B97F4A7C15UL;
        if (_state == 0)
        {
            _state = 1;
        }
    }

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // 24 bits, divided by 2^24 - 1 so that 1.0 itself can come out.
        var unit = (NextULong() >> 40) / (float)((1 << 24) - 1);
        // Rounding of min + span can land just past max; the range promises max at most.
        return MathF.Min(min + ((max - min) * unit), max);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private ulong NextULong()
    {
        // xorshift64*: small, fast, and the same on every platform.
        var x = _state;
        x ^= x >> 12;
        x ^= x << 25;
        x ^= x >> 27;
        _state = x;
        return x * 0x2545F4914F6CDD1DUL;
    }
}
