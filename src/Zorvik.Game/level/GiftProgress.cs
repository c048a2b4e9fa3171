using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The gift bar: one step for every box that leaves the field, up to the gift target.</summary>
public sealed class GiftProgress : Component
{
    public Image? fill;
    float amount;

    const float stepSeconds = 0.3f;

    /// <summary>The shown fraction; writing it moves the bar.</summary>
    public float Amount
    {
        get => amount;
        set
        {
            amount = value;
            if (fill is not null) fill.FillAmount = value;
        }
    }

    /// <summary>Shown, it stands at the gift count at once.</summary>
    protected override void OnEnable()
    {
        Runtime.Tweens.Kill(TweenKey);
        Amount = Fraction;
    }

    /// <summary>Counts boxes towards the gift, never past its target, moves the bar there and saves; also while the bar is hidden.</summary>
    public void AddAmount(int _cnt)
    {
        VibrationManager._instance?.Vibrate(TapticModel.medium);
        GameMaster.giftBoxCount = Math.Min(GameMaster.giftBoxCount + _cnt, Target);
        Runtime.Tweens.Kill(TweenKey);
        Tween.To(() => Amount, v => Amount = v, Fraction, stepSeconds).SetEase(Ease.OutSine).SetTarget(TweenKey);
        GameMaster._Instance?.Save();
    }

    /// <summary>The fill's tweens are the bar's; the bar's own object may be popping in or away meanwhile.</summary>
    object TweenKey => (object?)fill ?? this;

    static int Target => GameController.MaxGiftBoxCount();

    static float Fraction => Math.Min((float)GameMaster.giftBoxCount / Target, 1f);
}
