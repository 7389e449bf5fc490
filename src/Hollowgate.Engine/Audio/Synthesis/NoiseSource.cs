namespace Hollowgate.Engine.Audio.Synthesis;

/// <summary>A seeded noise generator (xorshift32), so every clip comes out the same on every run and machine.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return ((x >> 8) * (1f / (1 << 23))) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}
