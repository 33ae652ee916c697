using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>The game's randomness: the running engine's own generator, so two engines never share a sequence.</summary>
public static class Random
{
    public static void InitState(int seed) => Engine.Current.Random.InitState(seed);

    /// <summary>A float in [0, 1].</summary>
    public static float value => Engine.Current.Random.value;

    /// <summary>A float in [min, max], both included.</summary>
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);

    /// <summary>An int in [min, max), the maximum excluded; min when the range is empty.</summary>
    public static int Range(int min, int max) => Engine.Current.Random.Range(min, max);

    public static Vector2 insideUnitCircle => Engine.Current.Random.insideUnitCircle;
}

/// <summary>Seeded randomness (xoshiro128**), the same sequence for the same seed on every machine.</summary>
public sealed class RandomState
{
    private uint s0 = 0x9E3779B9, s1 = 0x243F6A88, s2 = 0xB7E15162, s3 = 0x12345678;

    public void InitState(int seed)
    {
        var x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    /// <summary>The generator's four words, to carry a sequence over to another engine.</summary>
    public uint[] GetState() => [s0, s1, s2, s3];

    /// <summary>The four words into <paramref name="into"/>, for a caller that reads them every frame.</summary>
    public void CopyState(Span<uint> into)
    {
        into[0] = s0;
        into[1] = s1;
        into[2] = s2;
        into[3] = s3;
    }

    public void SetState(ReadOnlySpan<uint> state)
    {
        if (state.Length != 4) throw new ArgumentException("the random state has four words", nameof(state));
        (s0, s1, s2, s3) = (state[0], state[1], state[2], state[3]);
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => (Next() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A float in [min, max], both included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>An int in [min, max), the maximum excluded; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(Next() % (uint)(max - min));
    }

    public Vector2 insideUnitCircle
    {
        get
        {
            var a = value * MathF.PI * 2f;
            var r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    private uint Next()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
