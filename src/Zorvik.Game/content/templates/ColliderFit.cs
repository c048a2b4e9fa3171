/*
 * Picks a collider by the recipe's hint, adds it to the template and returns it. Only the hull is
 * worked out from the mesh; the other shapes take their measurements from the hint's Size and
 * ignore the mesh. ModelTemplate passes the recipe's own mesh here, not the simplified one it
 * draws.
 */
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>Gives a model template the collider its recipe asks for, sized to its mesh.</summary>
static class ColliderFit
{
    /// <summary>
    /// A kind without a case throws, so a new ColliderKind needs an arm here.
    /// </summary>
    public static Collider Add(GameObject template, ColliderHint hint, MeshData mesh) => hint.Kind switch
    {
        ColliderKind.Hull => Hull(template, mesh),
        ColliderKind.Box => Box(template, hint),
        ColliderKind.Sphere => Sphere(template, hint),
        ColliderKind.Capsule => Capsule(template, hint),
        ColliderKind.Cylinder => Cylinder(template, hint),
        _ => throw new ArgumentOutOfRangeException(nameof(hint), hint.Kind, "Unknown collider kind."),
    };

    static ConvexHullCollider Hull(GameObject template, MeshData mesh)
    {
        var collider = template.AddComponent<ConvexHullCollider>();
        // A convex hull bridges hollows, so the space between the temples of a pair of glasses
        // counts as solid.
        collider.Hull = new ConvexHull(ConvexHullPoints.From(mesh));
        return collider;
    }

    static BoxCollider Box(GameObject template, ColliderHint hint)
    {
        var collider = template.AddComponent<BoxCollider>();
        collider.Size = hint.Size;
        return collider;
    }

    static SphereCollider Sphere(GameObject template, ColliderHint hint)
    {
        var collider = template.AddComponent<SphereCollider>();
        // X is the radius itself and isn't halved; Y and Z are ignored. The capsule and cylinder
        // read X the same way and take Y as their height.
        collider.Radius = hint.Size.X;
        return collider;
    }

    static CapsuleCollider Capsule(GameObject template, ColliderHint hint)
    {
        var collider = template.AddComponent<CapsuleCollider>();
        (collider.Radius, collider.Height) = (hint.Size.X, hint.Size.Y);
        return collider;
    }

    static CylinderCollider Cylinder(GameObject template, ColliderHint hint)
    {
        var collider = template.AddComponent<CylinderCollider>();
        (collider.Radius, collider.Height) = (hint.Size.X, hint.Size.Y);
        return collider;
    }
}
