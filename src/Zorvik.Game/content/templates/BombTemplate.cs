/*
 * Assembles the bomb's template: a composed mesh, a sphere collider, a rigid body, a child object
 * that emits sparks, and the BombScript. Create is the entry point and calls the mesh and sparkle
 * helpers. Radius and FuseTip tie the pieces together, so the drawn ball matches its collider and
 * the sparks leave from the drawn fuse end.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>
/// The bomb power-up: a round black bomb with a brass cap and a lit fuse that sparkles. It has no
/// <see cref="ObjScript"/>, so nobody can drag it or box it; it lies on the plate until it goes off.
/// </summary>
static class BombTemplate
{
    const float Radius = 0.5f;
    static readonly Color Iron = Color.FromHex("#30323A");
    static readonly Color Brass = Color.FromHex("#C9A24A");
    static readonly Color Fuse = Color.FromHex("#B98A55");
    static readonly Color Spark = Color.FromHex("#FFC23A");

    /// <summary>The fuse's lit end, in the bomb's frame.</summary>
    static readonly Vector3 FuseTip = new(0.2f, Radius + 0.34f, 0f);

    /// <summary>
    /// The body takes its mass and drags from ModelTemplate, so the bomb moves like the ordinary
    /// objects. The collider covers only the ball; the cap and fuse stick out of it and touch
    /// nothing.
    /// </summary>
    public static GameObject Create(Material material)
    {
        var template = GameObject.CreateTemplate("Bomb");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh();
        renderer.Material = material;
        template.AddComponent<SphereCollider>().Radius = Radius;
        var body = template.AddComponent<Rigidbody>();
        (body.Mass, body.Drag, body.AngularDrag) = (ModelTemplate.Mass, ModelTemplate.Drag, ModelTemplate.AngularDrag);
        AddSparkle(template);
        template.AddComponent<BombScript>();
        return template;
    }

    static MeshData Mesh()
    {
        // The fuse starts at 0.58, just under the cap's top at 0.59, so no gap shows, and bends
        // over to FuseTip.
        Vector3[] fuse = [new(0f, Radius + 0.08f, 0f), new(0.03f, Radius + 0.2f, 0f), new(0.12f, Radius + 0.3f, 0f), FuseTip];
        return new MeshComposer()
            .Add(MeshBuilder.Sphere(Radius, 20, 12), Iron, Vector3.Zero)
            .Add(MeshBuilder.Sphere(0.09f, 8, 6), Color.FromHex("#8A8D99"), new Vector3(-0.2f, 0.26f, 0.32f), null, new Vector3(1f, 0.6f, 1f))
            .Add(MeshBuilder.Cylinder(0.16f, 0.14f, 16), Brass, new Vector3(0f, Radius + 0.02f, 0f))
            .AddChain(Fuse, fuse, 0.035f, 6)
            .Add(MeshBuilder.Sphere(0.06f, 8, 6), Spark, FuseTip)
            .Build();
    }

    static void AddSparkle(GameObject template)
    {
        var tip = GameObject.CreateTemplate("Sparkle");
        tip.Transform.SetParent(template.Transform, false);
        // The position is relative to the bomb, so the sparks' source follows the fuse as the bomb
        // rolls.
        tip.Transform.LocalPosition = FuseTip;
        var sparks = tip.AddComponent<ParticleSystem>();
        sparks.Loop = true;
        sparks.PlayOnStart = true;
        // With lifetimes of at most 0.45, this rate keeps about 18 sparks alive at the most.
        sparks.EmissionRate = 40f;
        sparks.StartColor = Spark;
        sparks.StartSize = new FloatRange(0.06f, 0.14f);
        sparks.StartLifetime = new FloatRange(0.2f, 0.45f);
        sparks.StartSpeed = new FloatRange(1f, 2.5f);
        sparks.ConeAngle = 70f;
        sparks.Gravity = 0.6f;
        sparks.EndSizeFactor = 0.2f;
    }
}
