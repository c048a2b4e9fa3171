namespace Zorvik.Engine.Rendering;

/// <summary>One runtime's running cameras, mesh renderers, lights, 3D texts and particle systems, in the order they started running.</summary>
public sealed class Drawables
{
    internal List<Camera> Cameras { get; } = [];
    internal List<MeshRenderer> Renderers { get; } = [];
    internal List<Light> Lights { get; } = [];
    internal List<TextMesh> Texts { get; } = [];
    internal List<ParticleSystem> ParticleSystems { get; } = [];
}
