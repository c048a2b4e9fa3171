/*
 * Publishes the win-x64 build into a temporary folder and inspects Zorvik.exe as data, without
 * starting it. PortableExecutable pulls out the icon and version resources, IconFiles splits the
 * project's .ico for comparison, and FileVersion decodes the version number.
 */
using System.Buffers.Binary;
using System.Reflection.PortableExecutable;
using System.Text;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

/// <summary>The Windows players' build, made here as the packages are: its executable as Explorer shows it.</summary>
[Collection(nameof(PublishTests))]
public sealed class WindowsBuildTests : IDisposable
{
    const uint FixedFileInfoSignature = 0xFEEF04BD;

    readonly string folder = Directory.CreateTempSubdirectory("zorvik-windows-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void TheExecutableCarriesTheGamesIconAndVersionAndStartsWithoutAConsole()
    {
        PublishTests.Publish("win-x64", folder);
        var exe = Path.Combine(folder, "Zorvik.exe");
        foreach (var file in new[] { "raylib.dll", "coreclr.dll", "settings.json", "assets/fonts/Fredoka-Bold.ttf" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} missing from the published folder");

        // Both sides become sorted hex strings, so the order of the pictures does not matter, but
        // a missing, extra or altered one fails.
        var icons = PortableExecutable.Resources(exe, PortableExecutable.IconType).Values.Select(Convert.ToHexString).Order();
        var drawn = IconFiles.IcoPictures(File.ReadAllBytes(Path.Combine(PublishTests.Project, "packaging", "icons", "zorvik.ico"))).Select(Convert.ToHexString).Order();
        Assert.Equal(drawn, icons);

        var version = PortableExecutable.Resources(exe, PortableExecutable.VersionType).Values.Single();
        Assert.Equal(typeof(DataFolder).Assembly.GetName().Version, FileVersion(version));
        // Version strings are stored as UTF-16, so decoding the whole block finds the name without
        // parsing its structure.
        Assert.Contains("Zorvik", Encoding.Unicode.GetString(version), StringComparison.Ordinal);

        using var reader = new PEReader(File.OpenRead(exe));
        Assert.Equal(Subsystem.WindowsGui, reader.PEHeaders.PEHeader!.Subsystem);
    }

    /// <summary>The file version of a version resource, from its fixed part.</summary>
    static Version FileVersion(byte[] resource)
    {
        var bytes = resource.AsSpan();
        // The fixed part comes after a text key and padding and is aligned to four bytes, hence
        // the steps of 4. If the signature is absent, the read runs off the end and throws.
        int at = 0;
        while (BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]) != FixedFileInfoSignature) at += 4;
        uint high = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 8)..]), low = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 12)..]);
        // Each word packs two numbers, upper half first: 0x00010002 and 0x00030000 give 1.2.3.0.
        return new Version((int)(high >> 16), (int)(high & 0xFFFF), (int)(low >> 16), (int)(low & 0xFFFF));
    }
}
