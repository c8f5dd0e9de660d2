namespace Content.Kit;

/// <summary>Smooth 2D value noise and fractal sums, deterministic per seed (hills, colour variation).</summary>
public sealed class ValueNoise
{
    readonly int _seed;

    public ValueNoise(int seed) => _seed = seed;

    /// <summary>Noise in 0..1 with features about one unit apart.</summary>
    public float At(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = x - x0, fz = z - z0;
        fx = fx * fx * (3 - 2 * fx);
        fz = fz * fz * (3 - 2 * fz);
        float a = Hash(x0, z0), b = Hash(x0 + 1, z0), c = Hash(x0, z0 + 1), d = Hash(x0 + 1, z0 + 1);
        return (a + (b - a) * fx) * (1 - fz) + (c + (d - c) * fx) * fz;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers in 0..1; <paramref name="scale"/> is the size of the largest features.</summary>
    public float Fractal(float x, float z, float scale, int octaves = 4)
    {
        float sum = 0, amp = 1, total = 0, f = 1f / scale;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x * f + i * 17.3f, z * f - i * 9.1f) * amp;
            total += amp;
            amp *= 0.5f;
            f *= 2f;
        }
        return sum / total;
    }

    float Hash(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + _seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
