/*
 * Lists the characters a font maps to a real glyph by walking its cmap table. Read finds the
 * table, ReadCharacterMap picks one subtable by format, and Format12 or Format4 expands its
 * ranges. Both gather into a sorted set, so overlapping ranges give no duplicates. The table
 * readers throw when a read leaves the data, and Read turns that into an empty array.
 */
using static Zorvik.Desktop.Text.TrueTypeTables;

namespace Zorvik.Desktop.Text;

/// <summary>Reads which characters a TrueType font has glyphs for, from its character map.</summary>
public static class TrueTypeCodepoints
{
    /// <summary>The codepoints with a glyph, ascending; a file that is not a readable font gives none.</summary>
    public static int[] Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = Find(font, "cmap");
            return cmap < 0 ? [] : ReadCharacterMap(font, cmap);
        }
        catch (ArgumentOutOfRangeException)
        {
            return [];
        }
    }

    /// <summary>Prefers the full Unicode map (format 12), else the basic plane's (format 4).</summary>
    static int[] ReadCharacterMap(ReadOnlySpan<byte> font, int cmap)
    {
        int basic = -1, full = -1;
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            // Offsets count from the start of cmap, not of the file; among records of one format
            // the last wins.
            int at = cmap + (int)U32(font, record + 4);
            int format = U16(font, at);
            if (format == 12) full = at;
            else if (format == 4) basic = at;
        }
        if (full >= 0) return Format12(font, full);
        return basic >= 0 ? Format4(font, basic) : [];
    }

    static int[] Format12(ReadOnlySpan<byte> font, int at)
    {
        var found = new SortedSet<int>();
        uint groups = U32(font, at + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = at + 16 + 12 * g;
            uint first = U32(font, group), last = U32(font, group + 4), glyph = U32(font, group + 8);
            // The cap at the last Unicode codepoint also keeps c from wrapping round when last is
            // the largest uint.
            for (uint c = first; c <= last && c <= 0x10FFFF; c++)
                if (glyph + (c - first) != 0) found.Add((int)c);
        }
        return [.. found];
    }

    static int[] Format4(ReadOnlySpan<byte> font, int at)
    {
        var found = new SortedSet<int>();
        // The field holds twice the segment count. For 3 segments the arrays start at +14, +22,
        // +28 and +34, with two padding bytes after the ends.
        int segments = U16(font, at + 6) / 2;
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int first = U16(font, starts + 2 * s), last = U16(font, ends + 2 * s);
            int delta = U16(font, deltas + 2 * s), rangeOffset = U16(font, offsets + 2 * s);
            for (int c = first; c <= last && c != 0xFFFF; c++)
            {
                // Deltas wrap at 65536, so 0xFFFD acts as -3 and character 40 gives glyph 37. A
                // non-zero rangeOffset counts bytes from its own slot.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : GlyphFromArray(font, offsets + 2 * s + rangeOffset + 2 * (c - first), delta);
                if (glyph != 0) found.Add(c);
            }
        }
        return [.. found];
    }

    static int GlyphFromArray(ReadOnlySpan<byte> font, int at, int delta)
    {
        int glyph = U16(font, at);
        // Zero means no glyph and must stay zero, so delta is not added to it.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

}
