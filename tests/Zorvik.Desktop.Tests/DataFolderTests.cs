/*
 * Checks where DataFolder.Resolve puts the data: a given folder first, then the place the platform
 * prescribes. The environment lookup and the platform are passed in, so the cases for Linux,
 * Windows and macOS can run on one machine.
 */
using System.Runtime.InteropServices;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset: "relative/xdg" falls through to the
    /// folder under HOME.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/zorvik")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/zorvik")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/zorvik")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/zorvik")]
    public void GivenFolderThenXdgThenHome(string? given, string? xdg, string home, string expected)
    {
        string? Environment(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DataFolder.Resolve(given, Environment, OSPlatform.Linux));
    }

    /// <summary>Windows and macOS each have their own place, whatever the XDG variables say; a given folder still wins.</summary>
    [Theory]
    [InlineData("Windows", null, "/AppData/Local", "/AppData/Local/Zorvik")]
    [InlineData("Windows", "/given", "/AppData/Local", "/given")]
    [InlineData("OSX", null, null, "/Users/p/Library/Application Support/Zorvik")]
    [InlineData("OSX", "/given", null, "/given")]
    public void WindowsAndMacOSKeepTheirOwnPlaces(string platform, string? given, string? localAppData, string expected)
    {
        // XDG_DATA_HOME is set in each case, so a lookup that heeded it here would give a path
        // under /xdg and fail.
        string? Environment(string name) => name switch
        {
            "LOCALAPPDATA" => localAppData, "HOME" => "/Users/p", "XDG_DATA_HOME" => "/xdg", _ => null,
        };
        Assert.Equal(expected, DataFolder.Resolve(given, Environment, OSPlatform.Create(platform)));
    }
}
