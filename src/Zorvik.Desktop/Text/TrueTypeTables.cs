using System.Buffers.Binary;
using System.Text;

namespace Zorvik.Desktop.Text;

/// <summary>Finds a TrueType font's tables and reads their big-endian numbers; reading past the end throws <see cref="ArgumentOutOfRangeException"/>.</summary>
static class TrueTypeTables
{
    /// <summary>Where the table with the four-letter tag starts, or -1 when the font has none.</summary>
    public static int Find(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (font.Slice(record, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag))) return (int)U32(font, record + 8);
        }
        return -1;
    }

    public static int U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.Slice(at, 2));
    public static int S16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadInt16BigEndian(font.Slice(at, 2));
    public static uint U32(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.Slice(at, 4));
}
