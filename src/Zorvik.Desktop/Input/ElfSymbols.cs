/*
 * Walks the section headers of an ELF image, and in each symbol table matches function names
 * against the wanted ones, reading each name from the string table its section links to. Reads of
 * sections go through Slice, which yields nothing for a range outside the file, so a truncated
 * file gives fewer names. MouseButtonHook subtracts two of these addresses to reach a function the
 * library does not export.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorvik.Desktop.Input;

/// <summary>Reads the addresses of named functions from the symbol table of a 64-bit little-endian ELF file.</summary>
static class ElfSymbols
{
    /// <summary>
    /// The full symbol table, which also lists functions that are not exported; a stripped file has
    /// none, and the result is then empty.
    /// </summary>
    const int SymbolTable = 2;
    const int FunctionType = 2;
    const int SymbolSize = 24;

    static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>Each name found, with its address relative to where the file is loaded; names not found are left out.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        // 64-bit, little-endian.
        if (elf.Length < 64 || !elf[..4].SequenceEqual(Magic) || elf[4] != 2 || elf[5] != 1) return found;
        // From the file header: where the section headers start, the size of one and their number.
        ulong sections = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var wanted = names.ToHashSet();
        for (int i = 0; i < count; i++)
        {
            var section = Slice(elf, sections + (ulong)(i * entrySize), 64);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            var strings = StringsOf(elf, sections, entrySize, BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]));
            // An incomplete entry at the end is ignored: 50 bytes hold two symbols, at 0 and 24.
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The low four bits hold the type, the high four the binding: 0x12 (global) and
                // 0x02 (local) both count as functions.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var name = NameAt(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                // A name met twice keeps the address read last.
                if (wanted.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    static ReadOnlySpan<byte> StringsOf(ReadOnlySpan<byte> elf, ulong sections, int entrySize, uint index)
    {
        var section = Slice(elf, sections + (ulong)(index * entrySize), 64);
        return section.IsEmpty ? default : Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
    }

    static string NameAt(ReadOnlySpan<byte> strings, uint offset)
    {
        // Past this check the offset is below an int length, so the cast cannot overflow.
        if (offset >= strings.Length) return "";
        var rest = strings[(int)offset..];
        int end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    /// <summary>The bytes at [offset, offset + length), or nothing when they lie outside the file.</summary>
    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ulong offset, ulong length) =>
        offset > (ulong)elf.Length || length > (ulong)elf.Length - offset ? default : elf.Slice((int)offset, (int)length);
}
