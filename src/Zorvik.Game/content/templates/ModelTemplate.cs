using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>Turns a model recipe into an object template: mesh, collider, rigid body and <see cref="ObjScript"/>.</summary>
static class ModelTemplate
{
    /// <summary>
    /// Every object weighs the same: the release push and the refusal throw are fixed impulses, so equal
    /// masses make every object fly the same way, and equal masses stack steadily.
    /// </summary>
    public const float Mass = 5f;

    /// <summary>Enough air drag to take the edge off hard throws without making falls look slow.</summary>
    public const float Drag = 0.3f;

    /// <summary>Rolling objects come to rest in a second or two instead of circling the plate.</summary>
    public const float AngularDrag = 0.8f;

    public static GameObject Create(ModelRecipe recipe, Material material)
    {
        var model = Enum.Parse<Models>(recipe.Model);
        var template = GameObject.CreateTemplate(recipe.Model);
        template.Tag = ObjScript.FreeTag;

        var mesh = PlayMesh.Simplify(recipe.Mesh);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;

        ColliderFit.Add(template, recipe.Collider, recipe.Mesh);
        var body = template.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;

        var obj = template.AddComponent<ObjScript>();
        obj.objName = model;
        obj.price = recipe.Price;
        obj.objColor = recipe.ObjColor;
        obj.picture = MeshPictures.SpriteOf(mesh, PictureViews.Of(model));
        return template;
    }
}
