/*
 * Verifies the page hashes in a Mach-O file's embedded signature; it looks at no certificate.
 * SignatureFault finds the signature through the load commands, takes the first code directory in
 * it and has PagesFault hash the file against that. The header and load commands are read as
 * little-endian, the signature as big-endian.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Zorvik.Desktop.Tests;

/// <summary>The code signature of a 64-bit Mach-O file, as macOS on Apple Silicon checks it before running the code.</summary>
static class MachO
{
    const uint Magic64 = 0xFEEDFACF;
    const uint CodeSignatureCommand = 0x1D;
    const uint CodeDirectoryMagic = 0xFADE0C02;
    const byte Sha256 = 2;

    public static bool IsMachO(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> magic = stackalloc byte[4];
        // A file shorter than four bytes, a 32-bit binary or a universal one gives false.
        return stream.Read(magic) == 4 && BinaryPrimitives.ReadUInt32LittleEndian(magic) == Magic64;
    }

    /// <summary>Why the file's signature would be refused, or null when its code directory's page hashes match the file.</summary>
    public static string? SignatureFault(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (Signature(bytes) is not { } signature) return "no code signature";
        var blobs = signature.Span;
        int count = BinaryPrimitives.ReadInt32BigEndian(blobs[8..]);
        for (int i = 0; i < count; i++)
        {
            // Index entries of eight bytes, type then offset, start at byte 12, so the offsets lie
            // at 16, 24, 32 and so on. They count from the start of the signature, not of the
            // file.
            int offset = BinaryPrimitives.ReadInt32BigEndian(blobs[(16 + i * 8)..]);
            if (BinaryPrimitives.ReadUInt32BigEndian(blobs[offset..]) == CodeDirectoryMagic) return PagesFault(bytes, blobs[offset..]);
        }
        return "no code directory";
    }

    static ReadOnlyMemory<byte>? Signature(byte[] bytes)
    {
        var file = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64) return null;
        int commands = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        // The 64-bit header takes 32 bytes and the load commands follow it directly.
        int at = 32;
        for (int i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(file[at..]) == CodeSignatureCommand)
                return bytes.AsMemory(BinaryPrimitives.ReadInt32LittleEndian(file[(at + 8)..]), BinaryPrimitives.ReadInt32LittleEndian(file[(at + 12)..]));
            // Commands differ in length, and each states its own in its second field.
            at += BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
        }
        return null;
    }

    /// <summary>Each page of the code up to the directory's limit hashes to the directory's slot for it.</summary>
    static string? PagesFault(byte[] file, ReadOnlySpan<byte> directory)
    {
        int hashes = BinaryPrimitives.ReadInt32BigEndian(directory[16..]);
        int slots = BinaryPrimitives.ReadInt32BigEndian(directory[28..]);
        int limit = BinaryPrimitives.ReadInt32BigEndian(directory[32..]);
        byte size = directory[36], type = directory[37];
        // The directory holds the page size as a power of two: 12 means 4096 bytes.
        int page = 1 << directory[39];
        if (type != Sha256 || size != 32) return $"hash type {type}";
        for (int slot = 0; slot < slots; slot++)
        {
            int start = slot * page;
            // The last page may be short: with a limit of 10000 and pages of 4096, slot 2 hashes
            // 1808 bytes. Hashing past the limit would take in bytes the slot does not cover.
            var hash = SHA256.HashData(file.AsSpan(start, Math.Min(page, limit - start)));
            if (!hash.AsSpan().SequenceEqual(directory.Slice(hashes + slot * size, size))) return $"page {slot} does not match its hash";
        }
        return null;
    }
}
