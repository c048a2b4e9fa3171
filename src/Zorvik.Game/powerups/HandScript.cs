using System.Collections;
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// The tutorial hand: it glides to an object, mimes a tap on it, carries nothing to a box of the object's
/// model, mimes letting go above it and comes back, over and over, while the object pulses. It never moves
/// the object. A box taking any object in hides it.
/// </summary>
public sealed class HandScript : Component
{
    /// <summary>Pose marker: local position and rotation of the hand model for the tap.</summary>
    public Transform? tap;

    /// <summary>Pose marker for letting go.</summary>
    public Transform? release;

    /// <summary>The hand model; only its pose changes, the whole tutorial hand moves by its own position.</summary>
    public Transform? hand;

    /// <summary>The object the gesture starts from; while the hand shows, only it can be lifted by touching it.</summary>
    public ObjScript? obj;

    /// <summary>The box the gesture goes to.</summary>
    public BoxScript? box;

    /// <summary>Seconds of one pass of the gesture.</summary>
    public const float PassSeconds = 8.2f;

    /// <summary>How fast the lesson's object hops when another object is pressed.</summary>
    const float nudgeHopSpeed = 5f;

    /// <summary>A nudge brings the hand to the object in this time, quicker than the lesson's own pace.</summary>
    const float nudgeSeconds = 0.3f;

    const float pulseScale = 1.2f;
    const float pulseSeconds = 0.4f;

    Vector3 restPosition;
    Vector3 restPosePosition;
    Quaternion restPoseRotation = Quaternion.Identity;
    bool looping;

    /// <summary>The resting place and pose it was built with; each showing starts from there.</summary>
    protected override void Awake()
    {
        restPosition = Transform.LocalPosition;
        if (hand is null) return;
        restPosePosition = hand.LocalPosition;
        restPoseRotation = hand.LocalRotation;
    }

    /// <summary>Shows the drag from an object of a box's model to that box: the first level's lesson.</summary>
    public void TutorialMain()
    {
        SelectBox();
        if (box.IsAlive() && LevelController._Instance is { } level) obj = LastOf(level.allObjects, box.model, obj);
        Show();
    }

    /// <summary>Shows the drag of the magnet into a box: the lesson of the first magnet of a save.</summary>
    public void TutorialMagnet()
    {
        obj = null;
        SelectBox();
        if (LevelController._Instance is { } level) obj = LastOf(level.addedObjects, Models.Magnet, null);
        Show();
    }

    /// <summary>Up to 101 picks at random among the boxes on the field, stopping at the first open one; else the last pick stands.</summary>
    public void SelectBox()
    {
        box = null;
        if (LevelController._Instance is not { boxes: { Count: > 0 } boxes }) return;
        for (int pick = 0; pick < LevelController.DrawLimit; pick++)
        {
            box = boxes[Runtime.Random.Range(0, boxes.Count - 1)];
            if (box.IsAlive() && !box.isDone) return;
        }
    }

    /// <summary>Starts the gesture loop afresh.</summary>
    public void StartAnim() => Play(Gesture());

    void Play(IEnumerator gesture)
    {
        StopGesture();
        looping = true;
        StartRoutine(gesture);
    }

    /// <summary>
    /// A press on an object the lesson does not allow: its own object hops, the hand comes straight to tap it
    /// and a soft tick sounds, so the player sees where to press. Then the lesson goes on from its start.
    /// </summary>
    public void Nudge()
    {
        if (!looping || !obj.IsAlive()) return;
        AudioManager._Instance?.noTickSFX.Play();
        // Raised to the hop's speed rather than added to: presses in quick succession must not launch it.
        if (obj.GetComponent<Rigidbody>() is { IsKinematic: false } body && body.Velocity.Y < nudgeHopSpeed)
            body.AddForce(Vector3.UnitY * (nudgeHopSpeed - body.Velocity.Y), ForceMode.VelocityChange);
        Play(Gesture(nudgeSeconds));
    }

    /// <summary>The last live object of the model still on the plate (not taken in by a box), else what was found before.</summary>
    static ObjScript? LastOf(List<ObjScript> objects, Models model, ObjScript? found)
    {
        foreach (var candidate in objects)
            if (candidate.IsAlive() && candidate.objName == model && candidate.GameObject.Layer != ObjScript.BoxedLayer) found = candidate;
        return found;
    }

    void Show()
    {
        if (!obj.IsAlive() || !box.IsAlive())
        {
            GameObject.SetActive(false);
            return;
        }
        StartAnim();
        obj.Transform.TweenLocalScale(pulseScale, pulseSeconds).SetLoops(-1, LoopType.PingPong);
    }

    /// <summary>One pass takes 8.2 s: to the object and tap, over the box, up and let go, back above the object.</summary>
    IEnumerator Gesture()
    {
        while (true)
        {
            Glide(obj!.Transform.Position, 1f);
            Pose(tap, 1f);
            yield return Wait.Seconds(1.8f);
            Glide(box!.Transform.Position + Vector3.UnitY * 1.4f, 2f);
            yield return Wait.Seconds(2.4f);
            Glide(box.Transform.Position + Vector3.UnitY * 2.4f, 1f);
            Pose(release, 1f);
            yield return Wait.Seconds(1.6f);
            Glide(obj.Transform.Position + Vector3.UnitY, 2f);
            yield return Wait.Seconds(2.4f);
        }
    }

    /// <summary>A quick tap on the object first, then the lesson's passes.</summary>
    IEnumerator Gesture(float reachSeconds)
    {
        Glide(obj!.Transform.Position, reachSeconds);
        Pose(tap, reachSeconds);
        yield return Wait.Seconds(reachSeconds * 2f);
        yield return Gesture();
    }

    void Glide(Vector3 to, float seconds) => Transform.TweenPosition(to, seconds).SetEase(Ease.InOutSine);

    void Pose(Transform? marker, float seconds)
    {
        if (hand is null || marker is null) return;
        hand.TweenLocalPosition(marker.LocalPosition, seconds).SetEase(Ease.OutBack);
        hand.TweenLocalRotation(marker.LocalEulerAngles, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Leaving the level takes the object or the box away under the hand; it has nothing left to show.</summary>
    protected override void Update()
    {
        if (looping && !(obj.IsAlive() && box.IsAlive())) GameObject.SetActive(false);
    }

    /// <summary>Hidden, the hand stops and goes back to its resting place and pose.</summary>
    protected override void OnDisable()
    {
        StopGesture();
        Transform.LocalPosition = restPosition;
        if (hand is null) return;
        hand.LocalPosition = restPosePosition;
        hand.LocalRotation = restPoseRotation;
    }

    void StopGesture()
    {
        looping = false;
        StopAllRoutines();
        Transform.KillTweens();
        hand?.KillTweens();
    }
}
