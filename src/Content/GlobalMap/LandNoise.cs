namespace Velkas.Content.GlobalMap;

/// <summary>Smooth value noise from a seed: the same seed and point always give the same value, in -1 to 1.</summary>
internal readonly struct LandNoise(int seed)
{
    public float At(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fz = Smooth(z - z0);
        float bottom = float.Lerp(Corner(x0, z0), Corner(x0 + 1, z0), fx);
        float top = float.Lerp(Corner(x0, z0 + 1), Corner(x0 + 1, z0 + 1), fx);
        return float.Lerp(bottom, top, fz);
    }

    /// <summary>Several octaves, each twice as fine and half as strong; the sum stays within -1 to 1.</summary>
    public float Fractal(float x, float z, int octaves)
    {
        float sum = 0, weight = 0, strength = 1;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x, z) * strength;
            weight += strength;
            (x, z, strength) = (x * 2.03f + 17.1f, z * 2.03f - 9.7f, strength / 2);
        }

        return sum / weight;
    }

    /// <summary>Sharp crests where the noise crosses zero, as mountain ridges have; in 0 to 1.</summary>
    public float Ridged(float x, float z, int octaves) => 1 - MathF.Abs(Fractal(x, z, octaves));

    static float Smooth(float t) => t * t * (3 - 2 * t);

    float Corner(int x, int z)
    {
        uint hash = unchecked((uint)(x * 374761393 + z * 668265263 + seed * 1442695041));
        hash = (hash ^ (hash >> 13)) * 1274126177;
        hash ^= hash >> 16;
        return hash / (float)uint.MaxValue * 2 - 1;
    }
}
