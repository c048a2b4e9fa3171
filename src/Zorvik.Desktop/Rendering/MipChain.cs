using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A picture with its mipmap levels below it, each the average of four pixels of the one above, as a GPU's
/// own mipmaps are: made on the CPU, since a software rasterizer makes them with a pass a level, which costs
/// a few milliseconds a texture (and tens the first time), so a panel with a dozen new pictures would stall.
/// </summary>
sealed unsafe class MipChain : IDisposable
{
    readonly Color* pixels;

    public MipChain(int width, int height, ReadOnlySpan<Zorvik.Engine.Rendering.Rgba32> top)
    {
        Width = width;
        Height = height;
        Levels = 1 + (int)Math.Log2(Math.Max(width, height));
        int total = 0;
        for (int level = 0; level < Levels; level++) total += Side(width, level) * Side(height, level);
        pixels = (Color*)NativeMemory.Alloc((nuint)total, (nuint)sizeof(Color));
        var first = new Span<Color>(pixels, width * height);
        for (int i = 0; i < first.Length; i++) first[i] = top[i].ToRaylib();
        var above = first;
        int offset = first.Length;
        for (int level = 1; level < Levels; level++)
        {
            int w = Side(width, level), h = Side(height, level);
            var below = new Span<Color>(pixels + offset, w * h);
            Halve(above, Side(width, level - 1), Side(height, level - 1), below, w, h);
            above = below;
            offset += below.Length;
        }
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>The levels as one raylib image, valid while this chain lives.</summary>
    public Image Image => new() { Data = pixels, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose() => NativeMemory.Free(pixels);

    /// <summary>Pixels along a side at a level: halved a level, rounding down, and at least one.</summary>
    static int Side(int size, int level) => Math.Max(1, size >> level);

    static void Halve(ReadOnlySpan<Color> above, int aboveWidth, int aboveHeight, Span<Color> below, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            int top = Math.Min(2 * y, aboveHeight - 1) * aboveWidth, bottom = Math.Min(2 * y + 1, aboveHeight - 1) * aboveWidth;
            for (int x = 0; x < width; x++)
            {
                int left = Math.Min(2 * x, aboveWidth - 1), right = Math.Min(2 * x + 1, aboveWidth - 1);
                below[y * width + x] = Average(above[top + left], above[top + right], above[bottom + left], above[bottom + right]);
            }
        }
    }

    static Color Average(Color a, Color b, Color c, Color d) => new(
        (byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
        (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
}
