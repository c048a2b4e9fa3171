using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Small helpers that put together scene pieces and templates from parts.</summary>
static class Parts
{
    /// <summary>
    /// A child under <paramref name="parent"/>: live when the parent is live, part of the template when the
    /// parent is a template.
    /// </summary>
    public static GameObject Child(this GameObject parent, string name, Vector3 localPosition = default, Quaternion? localRotation = null)
    {
        var child = GameObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        return child;
    }

    /// <summary>Draws a mesh on the object with a shared material.</summary>
    public static MeshRenderer Show(this GameObject go, MeshData mesh, Material material, bool castShadows = true)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>A solid box volume on the object.</summary>
    public static BoxCollider Solid(this GameObject go, Vector3 size, Vector3 center = default)
    {
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        return collider;
    }

    /// <summary>A trigger box volume on the object.</summary>
    public static BoxCollider Trigger(this GameObject go, Vector3 size, Vector3 center = default)
    {
        var collider = go.Solid(size, center);
        collider.IsTrigger = true;
        return collider;
    }

    /// <summary>A rounded box with edges as round as the thinnest side allows, up to <paramref name="radius"/>.</summary>
    public static MeshData Rounded(Vector3 size, float radius) =>
        MeshBuilder.RoundedBox(size, MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f), 4);

    public static Quaternion TurnX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    public static Quaternion TurnY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    public static Quaternion TurnZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
