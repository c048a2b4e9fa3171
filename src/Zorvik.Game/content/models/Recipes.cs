using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Turns composed parts into a recipe: centred on its bounding box, with a collider fitted to it.</summary>
static class Recipes
{
    public static ModelRecipe Create(string model, MeshComposer parts, Color objColor, int price, ColliderKind collider)
    {
        var mesh = Centred(parts.Build());
        return new ModelRecipe(model, mesh, objColor, price, Fit(collider, mesh.Bounds.Size));
    }

    static MeshData Centred(MeshData mesh) =>
        new MeshComposer().Add(mesh, Color.White, -mesh.Bounds.Center).Build();

    static ColliderHint Fit(ColliderKind kind, Vector3 size) => kind switch
    {
        // A sphere takes the mean radius, so a slightly squashed fruit neither floats nor sinks much.
        ColliderKind.Sphere => new(kind, new Vector3((size.X + size.Y + size.Z) / 6f, 0f, 0f)),
        ColliderKind.Capsule or ColliderKind.Cylinder => new(kind, new Vector3(MathF.Max(size.X, size.Z) / 2f, size.Y, 0f)),
        _ => new(kind, size),
    };
}
