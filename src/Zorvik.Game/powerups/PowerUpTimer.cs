using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The countdown of an offer button: its ring empties, and when it is empty or a window opens the offers go.</summary>
public sealed class PowerUpTimer : Component
{
    float timer;
    public Image? filler;

    /// <summary>How long an offer stays up untaken.</summary>
    public const float OfferShownSeconds = 15;

    protected override void OnEnable()
    {
        timer = OfferShownSeconds;
        if (filler is not null) filler.FillAmount = 1;
    }

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (filler is not null) filler.FillAmount = timer / OfferShownSeconds;
        if (timer <= 0 || WindowManager._Instance is { isWindowOpen: true }) PowerUpManager._Instance?.ClearAll();
    }
}
