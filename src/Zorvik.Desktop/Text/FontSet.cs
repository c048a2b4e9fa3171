namespace Zorvik.Desktop.Text;

/// <summary>The game's face, Fredoka Bold with Noto Sans SC for Chinese, loaded from the fonts folder beside the program.</summary>
/// <remarks>Labels carry no weight, so one bold, rounded face serves every text; Fredoka Regular stays unused.</remarks>
sealed class FontSet : IDisposable
{
    /// <summary>Pixels a line in the atlas; larger text is scaled up from it, smaller down through mipmaps.</summary>
    const int AtlasSize = 48;

    public FontSet(string folder)
    {
        var chinese = File.ReadAllBytes(Path.Combine(folder, "NotoSansSC-Subset.ttf"));
        Bold = new GameFont(File.ReadAllBytes(Path.Combine(folder, "Fredoka-Bold.ttf")), chinese, AtlasSize);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public GameFont Bold { get; }

    public void Dispose() => Bold.Dispose();
}
