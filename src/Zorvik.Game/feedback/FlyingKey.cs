using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>The key that flies from where it was picked up into the key row: a spinning golden key trailing sparkles.</summary>
public static class FlyingKey
{
    const float spinDegreesPerSecond = 300f;
    const float scale = 1.6f;

    public static GameObject Template()
    {
        var template = GameObject.CreateTemplate("Flying key");
        template.Transform.LocalScale = new Vector3(scale);
        var spin = template.AddComponent<Rotator>();
        (spin.speed, spin.axis) = (spinDegreesPerSecond, Vector3.UnitY);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = ModelCatalogue.All.First(r => r.Model == nameof(Models.Key)).Mesh;
        renderer.Material = new Material(Color.White) { Name = "flying key" };
        renderer.CastShadows = false;
        EffectParticles.Trail(template.Transform);
        return template;
    }
}
