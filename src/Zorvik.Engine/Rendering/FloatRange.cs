namespace Zorvik.Engine.Rendering;

/// <summary>A value drawn uniformly from Min to Max for each particle; a single number is a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Draw(Rng random) => random.Range(Min, Max);
}
