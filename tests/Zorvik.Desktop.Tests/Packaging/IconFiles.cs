using System.Buffers.Binary;
using System.Text;
using Raylib_cs;
using Zorvik.Desktop.Rendering;

namespace Zorvik.Desktop.Tests;

/// <summary>The Windows .ico and the macOS .icns of the game's icon, each picture a PNG of the icon drawn at its size.</summary>
static class IconFiles
{
    /// <summary>What Windows shows, from the title bar's 16 pixels to Explorer's large icons.</summary>
    static readonly int[] icoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Each picture of an .icns by its type: the plain sizes, then the doubled ones for sharp screens.</summary>
    static readonly (string Type, int Size)[] icnsPictures =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    public static byte[] Ico()
    {
        var pictures = icoSizes.Select(Png).ToArray();
        const int header = 6, entry = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Length);
        int offset = header + entry * pictures.Length;
        for (int i = 0; i < pictures.Length; i++)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(icoSizes[i] % 256));
            writer.Write((byte)(icoSizes[i] % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures) writer.Write(picture);
        return file.ToArray();
    }

    /// <summary>The pictures an .ico holds, in its order.</summary>
    public static IEnumerable<byte[]> IcoPictures(byte[] ico)
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            yield return ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..])).ToArray();
        }
    }

    public static byte[] Icns()
    {
        var pngs = icnsPictures.Select(p => p.Size).Distinct().ToDictionary(size => size, Png);
        var chunks = icnsPictures.Select(p => Chunk(p.Type, pngs[p.Size])).ToList();
        return Chunk("icns", [.. chunks.SelectMany(static c => c)]);
    }

    /// <summary>An .icns chunk: its four-letter type, its length with these eight bytes, then the data; big-endian.</summary>
    static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[8 + data.Length];
        Encoding.ASCII.GetBytes(type, chunk);
        BinaryPrimitives.WriteInt32BigEndian(chunk.AsSpan(4), chunk.Length);
        data.CopyTo(chunk, 8);
        return chunk;
    }

    static unsafe byte[] Png(int size)
    {
        var image = GameIcon.Draw(size);
        int length = 0;
        byte* png = null;
        try
        {
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            return new ReadOnlySpan<byte>(png, length).ToArray();
        }
        finally
        {
            if (png != null) Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }
}
