using System.Collections;
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// A gloved hand that sorts for the player: ten times it picks an open box, fetches an object of the box's
/// model from the plate, carries it over the box and lets it fall in, where the box judges it as usual.
/// </summary>
public sealed class HelperHand : Component
{
    /// <summary>Pose marker: local position and rotation of the hand model to grab.</summary>
    public Transform? tap;

    /// <summary>Pose marker to let go.</summary>
    public Transform? release;

    /// <summary>The hand model; the carried object rides on it, and only its pose changes.</summary>
    public Transform? hand;

    public ObjScript? obj;
    public BoxScript? box;
    int counter;

    /// <summary>Where it pops in, over the middle of the plate.</summary>
    public static readonly Vector3 AppearAt = new(0, 7, -2);

    public const int Deliveries = 10;
    public const float RetrySeconds = 2;
    const int boxPicks = 41;
    const float popSeconds = 2;
    const float fetchSeconds = 2;
    const float carrySeconds = 2;
    const float carryWait = 2.4f;
    const float dropSeconds = 1;
    static readonly Vector3 overTheBox = new(0, 4, 0);
    static readonly Vector3 letGoOverTheBox = new(0, 5, 0);

    Vector3 restPosePosition;
    Quaternion restPoseRotation = Quaternion.Identity;
    Routine? wait;

    protected override void Awake()
    {
        if (hand is null) return;
        restPosePosition = hand.LocalPosition;
        restPoseRotation = hand.LocalRotation;
    }

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = AppearAt;
        Transform.TweenLocalScale(1, popSeconds).SetEase(Ease.OutElastic);
        ParticleManager._Instance?.PlayHandParticle(Transform.Position);
        (obj, box, counter) = (null, null, 0);
        Retry();
    }

    /// <summary>Chooses an open box and an object for it lying free on the plate, or tries again in two seconds.</summary>
    public void Select()
    {
        (obj, box) = (null, null);
        if (LevelController._Instance is not { } level) return;
        if (level.boxes.Count == 0)
        {
            if (WindowManager._Instance?.levelCompletePanel is { ActiveSelf: true }) GameObject.SetActive(false);
            else Retry();
            return;
        }
        for (int pick = 0; pick < boxPicks && box is null; pick++)
        {
            var candidate = level.boxes[Runtime.Random.Range(0, level.boxes.Count - 1)];
            if (candidate.IsAlive() && !candidate.isDone) box = candidate;
        }
        if (box is null)
        {
            Retry();
            return;
        }
        obj = level.allObjects.Find(o => o.IsAlive() && o.objName == box.model && !o.isDone && Takeable(o));
        if (obj is null || WindowManager._Instance is { isWindowOpen: true })
        {
            Retry();
            return;
        }
        StopAllRoutines();
        wait = null;
        StartRoutine(Delivery(obj, box));
    }

    /// <summary>Held by the player or flying into a box, an object is kinematic.</summary>
    static bool Takeable(ObjScript o) => o.GetComponent<Rigidbody>() is not { IsKinematic: true };

    /// <summary>At most one wait is pending.</summary>
    void Retry()
    {
        if (wait is { IsRunning: true }) return;
        wait = StartRoutine(WaitThenSelect());
    }

    IEnumerator WaitThenSelect()
    {
        yield return Wait.Seconds(RetrySeconds);
        wait = null;
        Select();
    }

    IEnumerator Delivery(ObjScript target, BoxScript into)
    {
        Transform.TweenPosition(target.Transform.Position, fetchSeconds).SetEase(Ease.InOutSine);
        Pose(tap, fetchSeconds);
        yield return Wait.Seconds(fetchSeconds);
        // The player may have taken it, or a box, while the hand came for it: then it chooses again.
        if (!target.IsAlive() || target.isDone || !Takeable(target))
        {
            Select();
            yield break;
        }
        target.Transform.SetParent(hand);
        if (target.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        var boxAt = into.IsAlive() ? into.Transform.Position : Transform.Position - overTheBox;
        Transform.TweenPosition(boxAt + overTheBox, carrySeconds).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(carryWait);
        if (into.IsAlive()) boxAt = into.Transform.Position;
        Transform.TweenPosition(boxAt + letGoOverTheBox, dropSeconds).SetEase(Ease.InOutSine);
        Pose(release, dropSeconds);
        LetGo();
        yield return Wait.Seconds(dropSeconds);
        if (++counter >= Deliveries) GameObject.SetActive(false);
        else Select();
    }

    /// <summary>The object falls from where it is, back among the plate's objects, unless a box took it on the way.</summary>
    void LetGo()
    {
        if (!obj.IsAlive())
        {
            obj = null;
            return;
        }
        if (obj.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (obj.Transform.Parent == hand) obj.Transform.SetParent(LevelController._Instance?.objHolder);
        obj = null;
    }

    void Pose(Transform? marker, float seconds)
    {
        if (hand is null || marker is null) return;
        hand.TweenLocalPosition(marker.LocalPosition, seconds).SetEase(Ease.OutBack);
        hand.TweenLocalRotation(marker.LocalEulerAngles, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>The carried object sits in the hand, unless the player's hand has just taken it.</summary>
    protected override void LateUpdate()
    {
        if (!obj.IsAlive() || hand is null || obj.Transform.Parent != hand) return;
        if (obj.GameObject.IsFree()) obj.Transform.LocalPosition = Vector3.Zero;
        else LetThePlayerHaveIt(obj);
    }

    /// <summary>The object stays with the player's hand, held as any object it carries; this hand chooses again.</summary>
    void LetThePlayerHaveIt(ObjScript taken)
    {
        taken.Transform.SetParent(LevelController._Instance?.objHolder);
        obj = null;
        StopAllRoutines();
        wait = null;
        Select();
    }

    /// <summary>Whatever it carries drops where it is; the hand bursts away and takes its rest pose for the next time.</summary>
    protected override void OnDisable()
    {
        if (obj.IsAlive() && obj.Transform.Parent == hand) LetGo();
        ParticleManager._Instance?.PlayHandParticle(Transform.Position);
        StopAllRoutines();
        wait = null;
        Transform.KillTweens();
        if (hand is null) return;
        hand.KillTweens();
        hand.LocalPosition = restPosePosition;
        hand.LocalRotation = restPoseRotation;
    }
}
