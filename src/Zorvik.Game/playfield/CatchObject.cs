using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// The player's hand over the plate: the primary pointer lifts the object under it, carries it at a height
/// that grows towards the back of the plate, and lets it fall with the pointer's last movement; far back,
/// it is pushed away from the camera into the boxes. Touching a key collects it.
/// </summary>
public sealed partial class CatchObject : Component
{
    public float distance = 1.5f;
    public float tmpDistance = 1.5f;
    public bool upsideDown;
    public GameObject? currentObj;
    public Vector3 lastPoint;
    public float zMax = 8;
    public float zMin = -8;
    public float xMax = 5;
    public float xMin = -5;
    public float yMaxSize = 6.5f;
    public float ySize = 3;

    /// <summary>Radius of the search around the plate point when the ray meets no object.</summary>
    const float nearbyRadius = 0.7f;

    /// <summary>Beyond this depth a dropped object is pushed away from the camera instead of thrown.</summary>
    const float pushDepth = 4;

    const float throwStrength = 40;
    const float liftSeconds = 1;
    const float liftScale = 1.65f;
    static readonly Vector3 liftAngles = new(-30, 0, 180);
    const float dropSeconds = 0.6f;
    const float followRate = 8;

    /// <summary>Most movement of a guided object in a frame that counts as hanging still over its aim.</summary>
    const float stillness = 0.01f;

    /// <summary>Where a carry asked for without the pointer takes the held object, or null while the pointer leads.</summary>
    Vector3? guide;

    // What a press finds under the pointer, kept so that a press allocates nothing.
    readonly List<RaycastHit> hits = [];
    readonly List<Collider> nearby = [];

    protected override void OnEnable() => tmpDistance = distance;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (guide is null && input.PointerDown && !IsPointerOverUIObject()) Press(input.PointerPosition);
        if (!currentObj.IsAlive())
        {
            (currentObj, guide) = (null, null);
            return;
        }
        if (guide is { } aim) Guide(aim);
        else if (!input.PointerHeld || IsWindowOpen) Release(TargetPoint(input.PointerPosition, currentObj.Transform.Position));
        else Hold(TargetPoint(input.PointerPosition, currentObj.Transform.Position));
    }

    /// <summary>
    /// Lifts a free object as a press on it would (a key is collected) and carries it over the aim, letting go
    /// once it hangs still there: a drag for keys and pads. False when the hand is busy or the object is not free.
    /// </summary>
    public bool CarryTo(GameObject go, Vector3 aim)
    {
        if (currentObj is not null || !go.IsFree() || IsWindowOpen) return false;
        currentObj = go;
        Take(go);
        if (currentObj is not null) guide = aim;
        return true;
    }

    /// <summary>An opening window lets go at once, as it does for the pointer.</summary>
    void Guide(Vector3 aim)
    {
        var t = currentObj!.Transform;
        var target = new Vector3(aim.X, HeightAt(t.Position.Z, t.Position.Y), aim.Z);
        var before = t.Position;
        if (!IsWindowOpen) Hold(target);
        if (IsWindowOpen || Vector3.Distance(before, t.Position) < stillness)
        {
            guide = null;
            Release(target);
        }
    }

    /// <summary>The pointer is over an interface element.</summary>
    public bool IsPointerOverUIObject() => Runtime.Ui.IsPointerOverElement(Runtime.Input.PointerPosition);

    static bool IsWindowOpen => WindowManager._Instance is { isWindowOpen: true };

    void Press(Vector2 pointer)
    {
        if (Camera.Main is not { } camera) return;
        var floorPoint = Vector3.Zero;
        bool objectHit = false, refusedByTutorial = false;
        var tutorial = PlayObjects.TutorialObject()?.GameObject;
        Runtime.Physics.RaycastAll(camera.ScreenPointToRay(pointer), hits);
        foreach (var hit in hits)
        {
            if (hit.Transform == Transform) continue;
            var go = hit.Collider.ObjectOf();
            if (go.IsFree())
            {
                objectHit = true;
                if (tutorial is not null && go != tutorial)
                {
                    refusedByTutorial = true;
                    continue;
                }
                if (currentObj is null || go.Transform.Position.Y > currentObj.Transform.Position.Y) currentObj = go;
            }
            else if (hit.Collider.GameObject.CompareTag(Plate.FloorTag)) floorPoint = hit.Point;
        }
        if (!objectHit) currentObj = NearestFreeObject(floorPoint);
        if (currentObj is not null) Take(currentObj);
        else if (refusedByTutorial) LevelController._Instance?.hand?.Nudge();
    }

    GameObject? NearestFreeObject(Vector3 point)
    {
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        Runtime.Physics.OverlapSphere(point, nearbyRadius, nearby);
        foreach (var collider in nearby)
        {
            var go = collider.ObjectOf();
            if (!go.IsFree()) continue;
            float d = Vector3.Distance(go.Transform.Position, point);
            if (d < best) (nearest, best) = (go, d);
        }
        return nearest;
    }

    void Take(GameObject go)
    {
        if (go.GetComponent<ObjScript>() is { objName: Models.Key })
        {
            GameController._Instance?.AddKey(1);
            ParticleManager._Instance?.KeyParticlePlay(go.Transform.Position);
            GameObject.Destroy(go);
            currentObj = null;
            return;
        }
        VibrationManager._instance?.Vibrate(TapticModel.light);
        if (go.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        go.Tag = ObjScript.IgnoredTag;
        go.Transform.KillTweens();
        go.Transform.TweenLocalScale(liftScale, liftSeconds).SetEase(Ease.OutBack);
        go.Transform.TweenLocalRotation(liftAngles, liftSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Where the held object wants to be for the pointer; also rewrites <see cref="distance"/>.</summary>
    Vector3 TargetPoint(Vector2 pointer, Vector3 p)
    {
        var ray = Camera.Main?.ScreenPointToRay(pointer) ?? new Ray(p, Vector3.Zero);
        float back = (zMax - p.Z) / (zMax - zMin);
        distance = tmpDistance + (upsideDown ? 1 - back : 0) * ySize;
        var point = ray.GetPoint(distance);
        return new Vector3(point.X, HeightAt(p.Z, point.Y), point.Z);
    }

    /// <summary>Higher towards the back of the plate, unless the alternative rule keeps the ray's own height.</summary>
    float HeightAt(float z, float rayHeight) => upsideDown ? rayHeight : yMaxSize - (zMax - z) / (zMax - zMin) * ySize;

    void Release(Vector3 target)
    {
        var go = currentObj!;
        var p = Clamped(go.Transform.Position);
        go.Transform.Position = p;
        if (go.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.AddForce(ReleaseImpulse(p, target), ForceMode.Impulse);
        }
        if (go.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        go.Transform.KillTweens();
        go.Transform.TweenLocalScale(1, dropSeconds).SetEase(Ease.OutSine);
        go.Tag = ObjScript.FreeTag;
        currentObj = null;
    }

    /// <summary>Far back, a push away from the camera; otherwise the pointer's movement over the last held frame.</summary>
    Vector3 ReleaseImpulse(Vector3 p, Vector3 target)
    {
        if (upsideDown || p.Z <= pushDepth) return (target - lastPoint) * throwStrength;
        var camera = Camera.Main?.Transform.Position ?? p;
        return camera == p ? Vector3.Zero : -Vector3.Normalize(camera - p) * throwStrength;
    }

    void Hold(Vector3 target)
    {
        var t = currentObj!.Transform;
        t.Position = Clamped(Vector3.Lerp(t.Position, target, MathF.Min(Time.DeltaTime * followRate, 1)));
        lastPoint = target;
    }

    Vector3 Clamped(Vector3 p) => new(Math.Clamp(p.X, xMin, xMax), p.Y, Math.Clamp(p.Z, zMin, zMax));
}
