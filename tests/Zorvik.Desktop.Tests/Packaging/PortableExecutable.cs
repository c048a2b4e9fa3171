using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Zorvik.Desktop.Tests;

/// <summary>The resources of a Windows executable, read from its resource directory: type, then name, then language.</summary>
static class PortableExecutable
{
    public const int IconType = 3;
    public const int VersionType = 16;

    const uint Subdirectory = 0x8000_0000;

    /// <summary>Each resource of the type, by its number, in its first language.</summary>
    public static Dictionary<int, byte[]> Resources(string file, int type)
    {
        using var reader = new PEReader(File.OpenRead(file));
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        var block = reader.GetSectionData(table.RelativeVirtualAddress);
        var resources = block.GetContent(0, table.Size).AsSpan();
        var found = new Dictionary<int, byte[]>();
        foreach (var (id, names) in Entries(resources, 0))
        {
            if (id != type) continue;
            foreach (var (name, languages) in Entries(resources, names & ~Subdirectory))
            {
                var leaf = resources[(int)Entries(resources, languages & ~Subdirectory)[0].Offset..];
                int at = BinaryPrimitives.ReadInt32LittleEndian(leaf) - table.RelativeVirtualAddress;
                found[(int)name] = resources.Slice(at, BinaryPrimitives.ReadInt32LittleEndian(leaf[4..])).ToArray();
            }
        }
        return found;
    }

    /// <summary>A directory's entries: each name or number, with the offset of what it leads to.</summary>
    static List<(uint Id, uint Offset)> Entries(ReadOnlySpan<byte> resources, uint directory)
    {
        var header = resources[(int)directory..];
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header[12..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[14..]);
        var entries = new List<(uint, uint)>();
        for (int i = 0; i < count; i++)
        {
            var entry = header.Slice(16 + i * 8, 8);
            entries.Add((BinaryPrimitives.ReadUInt32LittleEndian(entry), BinaryPrimitives.ReadUInt32LittleEndian(entry[4..])));
        }
        return entries;
    }
}
