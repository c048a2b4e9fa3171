using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// What one frame draws for a camera, gathered by the host: opaque renderers, transparent ones sorted from
/// far to near, 3D texts, particle systems and the lighting. Reuse one list; gathering does not allocate.
/// </summary>
public sealed class RenderList
{
    readonly List<(float Distance, MeshRenderer Renderer)> opaqueSorting = [];
    readonly List<(float Distance, MeshRenderer Renderer)> transparentSorting = [];

    /// <summary>Nearest to the camera first, so hidden surfaces fail the depth test early.</summary>
    public List<MeshRenderer> Opaque { get; } = [];

    /// <summary>Farthest from the camera first, so nearer surfaces blend over them.</summary>
    public List<MeshRenderer> Transparent { get; } = [];

    public List<TextMesh> Texts { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];
    public Lighting Lighting { get; private set; } = Lighting.Default;

    /// <summary>Collects the running drawables of the runtime's shown scenes that have something to draw.</summary>
    public void Gather(Runtime runtime, Camera camera)
    {
        Opaque.Clear();
        Transparent.Clear();
        Texts.Clear();
        Particles.Clear();
        GatherRenderers(runtime, camera.Transform.Position);
        foreach (var text in runtime.Drawables.Texts)
            if (text.Text.Length > 0 && text.IsShown) Texts.Add(text);
        foreach (var system in runtime.Drawables.ParticleSystems)
            if (system.ParticleCount > 0 && system.IsShown) Particles.Add(system);
        Lighting = FindLighting(runtime);
    }

    void GatherRenderers(Runtime runtime, Vector3 eye)
    {
        opaqueSorting.Clear();
        transparentSorting.Clear();
        foreach (var renderer in runtime.Drawables.Renderers)
        {
            if (renderer.Mesh is null || !renderer.IsShown) continue;
            var entry = (Vector3.DistanceSquared(eye, CentreOf(renderer)), renderer);
            if (renderer.Material is { Transparent: true }) transparentSorting.Add(entry);
            else opaqueSorting.Add(entry);
        }
        opaqueSorting.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        transparentSorting.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in opaqueSorting) Opaque.Add(renderer);
        foreach (var (_, renderer) in transparentSorting) Transparent.Add(renderer);
    }

    static Vector3 CentreOf(MeshRenderer renderer) => renderer.Transform.TransformPoint(renderer.Mesh!.Bounds.Center);

    static Lighting FindLighting(Runtime runtime)
    {
        foreach (var light in runtime.Drawables.Lights)
            if (light.IsShown) return light.ToLighting();
        return Lighting.Default;
    }
}
