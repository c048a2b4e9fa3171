namespace Zorvik.Engine.Rendering;

/// <summary>An immutable RGBA picture made in code (floor patterns, ...); the host uploads it once by id.</summary>
/// <remarks>Kept at the 8 bits a channel it is uploaded with: a quarter of the memory of float colours.</remarks>
public sealed class TextureData
{
    static int lastId;
    readonly Rgba32[] pixels;

    /// <summary>Takes <paramref name="width"/> times <paramref name="height"/> pixels, row by row from the top, at 8 bits a channel.</summary>
    public TextureData(int width, int height, ReadOnlySpan<Color> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
            throw new ArgumentException($"A {width}x{height} texture needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        this.pixels = new Rgba32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) this.pixels[i] = Rgba32.From(pixels[i]);
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Unique for the life of the process, so the host can upload each texture once.</summary>
    public int Id { get; }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top.</summary>
    public ReadOnlySpan<Rgba32> Pixels => pixels;
}
