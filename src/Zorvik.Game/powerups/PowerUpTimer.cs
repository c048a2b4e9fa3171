using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The countdown of an offer button: its ring empties, and when it is empty the offers go; a window opening takes the pick-ups too.</summary>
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
        // A run-down offer goes alone: a pick-up that came with it finishes its flight.
        if (WindowManager._Instance is { isWindowOpen: true }) PowerUpManager._Instance?.ClearAll();
        else if (timer <= 0) PowerUpManager._Instance?.ClearAllButtons();
    }
}
