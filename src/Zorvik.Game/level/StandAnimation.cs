using System.Collections;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// The gift stand's animation, played by state name. "Show", each time the stand shows: a present drops onto
/// the stand, shakes and bursts, and the special object on offer springs out, turning, before the buttons
/// come. "Collect", when the gift is claimed: the object leaps up spinning in a shower of confetti and is gone,
/// then the stand closes.
/// </summary>
public sealed class StandAnimation : Component
{
    public const string ShowState = "Show";
    public const string CollectState = "Collect";

    public StandScript? stand;
    public Transform? present;

    /// <summary>The object on offer, turning on the stand; it carries the stand script's mesh.</summary>
    public Transform? special;

    public GameObject? controls;

    /// <summary>Where the present and the object on offer rest, in their parent's frame.</summary>
    public Vector3 standTop;

    /// <summary>How big the largest side of the object on offer is shown.</summary>
    public float specialSize = 2.4f;

    /// <summary>The state playing, or the last one played.</summary>
    public string? currentState;

    const float presentDropHeight = 7f;
    Vector3 specialScale = Vector3.One;
    Vector3 specialRest;

    protected override void OnEnable() => Play(ShowState);

    /// <summary>Plays the state from its start; an unknown state is logged and changes nothing.</summary>
    public void Play(string _state)
    {
        IEnumerator? steps = _state switch
        {
            ShowState => Show(),
            CollectState => Collect(),
            _ => null,
        };
        if (steps is null)
        {
            Log.Warning($"The gift stand has no animation state \"{_state}\".");
            return;
        }
        currentState = _state;
        if (!IsActiveAndEnabled) return;
        StopAllRoutines();
        StartRoutine(steps);
    }

    IEnumerator Show()
    {
        controls.Show(false);
        FitSpecial();
        if (special is not null) special.LocalScale = Vector3.Zero;
        if (present is not null)
        {
            present.GameObject.SetActive(true);
            present.KillTweens();
            (present.LocalPosition, present.LocalRotation, present.LocalScale) = (standTop + new Vector3(0, presentDropHeight, 0), Quaternion.Identity, Vector3.One);
            present.TweenLocalPosition(standTop, 0.8f).SetEase(Ease.OutBounce);
        }
        // The bounce first touches the stand about a third of the way through its fall.
        yield return Wait.Seconds(0.28f);
        stand?.FloorParticle();
        yield return Wait.Seconds(0.9f);
        present?.PunchLocalRotation(new Vector3(0, 0, 14), 0.5f);
        yield return Wait.Seconds(0.6f);
        present?.PunchLocalScale(new Vector3(0.25f, 0.25f, 0.25f), 0.45f);
        present?.PunchLocalRotation(new Vector3(0, 0, -18), 0.45f);
        yield return Wait.Seconds(0.5f);
        present?.GameObject.SetActive(false);
        stand?.BoomParticle();
        special?.TweenLocalScale(specialScale, 0.55f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.7f);
        controls.Show(true);
    }

    IEnumerator Collect()
    {
        controls.Show(false);
        special?.TweenLocalPosition(specialRest + new Vector3(0, 0.8f, 0), 0.5f).SetEase(Ease.OutBack);
        special?.TweenLocalRotationBy(new Vector3(0, 720, 0), 1.2f).SetEase(Ease.OutCubic);
        yield return Wait.Seconds(0.45f);
        stand?.CompleteParticle();
        special?.PunchLocalScale(specialScale * 0.3f, 0.6f);
        yield return Wait.Seconds(1.2f);
        // Off into the player's collection.
        special?.TweenLocalScale(Vector3.Zero, 0.45f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.7f);
        stand?.CloseStand();
    }

    /// <summary>Sizes the object on offer to the stand, its lowest point resting on the stand's top.</summary>
    void FitSpecial()
    {
        if (special is null) return;
        special.KillTweens();
        var bounds = stand?.filter?.Mesh?.Bounds ?? default;
        float largest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        specialScale = new Vector3(largest > 0 ? specialSize / largest : 1f);
        specialRest = standTop - new Vector3(0, bounds.Min.Y * specialScale.Y, 0);
        special.LocalPosition = specialRest;
    }
}
