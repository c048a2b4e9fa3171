using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>The golden key lying on the plate, picked up by touching it.</summary>
static class KeyPickupMeshes
{
    static readonly Color Gold = Color.FromHex("#FFC21F");
    static readonly Color DeepGold = Color.FromHex("#E09A0C");

    public static IEnumerable<ModelRecipe> All() => [Key()];

    public static ModelRecipe Key()
    {
        // Lying flat: the ring-shaped bow towards -X, the bit at the +X end pointing towards +Z.
        var along = Turn.Z(-90f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Torus(0.2f, 0.08f, 20, 8), Gold, new Vector3(-0.34f, 0f, 0f))
            .Add(MeshBuilder.Sphere(0.09f, 10, 6), DeepGold, new Vector3(-0.34f, 0f, 0f), null, new Vector3(1f, 0.5f, 1f))
            .Add(MeshBuilder.Cylinder(0.065f, 0.66f, 12), Gold, new Vector3(0.13f, 0f, 0f), along)
            .Add(MeshBuilder.Torus(0.075f, 0.03f, 12, 4), DeepGold, new Vector3(-0.08f, 0f, 0f), along)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.1f, 0.11f, 0.2f), 0.03f, 2), Gold, new Vector3(0.38f, 0f, 0.12f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.08f, 0.11f, 0.14f), 0.03f, 2), Gold, new Vector3(0.22f, 0f, 0.09f));
        return Recipes.Create("Key", parts, Gold, 1, ColliderKind.Hull);
    }
}
