using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The in-level gift bar: one step for every box that leaves the field, up to the gift target.</summary>
public sealed class GiftProgress : Component
{
    public Image? fill;
    float amount;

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

    protected override void OnEnable() => Amount = Fraction;

    public void AddAmount(int _cnt)
    {
        VibrationManager._instance?.Vibrate(TapticModel.medium);
        GameMaster.giftBoxCount = Math.Min(GameMaster.giftBoxCount + _cnt, Target);
        Runtime.Tweens.Kill(this);
        Tween.To(() => Amount, v => Amount = v, Fraction, 0.3f).SetEase(Ease.OutSine).SetTarget(this);
        GameMaster._Instance?.Save();
    }

    static int Target => GameController.MaxGiftBoxCount();

    static float Fraction => (float)GameMaster.giftBoxCount / Target;
}
