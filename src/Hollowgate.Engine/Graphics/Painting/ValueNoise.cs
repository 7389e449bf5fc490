namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>Smooth lattice value noise in [0, 1] and its fractal sum, seeded and deterministic.</summary>
public readonly struct ValueNoise(int seed)
{
    public int Seed { get; } = seed;

    /// <summary>Noise at a point; one lattice cell per unit of the input.</summary>
    public float At(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = Smooth(x - fx);
        var ty = Smooth(y - fy);
        var a = PaintHash.Unit(ix, iy, 0, Seed);
        var b = PaintHash.Unit(ix + 1, iy, 0, Seed);
        var c = PaintHash.Unit(ix, iy + 1, 0, Seed);
        var d = PaintHash.Unit(ix + 1, iy + 1, 0, Seed);
        var top = a + ((b - a) * tx);
        var bottom = c + ((d - c) * tx);
        return top + ((bottom - top) * ty);
    }

    /// <summary>A sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; in [0, 1].</summary>
    public float Fractal(float x, float y, int octaves = 3)
    {
        var sum = 0f;
        var amp = 1f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += At(x + (i * 17.31f), y - (i * 9.17f)) * amp;
            total += amp;
            amp *= 0.5f;
            x *= 2.03f;
            y *= 2.03f;
        }

        return sum / total;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
