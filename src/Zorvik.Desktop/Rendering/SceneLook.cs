using System.Numerics;
using System.Runtime.InteropServices;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// What a frame's scene shows besides the settled layer: the view, and the opaque meshes drawn over the layer,
/// transparent meshes, particles and 3D texts as placed. Two frames that read the same here, with nothing for
/// the layer to draw anew, draw the same picture. Meshes out of the view show nothing.
/// </summary>
sealed class SceneLook
{
    readonly record struct Placed(object Drawn, Matrix4x4 World, MeshBatches.Surface Surface, string? Text, Color Color, float Size);

    List<Placed> placed = [], placedBefore = [];
    List<Particle> particles = [], particlesBefore = [];
    LayerPlan.View view, viewBefore;
    bool read;

    /// <summary>Reads the frame's look, with the opaque meshes it draws over the layer, and tells whether it is the one read for the frame before.</summary>
    public bool Same(RenderList list, List<MeshRenderer> overLayer, LayerPlan.View frameView)
    {
        (placed, placedBefore) = (placedBefore, placed);
        (particles, particlesBefore) = (particlesBefore, particles);
        viewBefore = view;
        placed.Clear();
        particles.Clear();
        view = frameView;
        var viewProjection = frameView.ViewProjection;
        AddInView(overLayer, viewProjection);
        AddInView(list.Transparent, viewProjection);
        foreach (var text in list.Texts)
            placed.Add(new Placed(text, text.Transform.LocalToWorld, default, text.Text, text.Color, text.Size));
        foreach (var system in list.Particles)
            particles.AddRange(system.Particles);
        bool same = read && view == viewBefore && CollectionsMarshal.AsSpan(placed).SequenceEqual(CollectionsMarshal.AsSpan(placedBefore))
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(particles)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(particlesBefore)));
        read = true;
        return same;
    }

    void AddInView(List<MeshRenderer> renderers, Matrix4x4 viewProjection)
    {
        foreach (var renderer in renderers)
        {
            var world = renderer.Transform.LocalToWorld;
            if (InView(renderer.Mesh!.Bounds, world, viewProjection)) placed.Add(new Placed(renderer, world, MeshBatches.SurfaceOf(renderer), null, default, 0));
        }
    }

    /// <summary>Some of the box may be in the view: its corners do not all lie beyond one side of it.</summary>
    static bool InView(Bounds local, Matrix4x4 world, Matrix4x4 viewProjection)
    {
        var toClip = world * viewProjection;
        Span<int> beyond = stackalloc int[6];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var clip = Vector4.Transform(corner, toClip);
            if (clip.X < -clip.W) beyond[0]++;
            if (clip.X > clip.W) beyond[1]++;
            if (clip.Y < -clip.W) beyond[2]++;
            if (clip.Y > clip.W) beyond[3]++;
            if (clip.Z < -clip.W) beyond[4]++;
            if (clip.Z > clip.W) beyond[5]++;
        }
        foreach (int count in beyond)
            if (count == 8) return false;
        return true;
    }

    /// <summary>Nothing is known of the frame before: the next frame is drawn whatever it shows.</summary>
    public void Forget() => read = false;
}
