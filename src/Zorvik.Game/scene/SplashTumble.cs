using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// Drops the splash's objects one after another into the box it sits on, each falling, spinning and
/// bouncing onto its own place in the box; a full box empties with a pop and the round starts again.
/// Tweens only, and a random source of its own, so the splash leaves the game's physics and draws as they were.
/// </summary>
public sealed class SplashTumble : Component
{
    public List<MeshData> meshes = [];
    public Material? material;

    const float dropEvery = 0.45f;
    const float fallSeconds = 0.95f;
    const float dropHeight = 9f;
    const float fullSeconds = 1.4f;
    const float popSeconds = 0.3f;
    /// <summary>Across an object's bounding sphere: about the size the objects have on the plate.</summary>
    const float objectSize = 1.35f;

    /// <summary>Resting places inside the box: a first layer, then a second over its gaps.</summary>
    static readonly Vector3[] places =
    [
        new(-0.6f, 0.75f, -0.45f), new(0.6f, 0.75f, -0.45f), new(0f, 0.75f, 0.5f), new(-0.6f, 0.75f, 0.5f),
        new(0.6f, 0.75f, 0.5f), new(0f, 1.45f, -0.1f), new(-0.45f, 1.5f, 0.15f),
    ];

    readonly Rng random = new(7);
    readonly List<GameObject> dropped = [];
    float untilNext;
    int next;

    protected override void Update()
    {
        untilNext -= Time.DeltaTime;
        if (untilNext > 0 || meshes.Count == 0) return;
        if (dropped.Count < places.Length)
        {
            Drop(meshes[next++ % meshes.Count], places[dropped.Count]);
            untilNext = dropped.Count < places.Length ? dropEvery : fallSeconds + fullSeconds;
        }
        else
        {
            Empty();
            untilNext = popSeconds + dropEvery;
        }
    }

    void Drop(MeshData mesh, Vector3 place)
    {
        var obj = new GameObject("Splash Object");
        obj.Transform.SetParent(Transform, false);
        obj.Transform.LocalPosition = place + Vector3.UnitY * dropHeight;
        obj.Transform.LocalScale = new Vector3(objectSize / MathF.Max(1e-3f, mesh.Bounds.Size.Length()));
        obj.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6.3f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
        var renderer = obj.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, material);
        obj.Transform.TweenLocalPosition(place, fallSeconds).SetEase(Ease.OutBounce);
        obj.Transform.TweenLocalRotationBy(new Vector3(random.Range(-200f, 200f), random.Range(-200f, 200f), 0), fallSeconds).SetEase(Ease.OutQuad);
        dropped.Add(obj);
    }

    void Empty()
    {
        foreach (var obj in dropped)
        {
            obj.Transform.TweenLocalScale(0, popSeconds).SetEase(Ease.InBack);
            GameObject.Destroy(obj, popSeconds);
        }
        dropped.Clear();
    }
}
