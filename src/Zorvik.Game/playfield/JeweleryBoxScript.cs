/*
 * Swaps the base box's flying lid for one that turns in place, run by the base's own entry and
 * closing steps.
 */
using System.Numerics;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>A chest with a hinged lid and no label.</summary>
public sealed class JeweleryBoxScript : BoxScript
{
    static readonly Vector3 openAngles = new(-140, 0, 0);

    /// <summary>
    /// The base still scales the label but never reactivates it, so it stays hidden.
    /// </summary>
    protected override void Awake() => info?.SetActive(false);

    /// <summary>
    /// Unlike the base, this leaves the lid active once open.
    /// </summary>
    public override void LidOut() => Swing(openAngles);

    public override void LidIn() => Swing(Vector3.Zero);

    void Swing(Vector3 angles) => lid?.Transform.TweenLocalRotation(angles, 2).SetDelay(0.4f).SetEase(Ease.OutBounce);
}
