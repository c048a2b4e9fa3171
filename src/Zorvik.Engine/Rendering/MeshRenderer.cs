using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }

    /// <summary>Shared with other renderers; none draws plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiply the material colour by the mesh's vertex colours.</summary>
    public bool UseVertexColors { get; set; } = true;

    /// <summary>Leave a soft contact shadow on the ground below, when the scene's light names a ground.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The mesh's box in world space (around its transformed corners); empty without a mesh.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is null) return default;
            var b = Mesh.Bounds;
            var world = Transform.LocalToWorld;
            Span<Vector3> corners = stackalloc Vector3[8];
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                corners[i] = Vector3.Transform(corner, world);
            }
            return Bounds.FromPoints(corners);
        }
    }

    protected override void OnEnable() => Runtime.Drawables.Renderers.Add(this);
    protected override void OnDisable() => Runtime.Drawables.Renderers.Remove(this);
}
