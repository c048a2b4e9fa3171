using System.Collections;
using System.Numerics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// A coin or a key that drifts over the in-game overlay; tapped, it offers its reward for a video. Untapped,
/// it wanders to six random places and leaves off the top.
/// </summary>
public sealed class FlyingObject : Component
{
    public FlyModel model;

    const float popSeconds = 1;
    const float legSeconds = 4;
    const int wanderings = 6;

    /// <summary>Above the overlay's top edge, where a pick-up leaves.</summary>
    static readonly Vector2 offTheTop = new(0, 1200);

    Routine? flight;

    RectTransform Rect => (RectTransform)Transform;

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Rect.AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenLocalScale(1, popSeconds).SetEase(Ease.OutElastic);
        StopRoutine(flight);
        flight = StartRoutine(Flight());
    }

    protected override void OnDisable() => StopRoutine(flight);

    /// <summary>Bound to tapping it: the video pays the pick-up named by its model.</summary>
    public void GetFly()
    {
        AdvertisementManager._Instance?.ShowReward(model.ToString());
        GameObject.SetActive(false);
    }

    IEnumerator Flight()
    {
        yield return Wait.Seconds(legSeconds);
        for (int i = 0; i < wanderings; i++)
        {
            Transform.KillTweens();
            var to = new Vector2(Runtime.Random.Range(-240, 239), Runtime.Random.Range(-420, 419));
            Rect.TweenAnchoredPosition(to, legSeconds).SetEase(Ease.InOutSine);
            yield return Wait.Seconds(legSeconds);
        }
        Rect.TweenAnchoredPosition(offTheTop, legSeconds).SetEase(Ease.InOutSine);
        yield return Wait.Seconds(legSeconds);
        GameObject.SetActive(false);
    }
}
