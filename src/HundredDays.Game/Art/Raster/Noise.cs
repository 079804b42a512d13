namespace HundredDays.Game.Art.Raster;

/// <summary>Deterministic hash noise: the same inputs give the same value on every machine.</summary>
public static class Noise
{
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h *= 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x165667B1u;
            h ^= h >> 13;
            return h;
        }
    }

    /// <summary>A value from 0 to 1 for the lattice point (x, y).</summary>
    public static float Cell(int x, int y, int seed) => (Hash(x, y, seed) & 0xFFFFFF) / 16777216f;

    /// <summary>Smooth value noise from 0 to 1, one feature per unit.</summary>
    public static float Value(float x, float y, int seed)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        var ix = (int)xf;
        var iy = (int)yf;
        var fx = x - xf;
        var fy = y - yf;
        fx = fx * fx * (3 - (2 * fx));
        fy = fy * fy * (3 - (2 * fy));
        var v00 = Cell(ix, iy, seed);
        var v10 = Cell(ix + 1, iy, seed);
        var v01 = Cell(ix, iy + 1, seed);
        var v11 = Cell(ix + 1, iy + 1, seed);
        var top = v00 + ((v10 - v00) * fx);
        var bottom = v01 + ((v11 - v01) * fx);
        return top + ((bottom - top) * fy);
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers of value noise, 0 to 1.</summary>
    public static float Fbm(float x, float y, int seed, int octaves)
    {
        var sum = 0f;
        var amp = 0.5f;
        var norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + (i * 101)) * amp;
            norm += amp;
            x = (x * 2.03f) + 17.1f;
            y = (y * 2.03f) + 5.3f;
            amp *= 0.5f;
        }

        return sum / norm;
    }
}
