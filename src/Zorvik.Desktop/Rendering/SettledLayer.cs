using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The opaque meshes that have stood still, drawn once into a layer of colour and depth that is copied back
/// every frame while they stay as they were; only what moves is drawn again over it. A software rasterizer
/// spends most of a full plate's frame setting up the triangles of objects at rest.
/// </summary>
/// <remarks>
/// The layer is drawn again as soon as one of its meshes moves, changes its surface or leaves, the view or
/// the light changes, or enough meshes have come to rest outside it. Until then the picture is the same as
/// drawing everything, since depth is copied with the colour.
/// </remarks>
sealed class SettledLayer : IDisposable
{
    /// <summary>Frames a mesh must stand still before it joins the layer at its next drawing.</summary>
    const int StillFrames = 10;

    /// <summary>Meshes at rest left outside the layer before it is drawn again to take them in.</summary>
    const int LeftOutToRedraw = 8;

    Dictionary<MeshRenderer, (Matrix4x4 World, int Still)> seen = [], seenBefore = [];
    readonly Dictionary<MeshRenderer, (Matrix4x4 World, MeshBatches.Surface Surface)> inLayer = [];
    RenderTexture2D layer, frame;
    View drawnFor;

    /// <summary>What the layer was drawn for besides its meshes.</summary>
    public readonly record struct View(Vector3 Eye, Vector3 Target, Vector3 Up, float FieldOfView, float Near, float Far, Lighting Lighting, int Width, int Height);

    /// <summary>The meshes to draw into the layer this frame; empty while the layer stands.</summary>
    public List<MeshRenderer> ToLayer { get; } = [];

    /// <summary>The opaque meshes to draw over the layer this frame.</summary>
    public List<MeshRenderer> Moving { get; } = [];

    /// <summary>Something stands in the layer: the frame is drawn into <see cref="Frame"/> over a copy of it.</summary>
    public bool InUse => inLayer.Count > 0;

    /// <summary>Render targets stand ready and raylib can copy between them.</summary>
    bool Usable => layer.Id != 0 && FramebufferBlit.Available;

    public RenderTexture2D Layer => layer;

    /// <summary>Where a frame is drawn over a copy of the layer, then copied to the window.</summary>
    public RenderTexture2D Frame => frame;

    /// <summary>Sorts the frame's opaque meshes into those the layer holds (or will hold) and those drawn over it.</summary>
    public void Sort(List<MeshRenderer> opaque, View view)
    {
        (seen, seenBefore) = (seenBefore, seen);
        seen.Clear();
        ToLayer.Clear();
        Moving.Clear();
        bool redraw = view != drawnFor || !Usable;
        int kept = 0, leftOut = 0;
        foreach (var renderer in opaque)
        {
            var world = renderer.Transform.LocalToWorld;
            int still = seenBefore.TryGetValue(renderer, out var before) && before.World == world ? before.Still + 1 : 0;
            seen[renderer] = (world, still);
            if (inLayer.TryGetValue(renderer, out var drawn))
            {
                if (drawn.World == world && drawn.Surface == MeshBatches.SurfaceOf(renderer)) kept++;
                else redraw = true;
            }
            else if (still >= StillFrames) leftOut++;
        }
        redraw |= kept != inLayer.Count || leftOut > LeftOutToRedraw;
        if (redraw) Redraw(opaque, view);
        else
            foreach (var renderer in opaque)
                if (!inLayer.ContainsKey(renderer)) Moving.Add(renderer);
    }

    /// <summary>Render targets of the view's size, made again when the size changes; none for an empty view.</summary>
    public void Fit(int width, int height)
    {
        if (layer.Id != 0 && layer.Texture.Width == width && layer.Texture.Height == height) return;
        Unload();
        if (width <= 0 || height <= 0) return;
        layer = Raylib.LoadRenderTexture(width, height);
        frame = Raylib.LoadRenderTexture(width, height);
    }

    public void Dispose() => Unload();

    void Redraw(List<MeshRenderer> opaque, View view)
    {
        inLayer.Clear();
        drawnFor = view;
        foreach (var renderer in opaque)
        {
            if (Usable && seen[renderer].Still >= StillFrames)
            {
                ToLayer.Add(renderer);
                inLayer[renderer] = (seen[renderer].World, MeshBatches.SurfaceOf(renderer));
            }
            else Moving.Add(renderer);
        }
    }

    void Unload()
    {
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
        if (frame.Id != 0) Raylib.UnloadRenderTexture(frame);
        (layer, frame) = (default, default);
        inLayer.Clear();
    }
}
