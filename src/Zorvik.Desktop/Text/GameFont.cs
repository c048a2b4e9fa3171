using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Zorvik.Desktop.Text;

/// <summary>
/// One raylib font whose atlas holds a Latin face's glyphs and, for every other character, a Chinese
/// face's, so mixed text draws with one texture. The Chinese face is rasterised larger, so that its
/// capitals (and with them its characters, drawn to sit with them) match the Latin face's, on its baseline;
/// it is a regular weight, so each of its characters is drawn twice, a little apart, to stand as heavy as the bold Latin.
/// </summary>
sealed unsafe class GameFont : IDisposable
{
    const int Padding = 4;

    /// <summary>How far apart a Chinese character's two strokes are drawn, as a share of the size.</summary>
    const float Emboldening = 0.035f;

    readonly Font font;
    readonly Dictionary<int, int> glyphIndex = [];
    readonly int latinCount;

    public GameFont(byte[] latin, byte[] chinese, int baseSize)
    {
        var latinCodepoints = TrueTypeCodepoints.Read(latin);
        var own = latinCodepoints.ToHashSet();
        var chineseCodepoints = TrueTypeCodepoints.Read(chinese).Where(c => !own.Contains(c)).ToArray();
        latinCount = latinCodepoints.Length;
        font = Build(latin, latinCodepoints, chinese, chineseCodepoints, baseSize, Matched(latin, chinese, baseSize));
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
    }

    public Texture2D Atlas => font.Texture;

    /// <summary>Height of a line at the atlas's own size, in pixels.</summary>
    public int BaseSize => font.BaseSize;

    /// <summary>Lays a single line out at <paramref name="size"/> pixels a line into <paramref name="quads"/>; returns its width.</summary>
    public float Layout(ReadOnlySpan<char> text, float size, List<GlyphQuad> quads, float startX = 0)
    {
        float scale = size / font.BaseSize;
        float x = startX;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!glyphIndex.TryGetValue(rune.Value, out var i) && !glyphIndex.TryGetValue('?', out i)) continue;
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            if (rune.Value != ' ')
            {
                var source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
                var position = new Vector2(x + (glyph.OffsetX - Padding) * scale, (glyph.OffsetY - Padding) * scale);
                var drawn = new Vector2(source.Width, source.Height) * scale;
                quads.Add(new GlyphQuad(position, drawn, source));
                if (IsChinese(i)) quads.Add(new GlyphQuad(position + new Vector2(size * Emboldening, 0), drawn, source));
            }
            x += Advance(i, size);
        }
        return x - startX;
    }

    /// <summary>Width of a single line at <paramref name="size"/> pixels a line.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!glyphIndex.TryGetValue(rune.Value, out var i) && !glyphIndex.TryGetValue('?', out i)) continue;
            width += Advance(i, size);
        }
        return width;
    }

    bool IsChinese(int glyph) => glyph >= latinCount;

    /// <summary>A Chinese character is wider by its second stroke.</summary>
    float Advance(int glyph, float size)
    {
        float advance = (font.Glyphs[glyph].AdvanceX == 0 ? font.Recs[glyph].Width : font.Glyphs[glyph].AdvanceX) * size / font.BaseSize;
        return IsChinese(glyph) ? advance + size * Emboldening : advance;
    }

    public void Dispose() => Raylib.UnloadFont(font);

    /// <summary>The size to rasterise the Chinese face at and how far to move its glyphs down onto the Latin baseline; unchanged for a font without the measures.</summary>
    static (int Size, int Drop) Matched(byte[] latin, byte[] chinese, int size)
    {
        if (TrueTypeMetrics.Read(latin) is not { } l || TrueTypeMetrics.Read(chinese) is not { } c) return (size, 0);
        int chineseSize = (int)MathF.Round(size * l.ScaleToMatch(c));
        return (chineseSize, (int)MathF.Round(l.Baseline * size - c.Baseline * chineseSize));
    }

    static Font Build(byte[] latin, int[] latinCodepoints, byte[] chinese, int[] chineseCodepoints, int size, (int Size, int Drop) chineseFace)
    {
        int latinCount = latinCodepoints.Length, chineseCount = chineseCodepoints.Length, count = latinCount + chineseCount;
        var latinGlyphs = Rasterize(latin, latinCodepoints, size);
        var chineseGlyphs = Rasterize(chinese, chineseCodepoints, chineseFace.Size);
        for (int i = 0; i < chineseCount; i++) chineseGlyphs[i].OffsetY += chineseFace.Drop;
        // raylib frees the font's glyph array itself, so it must come from raylib's allocator.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        new Span<GlyphInfo>(latinGlyphs, latinCount).CopyTo(new Span<GlyphInfo>(glyphs, latinCount));
        new Span<GlyphInfo>(chineseGlyphs, chineseCount).CopyTo(new Span<GlyphInfo>(glyphs + latinCount, chineseCount));
        Raylib.MemFree(latinGlyphs);
        Raylib.MemFree(chineseGlyphs);

        Rectangle* recs;
        // The atlas's rows are sized for the larger face.
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, Math.Max(size, chineseFace.Size), Padding, 1);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    static GlyphInfo* Rasterize(byte[] ttf, int[] codepoints, int size)
    {
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("A font file could not be read.");
            return glyphs;
        }
    }
}
