using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>
/// The rim round a box's opening that answers an object carried over it before it is let go: a soft glow
/// that lifts a little where the object would go in, a dim red edge where it would be thrown back.
/// </summary>
public sealed class DropCue : Component
{
    public MeshRenderer? rim;
    public Material? welcome;
    public Material? refusal;

    /// <summary>Whether the shown cue says the box would take the object; null while hidden.</summary>
    public bool? Takes { get; private set; }

    const float liftHeight = 0.18f;
    const float liftSeconds = 0.2f;

    public void Show(bool takes)
    {
        if (Takes == takes) return;
        Takes = takes;
        GameObject.SetActive(true);
        if (rim is not null) rim.Material = takes ? welcome : refusal;
        Transform.KillTweens();
        Transform.LocalPosition = Vector3.Zero;
        if (takes) Transform.TweenLocalPosition(new Vector3(0, liftHeight, 0), liftSeconds).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (Takes is null) return;
        Takes = null;
        Transform.KillTweens();
        GameObject.SetActive(false);
    }
}
