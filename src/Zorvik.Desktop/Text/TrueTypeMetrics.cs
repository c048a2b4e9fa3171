using static Zorvik.Desktop.Text.TrueTypeTables;

namespace Zorvik.Desktop.Text;

/// <summary>
/// A font's baseline and capital height as shares of the pixel height it is rasterised at (its ascender to
/// its descender), so two faces can be drawn with capitals of one height on one baseline.
/// </summary>
public readonly record struct TrueTypeMetrics(float Baseline, float CapHeight)
{
    /// <summary>From the font's horizontal header and its OS/2 table (version 2 or later); null for a file that lacks them.</summary>
    public static TrueTypeMetrics? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            int hhea = Find(font, "hhea"), os2 = Find(font, "OS/2");
            if (hhea < 0 || os2 < 0 || U16(font, os2) < 2) return null;
            int ascender = S16(font, hhea + 4), descender = S16(font, hhea + 6), capHeight = S16(font, os2 + 88);
            float height = ascender - descender;
            return height > 0 && capHeight > 0 ? new TrueTypeMetrics(ascender / height, capHeight / height) : null;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>How much larger to rasterise <paramref name="other"/> so its capitals stand as tall as this font's.</summary>
    public float ScaleToMatch(TrueTypeMetrics other) => CapHeight / other.CapHeight;
}
