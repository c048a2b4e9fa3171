namespace Zorvik.Engine;

/// <summary>Uniform random draws with inclusive ranges; seedable so runs repeat.</summary>
public sealed class Rng
{
    Random random;

    public Rng(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer from min to max, both ends included.</summary>
    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return (int)random.NextInt64(min, (long)max + 1);
    }

    /// <summary>A real from min to max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A real in [0, 1], both ends included.</summary>
    public float Value() => (float)(random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));

    /// <summary>An index into a collection of the given count (0 to count - 1).</summary>
    public int Index(int count) => random.Next(count);

    /// <summary>Shuffles the list in place (Fisher-Yates).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
