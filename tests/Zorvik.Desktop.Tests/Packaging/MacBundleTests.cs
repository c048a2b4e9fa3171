/*
 * Publishes the game for a macOS runtime into a temporary Zorvik.app and checks the files it finds
 * there. Info.plist is read first, because the names of the executable and the icon come from it.
 * MachO then picks the binaries out of the code folder and recomputes their page hashes.
 */
using System.Runtime.Versioning;
using System.Xml.Linq;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

/// <summary>The macOS players' build: Zorvik.app as Finder and the system's loader take it.</summary>
[Collection(nameof(PublishTests))]
public sealed class MacBundleTests : IDisposable
{
    const UnixFileMode Runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    readonly string folder = Directory.CreateTempSubdirectory("zorvik-mac-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <remarks>Apple Silicon runs no unsigned code; an ad-hoc signature whose page hashes match is enough. The executable bit is read as on the Mac.</remarks>
    [UnsupportedOSPlatform("windows")]
    [Theory]
    [InlineData("osx-arm64", true)]
    [InlineData("osx-x64", false)]
    public void TheBundleHoldsItsDescriptionIconAndRunnableCode(string runtime, bool everyBinarySigned)
    {
        var contents = Path.Combine(folder, "Zorvik.app", "Contents");
        var code = Path.Combine(contents, "MacOS");
        // Only Contents/MacOS is given as the output, yet Info.plist and Resources are looked for
        // one level up, so the publish has to lay out the rest of the bundle itself.
        PublishTests.Publish(runtime, code);

        var plist = Keys(Path.Combine(contents, "Info.plist"));
        string version = typeof(DataFolder).Assembly.GetName().Version!.ToString(3);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal(version, plist["CFBundleShortVersionString"]);
        Assert.Equal(version, plist["CFBundleVersion"]);
        Assert.Matches(@"^[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$", plist["CFBundleIdentifier"]);
        Assert.Matches(@"^\d+\.\d+$", plist["LSMinimumSystemVersion"]);

        var executable = Path.Combine(code, plist["CFBundleExecutable"]);
        // The mask drops the read and write bits, so 755 passes and 644 fails; user, group and
        // others must each have execute.
        Assert.Equal(Runnable, File.GetUnixFileMode(executable) & Runnable);
        var icon = Path.Combine(contents, "Resources", plist["CFBundleIconFile"] + ".icns");
        Assert.Equal(File.ReadAllBytes(Path.Combine(PublishTests.Project, "packaging", "icons", "zorvik.icns")), File.ReadAllBytes(icon));
        Assert.True(File.Exists(Path.Combine(code, "libraylib.dylib")));

        var binaries = Directory.EnumerateFiles(code).Where(MachO.IsMachO).ToList();
        // Without this, a main program not recognised as Mach-O would drop out of the list and its
        // signature would go unchecked.
        Assert.Contains(executable, binaries);
        var faults = binaries.Where(file => everyBinarySigned || file == executable)
            .Select(file => (Path.GetFileName(file), MachO.SignatureFault(file))).Where(static f => f.Item2 is not null);
        Assert.Empty(faults);
    }

    /// <summary>The property list's top-level keys with their values as text.</summary>
    static Dictionary<string, string> Keys(string plist)
    {
        var entries = XDocument.Load(plist).Root!.Element("dict")!.Elements().ToList();
        // Keys and values alternate as sibling elements, so pair i sits at 2i and 2i + 1. An empty
        // element such as a true flag gives empty text, and a repeated key throws.
        return Enumerable.Range(0, entries.Count / 2).ToDictionary(i => entries[2 * i].Value, i => entries[2 * i + 1].Value);
    }
}
