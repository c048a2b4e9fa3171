using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The particle systems of the effects. Each effect is a system with child systems for its other colours
/// and parts, so playing it plays them all; sizes are in world units for a plate about ten units across.
/// </summary>
public static class EffectParticles
{
    static readonly Color[] confettiColours =
        [Color.FromHex("#FF4D6D"), Color.FromHex("#FFD23F"), Color.FromHex("#3DDC84"), Color.FromHex("#4CC9F0"), Color.FromHex("#B388FF")];

    /// <summary>What one layer of an effect emits at its start.</summary>
    readonly record struct Layer(Color Colour, int Count, FloatRange Speed, FloatRange Size, FloatRange Lifetime,
        float Cone = 180, float Gravity = 0, float EndSize = 1, float Radius = 0);

    /// <summary>Confetti thrown up in every colour: a box closing, a gift won.</summary>
    public static ParticleSystem Confetti(Transform parent, Vector3 position) =>
        Effect(parent, "Confetti", position,
            [.. confettiColours.Select(c => new Layer(c, 20, new(8, 14), new(0.45f, 0.7f), new(1.2f, 1.8f), Cone: 40, Gravity: 0.75f, EndSize: 0.5f, Radius: 0.6f))]);

    /// <summary>Gold and green coins springing up: money paid by a box.</summary>
    public static ParticleSystem Coins(Transform parent, Vector3 position) =>
        Effect(parent, "Coins", position,
        [
            new(Color.FromHex("#FFB800"), 26, new(7, 12), new(0.7f, 0.95f), new(1f, 1.4f), Cone: 30, Gravity: 0.8f, Radius: 0.5f),
            new(Color.FromHex("#43C95A"), 14, new(6, 11), new(0.6f, 0.8f), new(0.9f, 1.3f), Cone: 30, Gravity: 0.8f, Radius: 0.5f),
            new(Color.FromHex("#FFF1B0"), 18, new(3, 7), new(0.35f, 0.5f), new(0.5f, 0.8f), Cone: 60, EndSize: 0),
        ]);

    /// <summary>A fireball with sparks and a rolling cloud of smoke: the bomb.</summary>
    public static ParticleSystem Explosion(Transform parent) =>
        Effect(parent, "Explosion", Vector3.Zero,
        [
            new(new Color(0.78f, 0.76f, 0.8f, 0.8f), 26, new(1.5f, 3.5f), new(1.4f, 2f), new(1.2f, 1.8f), Cone: 70, EndSize: 2.5f, Radius: 0.8f),
            new(Color.FromHex("#FF7A1A"), 40, new(5, 11), new(1f, 1.6f), new(0.35f, 0.6f), EndSize: 2.2f, Radius: 0.5f),
            new(Color.FromHex("#FFD84D"), 30, new(2, 6), new(0.8f, 1.2f), new(0.25f, 0.45f), EndSize: 1.8f, Radius: 0.3f),
            new(Color.FromHex("#FFF4C2"), 40, new(10, 18), new(0.2f, 0.3f), new(0.5f, 0.9f), Gravity: 0.6f, EndSize: 0.2f),
        ]);

    /// <summary>A soft pale puff with a few blue sparkles: the helper hand coming or going, a landing.</summary>
    public static ParticleSystem Puff(Transform parent, Vector3 position = default) =>
        Effect(parent, "Puff", position,
        [
            new(new Color(0.8f, 0.9f, 1f, 0.9f), 26, new(2, 4), new(1f, 1.5f), new(0.45f, 0.7f), EndSize: 1.8f, Radius: 0.4f),
            new(Color.FromHex("#3AA8F0"), 20, new(4, 8), new(0.35f, 0.5f), new(0.4f, 0.7f), EndSize: 0),
        ]);

    /// <summary>Golden twinkles rising all over the plate while a bonus level runs, until stopped.</summary>
    public static ParticleSystem Twinkles(Transform parent, Vector3 position)
    {
        var sparks = Effect(parent, "Twinkles", position,
        [
            new(Color.FromHex("#FFC21F"), 0, new(1, 2.5f), new(0.55f, 0.85f), new(0.8f, 1.4f), Cone: 30, EndSize: 0.2f, Radius: 5),
            new(Color.FromHex("#FF8FD0"), 0, new(1, 2f), new(0.45f, 0.7f), new(0.6f, 1f), Cone: 30, EndSize: 0.2f, Radius: 5),
        ]);
        foreach (var (system, rate) in sparks.GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Zip([60f, 35f]))
        {
            system.Loop = true;
            system.EmissionRate = rate;
        }
        return sparks;
    }

    /// <summary>Coins bursting up in front of the camera and raining down past it: money paid.</summary>
    public static ParticleSystem CoinShower(Transform camera) =>
        Effect(camera, "Coin shower", new Vector3(0, -1.6f, -5),
        [
            new(Color.FromHex("#FFB800"), 36, new(4, 7), new(0.14f, 0.2f), new(1.2f, 1.6f), Cone: 35, Gravity: 0.55f, Radius: 0.3f),
            new(Color.FromHex("#FFE27A"), 24, new(3.5f, 6.5f), new(0.1f, 0.14f), new(1f, 1.4f), Cone: 40, Gravity: 0.55f, Radius: 0.3f),
        ]);

    /// <summary>A white flash in a ring of gold stars: a key picked up, a present bursting.</summary>
    public static ParticleSystem StarBurst(Transform parent, Vector3 position = default) =>
        Effect(parent, "Star burst", position,
        [
            new(Color.White, 12, new(0.5f, 1.5f), new(1.6f, 2.2f), new(0.35f, 0.5f), EndSize: 2.2f),
            new(Color.FromHex("#FFB800"), 40, new(5, 9), new(0.6f, 0.9f), new(0.6f, 0.9f), EndSize: 0.2f),
        ]);

    /// <summary>A trail of sparkles left behind by whatever carries it, emitting from its start.</summary>
    public static ParticleSystem Trail(Transform parent)
    {
        var trail = Effect(parent, "Trail", Vector3.Zero, [new(Color.FromHex("#FFB800"), 0, new(0.4f, 1.2f), new(0.12f, 0.2f), new(0.4f, 0.7f), EndSize: 0)]);
        trail.Loop = true;
        trail.EmissionRate = 45;
        trail.PlayOnStart = true;
        return trail;
    }

    /// <summary>The first layer on the effect's own object, each further layer on a child.</summary>
    static ParticleSystem Effect(Transform parent, string name, Vector3 localPosition, Layer[] layers)
    {
        var go = Part(parent, name);
        go.Transform.LocalPosition = localPosition;
        var root = Configure(go.AddComponent<ParticleSystem>(), layers[0]);
        for (int i = 1; i < layers.Length; i++) Configure(Part(go.Transform, $"{name} {i}").AddComponent<ParticleSystem>(), layers[i]);
        return root;
    }

    /// <summary>A child of the parent: a live object in a scene, or part of a template.</summary>
    static GameObject Part(Transform parent, string name)
    {
        var go = parent.GameObject.Scene is null ? GameObject.CreateTemplate(name) : new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }

    static ParticleSystem Configure(ParticleSystem system, Layer layer)
    {
        system.StartColor = layer.Colour;
        system.StartSpeed = layer.Speed;
        system.StartSize = layer.Size;
        system.StartLifetime = layer.Lifetime;
        system.ConeAngle = layer.Cone;
        system.Gravity = layer.Gravity;
        system.EndSizeFactor = layer.EndSize;
        system.ShapeRadius = layer.Radius;
        if (layer.Count > 0) system.Bursts = [new ParticleBurst(0, layer.Count)];
        return system;
    }
}
