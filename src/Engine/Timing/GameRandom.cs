namespace Hookline.Engine.Timing;

/// <summary>
/// The one shared random generator (xoshiro128**), seedable so that runs repeat exactly.
/// Float ranges include both ends, as in the conventional engine.
/// </summary>
public static class GameRandom
{
    static uint s0, s1, s2, s3;

    static GameRandom() => Seed(1);

    public static void Seed(int seed)
    {
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = (uint)SplitMix(ref x); s1 = (uint)SplitMix(ref x); s2 = (uint)SplitMix(ref x); s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public static uint NextUInt()
    {
        uint result = RotL(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = RotL(s3, 11);
        return result;
    }

    static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    public static float value => (NextUInt() >> 8) / 16777215f;

    /// <summary>Uniform in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>Uniform integer in [min, max) (max exclusive); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(NextUInt() % (uint)(max - min));
    }

    public static System.Numerics.Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
