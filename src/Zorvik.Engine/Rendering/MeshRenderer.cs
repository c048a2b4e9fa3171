using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    internal static readonly List<MeshRenderer> all = [];

    public MeshData? Mesh { get; set; }

    /// <summary>Shared with other renderers; none draws plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiply the material colour by the mesh's vertex colours.</summary>
    public bool UseVertexColors { get; set; } = true;

    public bool CastShadows { get; set; } = true;

    protected override void OnEnable() => all.Add(this);
    protected override void OnDisable() => all.Remove(this);
}
