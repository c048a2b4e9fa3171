/*
 * Feeds ElfSymbols.Find the bytes of the bundled libraylib.so, whole and damaged. Names it finds
 * map to addresses, unknown names are left out, and a damaged file gives an empty result.
 */
using Zorvik.Desktop.Input;

namespace Zorvik.Desktop.Tests;

public class ElfSymbolsTests
{
    static readonly string raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void FindsRaylibsExportedFunctionAndTheWindowLibrarysHiddenOne()
    {
        var found = ElfSymbols.Find(File.ReadAllBytes(raylib), "InitWindow", "glfwSetMouseButtonCallback", "noSuchFunction");

        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, address => Assert.NotEqual(0ul, address));
        Assert.NotEqual(found["InitWindow"], found["glfwSetMouseButtonCallback"]);
    }

    /// <summary>Damaged or foreign files name no function, and never make the reader fail.</summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("not an ELF file")]
    [InlineData("cut short")]
    [InlineData("section table out of the file")]
    public void DamagedFilesNameNothing(string damage)
    {
        var bytes = File.ReadAllBytes(raylib);
        // The script line is exactly as long as the ten bytes it replaces, so everything after the
        // start keeps its offset.
        bytes = damage switch
        {
            "empty" => [],
            "not an ELF file" => [.. "#!/bin/sh\n"u8.ToArray(), .. bytes[10..]],
            "cut short" => bytes[..(bytes.Length / 3)],
            _ => Patched(bytes),
        };
        Assert.Empty(ElfSymbols.Find(bytes, "InitWindow"));
    }

    static byte[] Patched(byte[] bytes)
    {
        // In a 64-bit ELF header, offset 0x28 holds the file position of the section table. The
        // largest long lies past the end of the file, and adding to it overflows.
        BitConverter.TryWriteBytes(bytes.AsSpan(0x28), long.MaxValue);
        return bytes;
    }
}
