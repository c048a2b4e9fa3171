using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Shows a model's picture in the scene (a box label, a done mark). A model's picture is a picture of its
/// mesh, so the label shows that mesh in small through the renderer on the same object; any other picture
/// shows nothing. With a <see cref="fitSize"/>, the mesh is turned by its picture's view and sized and
/// centred on this object's place, so every model shows at one size from the side that reads best.
/// </summary>
public sealed class PictureRenderer : Component
{
    /// <summary>Across the pictured mesh's bounding sphere, in the parent's units; 0 keeps the mesh as it is.</summary>
    public float fitSize;

    Sprite? sprite;
    (Vector3 Position, Quaternion Rotation)? rest;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            var mesh = MeshPictures.MeshOf(value?.TextureKey);
            if (GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = mesh;
            if (mesh is not null && fitSize > 0) Fit(mesh, MeshPictures.ViewOf(value!.TextureKey));
        }
    }

    void Fit(MeshData mesh, Quaternion view)
    {
        rest ??= (Transform.LocalPosition, Transform.LocalRotation);
        var turn = rest.Value.Rotation * view;
        float scale = fitSize / MathF.Max(1e-3f, mesh.Bounds.Size.Length());
        Transform.LocalRotation = turn;
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalPosition = rest.Value.Position - Vector3.Transform(mesh.Bounds.Center * scale, turn);
    }
}
