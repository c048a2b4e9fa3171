using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>Textures on the GPU, each uploaded the first time it is used and kept by its id.</summary>
sealed class GpuTextures : IDisposable
{
    readonly Dictionary<int, Texture2D> uploaded = [];

    /// <summary>raylib's 1x1 white texture, for surfaces without one.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(TextureData data)
    {
        if (!uploaded.TryGetValue(data.Id, out var texture))
        {
            texture = Upload(data);
            uploaded.Add(data.Id, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in uploaded.Values) Raylib.UnloadTexture(texture);
        uploaded.Clear();
    }

    static Texture2D Upload(TextureData data)
    {
        using var levels = new MipChain(data.Width, data.Height, data.Pixels);
        var texture = Raylib.LoadTextureFromImage(levels.Image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
