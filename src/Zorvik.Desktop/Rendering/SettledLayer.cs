using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The opaque meshes that have stood still and their contact shadows, kept in a layer of colour and depth that is copied back every
/// frame; only what moves is drawn again over it (<see cref="LayerPlan"/> says what). A software rasterizer
/// spends most of a full plate's frame setting up the triangles of objects at rest.
/// </summary>
/// <remarks>
/// The picture is the one that drawing everything would give, since depth is copied with the colour, but for
/// meshes shown up to <see cref="LayerPlan.Drift"/> pixels from where they have crept.
/// </remarks>
sealed class SettledLayer : IDisposable
{
    RenderTexture2D layer, frame;

    public LayerPlan Plan { get; } = new();

    /// <summary>Render targets stand ready and raylib can copy between them.</summary>
    bool Usable => layer.Id != 0 && FramebufferBlit.Available;

    public RenderTexture2D Layer => layer;

    /// <summary>Where a frame is drawn over a copy of the layer, then copied to the window.</summary>
    public RenderTexture2D Frame => frame;

    /// <summary>Sorts the frame's opaque meshes into those the layer holds, those it takes in now, and those drawn over it.</summary>
    public void Sort(List<MeshRenderer> opaque, LayerPlan.View view) => Plan.Sort(opaque, view, Usable);

    /// <summary>
    /// Render targets of the view's size, made again when the size changes; none for an empty view. Each is
    /// cleared once as it is made, so the frame that first draws into it does not also wait for its memory.
    /// </summary>
    public void Fit(int width, int height)
    {
        if (layer.Id != 0 && layer.Texture.Width == width && layer.Texture.Height == height) return;
        Unload();
        if (width <= 0 || height <= 0) return;
        layer = Made(width, height);
        frame = Made(width, height);
    }

    static RenderTexture2D Made(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.EndTextureMode();
        return target;
    }

    public void Dispose() => Unload();

    void Unload()
    {
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
        if (frame.Id != 0) Raylib.UnloadRenderTexture(frame);
        (layer, frame) = (default, default);
    }
}
