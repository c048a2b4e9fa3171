namespace Zorvik.Engine.Rendering;

/// <summary>An immutable RGBA picture made in code (floor patterns, ...); the host uploads it once by id.</summary>
public sealed class TextureData
{
    static int lastId;
    readonly Color[] pixels;

    /// <summary>Copies <paramref name="width"/> times <paramref name="height"/> pixels, row by row from the top.</summary>
    public TextureData(int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
            throw new ArgumentException($"A {width}x{height} texture needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        this.pixels = pixels.ToArray();
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Unique for the life of the process, so the host can upload each texture once.</summary>
    public int Id { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top.</summary>
    public ReadOnlySpan<Color> Pixels => pixels;
}
