using Raylib_cs;
using Zorvik.Desktop.Rendering;

namespace Zorvik.Desktop.Tests;

public class GameIconTests
{
    /// <summary>The icon files shipped for the desktop's menus, beside the sources.</summary>
    static string Shipped(int size) => Path.Combine(AppContext.BaseDirectory, "packaging", "icons", $"{size}x{size}", "zorvik.png");

    static string? RewriteFolder => Environment.GetEnvironmentVariable("ZORVIK_WRITE_ICONS") is { Length: > 0 } folder ? folder : null;

    /// <summary>
    /// The PNG files that the installed game's menu entry shows are the picture the game draws for its window.
    /// After changing the drawing, rewrite them with ZORVIK_WRITE_ICONS set to the source's packaging/icons folder.
    /// </summary>
    [Theory]
    [InlineData(48)]
    [InlineData(128)]
    [InlineData(256)]
    public unsafe void TheShippedIconsAreThePictureTheGameDraws(int size)
    {
        var drawn = GameIcon.Draw(size);
        try
        {
            if (RewriteFolder is { } folder)
            {
                var path = Path.Combine(folder, $"{size}x{size}", "zorvik.png");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                Assert.True(Raylib.ExportImage(drawn, path));
            }
            var shipped = Raylib.LoadImage(Shipped(size));
            try
            {
                Assert.Equal((size, size), (shipped.Width, shipped.Height));
                Raylib.ImageFormat(ref shipped, PixelFormat.UncompressedR8G8B8A8);
                var a = new ReadOnlySpan<byte>(drawn.Data, size * size * 4);
                var b = new ReadOnlySpan<byte>(shipped.Data, size * size * 4);
                Assert.True(a.SequenceEqual(b), $"{Shipped(size)} is not what the game draws");
            }
            finally
            {
                Raylib.UnloadImage(shipped);
            }
        }
        finally
        {
            Raylib.UnloadImage(drawn);
        }
    }

    /// <summary>The Windows executable's and the macOS bundle's icon files hold the same picture, rewritten as the PNG files are.</summary>
    [Theory]
    [InlineData("zorvik.ico")]
    [InlineData("zorvik.icns")]
    public void TheWindowsAndMacIconFilesHoldThePictureTheGameDraws(string name)
    {
        var made = name.EndsWith(".ico", StringComparison.Ordinal) ? IconFiles.Ico() : IconFiles.Icns();
        if (RewriteFolder is { } folder) File.WriteAllBytes(Path.Combine(folder, name), made);
        var shipped = Path.Combine(PublishTests.Project, "packaging", "icons", name);
        Assert.True(made.AsSpan().SequenceEqual(File.ReadAllBytes(shipped)), $"{shipped} is not what the game draws");
    }
}
