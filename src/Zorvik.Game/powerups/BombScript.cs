using System.Collections;
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The bomb that loosens a jammed plate: it fizzes, draws every object on the plate towards a point above
/// itself, then flings them all outwards and upwards and is gone. It moves objects; it never destroys or sorts one.
/// </summary>
public sealed class BombScript : Component
{
    bool magnet;

    public const float FuseSeconds = 3;
    public const float PullSeconds = 1;

    /// <summary>How far above the bomb the pull draws objects to.</summary>
    public const float PullHeight = 3;

    /// <summary>Where the blast shows, above the bomb.</summary>
    static readonly Vector3 blastOffset = new(0, 4, 0);

    protected override void Awake() => StartRoutine(Fuse());

    IEnumerator Fuse()
    {
        AudioManager._Instance?.bombSparkleSFX.Play();
        yield return Wait.Seconds(FuseSeconds);
        magnet = true;
        yield return Wait.Seconds(PullSeconds);
        Explode();
    }

    protected override void Update()
    {
        if (!magnet) return;
        var b = Transform.Position;
        var to = b + new Vector3(0, PullHeight, 0);
        float t = MathF.Min(Time.DeltaTime, 1);
        foreach (var obj in Plate())
            obj.Transform.Position = Vector3.Lerp(obj.Transform.Position, to, t);
    }

    /// <summary>Every object is hit, however far; the farther, the harder the sideways push.</summary>
    void Explode()
    {
        var b = Transform.Position;
        foreach (var obj in Plate())
        {
            if (obj.GetComponent<Rigidbody>() is not { } body) continue;
            var d = obj.Transform.Position - b;
            int k = Runtime.Random.Range(5, 14);
            int m = Runtime.Random.Range(1, 9);
            body.AddForce(new Vector3(d.X * m, k * m, d.Z * m), ForceMode.Impulse);
        }
        GameController._Instance?.Shake();
        VibrationManager._instance?.Vibrate(TapticModel.heavy);
        ParticleManager._Instance?.PlayBombParticle(b + blastOffset);
        AudioManager._Instance?.bombExplodeSFX.Play();
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// The counted objects, then the uncounted ones, that still exist. A magnet a box has taken in stays
    /// listed, but it is the box's now: pulled out, it would lie on the plate where nobody can pick it.
    /// </summary>
    static IEnumerable<ObjScript> Plate()
    {
        if (LevelController._Instance is not { } level) yield break;
        foreach (var obj in level.allObjects)
            if (obj.IsAlive()) yield return obj;
        foreach (var obj in level.addedObjects)
            if (obj.IsAlive() && obj.GameObject.Layer != ObjScript.BoxedLayer) yield return obj;
    }
}
