namespace Zorvik.Engine.Rendering;

/// <summary>A colour as the GPU stores a texture's pixel: four 8-bit channels, red first.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    /// <summary>Each channel rounded to the nearest of 256 steps, out-of-range values clamped.</summary>
    public static Rgba32 From(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
