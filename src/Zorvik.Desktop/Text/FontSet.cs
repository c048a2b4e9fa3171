namespace Zorvik.Desktop.Text;

/// <summary>The game's two faces, Fredoka with Noto Sans SC for Chinese, loaded from the fonts folder beside the program.</summary>
sealed class FontSet : IDisposable
{
    /// <summary>Pixels a line in the atlases; larger text is scaled up from it, smaller down through mipmaps.</summary>
    const int AtlasSize = 48;

    public FontSet(string folder)
    {
        var chinese = File.ReadAllBytes(Path.Combine(folder, "NotoSansSC-Subset.ttf"));
        Regular = new GameFont(File.ReadAllBytes(Path.Combine(folder, "Fredoka-Regular.ttf")), chinese, AtlasSize);
        Bold = new GameFont(File.ReadAllBytes(Path.Combine(folder, "Fredoka-Bold.ttf")), chinese, AtlasSize);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public GameFont Regular { get; }
    public GameFont Bold { get; }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
