/*
 * Checks the order in which DataFolder.Resolve picks a folder: the given one, then zorvik under an
 * absolute XDG_DATA_HOME, then .local/share/zorvik under HOME; an empty or relative XDG_DATA_HOME
 * counts as unset.
 */
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/zorvik")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/zorvik")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/zorvik")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/zorvik")]
    public void GivenFolderThenXdgThenHome(string? given, string? xdg, string home, string expected)
    {
        string? Environment(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DataFolder.Resolve(given, Environment));
    }
}
