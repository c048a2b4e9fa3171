using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>A white disc that fades to clear towards its rim: particles and contact shadows are drawn with it.</summary>
sealed class SoftDisc : IDisposable
{
    public SoftDisc()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.3f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
