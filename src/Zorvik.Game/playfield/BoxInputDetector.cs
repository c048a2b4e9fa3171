using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// The trigger volume over a box's opening: judges every free object in it on each physics step, takes in
/// the box's model and the magnet, throws anything else back out, and keeps what it took within the walls.
/// </summary>
public sealed class BoxInputDetector : Component, ITriggerHandler
{
    public BoxScript? mainBox;
    public List<GameObject> objs = [];
    public Vector3 force = new(0, 15, -15);
    public Vector2 xRest = new(-0.78f, 0.78f);
    public Vector2 zRest = new(-0.78f, 0.78f);

    /// <summary>The cross shown over the box while it refuses, so a wrong drop is seen as well as felt.</summary>
    public RefusalMark? refusal;

    /// <summary>The rim that tells a carried object, before it is let go, whether this box would take it.</summary>
    public DropCue? cue;

    /// <summary>The size of the volume, in its own axes, around its centre.</summary>
    public Vector3 volume;

    const float throwUp = 15;
    const float throwBack = 15;
    static readonly Vector3 refusalWobble = new(1, 2, 1);
    const float shrinkSeconds = 1;
    const float boxedScale = 0.7f;
    const float praiseChance = 0.2f;
    const float containRate = 25;

    public void OnTriggerEnter(Collider other) => Checking(other);

    public void OnTriggerStay(Collider other) => Checking(other);

    public void Checking(Collider other)
    {
        var go = other.ObjectOf();
        if (!go.IsFree() || mainBox is null) return;
        if (WindowManager._Instance is { isWindowOpen: true })
        {
            WrongInput(other);
            return;
        }
        var obj = go.GetComponent<ObjScript>();
        if (obj is not null && mainBox.CanAdd(obj)) Accept(obj);
        else if (obj is not null && TakesAsMagnet(obj)) TakeMagnet(obj);
        else WrongInput(other);
    }

    /// <summary>Whether the object, let go into the opening with no window open, would be taken in.</summary>
    public bool WouldTake(ObjScript obj) => mainBox is not null && (mainBox.CanAdd(obj) || TakesAsMagnet(obj));

    bool TakesAsMagnet(ObjScript obj) => obj.objName == Models.Magnet && !mainBox!.isDone;

    /// <summary>Whether the straight path between the two world points passes through the volume.</summary>
    public bool IsCrossedBy(Vector3 from, Vector3 to)
    {
        var a = Transform.InverseTransformPoint(from);
        var d = Transform.InverseTransformPoint(to) - a;
        float enter = 0, leave = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            float half = volume[axis] / 2f, start = a[axis], step = d[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            float t0 = (-half - start) / step, t1 = (half - start) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            if (enter > leave) return false;
        }
        return true;
    }

    void Accept(ObjScript obj)
    {
        mainBox!.AddToBox(obj);
        var body = TakeIn(obj.GameObject);
        if (body is not null) body.Velocity = body.Velocity with { Y = 0 };
        Settle(obj.GameObject);
        if (Runtime.Random.Value() < praiseChance) ParticleManager._Instance?.TextParticleShow();
    }

    /// <summary>The magnet fills the box instead of being counted, and always earns praise.</summary>
    void TakeMagnet(ObjScript magnet)
    {
        LevelController._Instance?.CompleteBox(mainBox!);
        TakeIn(magnet.GameObject);
        Settle(magnet.GameObject);
        ParticleManager._Instance?.TextParticleShow();
    }

    /// <summary>The object belongs to the box from now on: ignored by touch and boxes, on the boxed layer, free to fall.</summary>
    Rigidbody? TakeIn(GameObject go)
    {
        go.Tag = ObjScript.IgnoredTag;
        go.Layer = ObjScript.BoxedLayer;
        objs.Add(go);
        go.Transform.SetParent(mainBox!.Transform);
        var body = go.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
        return body;
    }

    void Settle(GameObject go)
    {
        go.Transform.KillTweens();
        go.Transform.TweenLocalScale(boxedScale, shrinkSeconds).SetEase(Ease.OutSine);
        VibrationManager._instance?.Vibrate(TapticModel.success);
        LevelController._Instance?.hand?.GameObject.SetActive(false);
    }

    /// <summary>Throws the object up and towards the middle of the field; the box wobbles, shakes and shows a cross.</summary>
    public void WrongInput(Collider other)
    {
        force = new Vector3(0, throwUp, Transform.Position.Z < 0 ? throwBack : -throwBack);
        if (other.ObjectOf().GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AddForce(force, ForceMode.Impulse);
        }
        mainBox?.Wobble(refusalWobble);
        refusal?.Show();
        VibrationManager._instance?.Vibrate(TapticModel.light);
    }

    /// <summary>Draws what was taken in back within the walls, after everything else has moved this frame.</summary>
    protected override void LateUpdate()
    {
        float k = MathF.Min(Time.DeltaTime * containRate, 1);
        foreach (var go in objs)
        {
            if (!go.IsAlive()) continue;
            var l = go.Transform.LocalPosition;
            var inside = new Vector3(Math.Clamp(l.X, xRest.X, xRest.Y), l.Y, Math.Clamp(l.Z, zRest.X, zRest.Y));
            go.Transform.LocalPosition = Vector3.Lerp(l, inside, k);
        }
    }
}
