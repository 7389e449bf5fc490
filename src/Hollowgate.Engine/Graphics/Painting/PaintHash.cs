namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>
/// Small integer hashes for procedural art: the same inputs always give the same bits on every machine, so a
/// picture painted from a seed is reproducible (unlike a shared random source, whose state depends on call order).
/// </summary>
public static class PaintHash
{
    /// <summary>Mixes up to three integers and a seed into 32 well-spread bits.</summary>
    public static uint Hash(int x, int y = 0, int z = 0, int seed = 0)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B9u;
            h ^= (uint)x * 0x85EBCA6Bu;
            h = Rotl(h, 13) * 0xC2B2AE35u;
            h ^= (uint)y * 0x27D4EB2Fu;
            h = Rotl(h, 15) * 0x165667B1u;
            h ^= (uint)z * 0x61C88647u;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }

    /// <summary>A float in [0, 1) from the hash of the inputs.</summary>
    public static float Unit(int x, int y = 0, int z = 0, int seed = 0) => (Hash(x, y, z, seed) >> 8) * (1f / 16777216f);

    /// <summary>A float in [min, max) from the hash of the inputs.</summary>
    public static float Range(float min, float max, int x, int y = 0, int z = 0, int seed = 0) =>
        min + ((max - min) * Unit(x, y, z, seed));

    /// <summary>A stable hash of a text (FNV-1a), for seeding art from names.</summary>
    public static int OfText(string text)
    {
        unchecked
        {
            var h = 2166136261u;
            foreach (var c in text)
            {
                h = (h ^ c) * 16777619u;
            }

            return (int)h;
        }
    }

    private static uint Rotl(uint v, int n) => (v << n) | (v >> (32 - n));
}
