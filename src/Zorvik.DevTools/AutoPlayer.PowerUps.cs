using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>Power-ups: every offer taken, every other flying pick-up tapped.</summary>
public sealed partial class AutoPlayer
{
    bool pickUpSeen;
    bool tapPickUp;

    /// <summary>An offer as soon as it shows; every other flying pick-up, as a player who likes some of them.</summary>
    Button? PowerUpButton()
    {
        if (PowerUpManager._Instance is not { } powerUps) return null;
        var pickUp = Showing(powerUps.flyCoinButton) ?? Showing(powerUps.flyKeyButton);
        if (pickUp is null) pickUpSeen = false;
        else if (!pickUpSeen) (pickUpSeen, tapPickUp) = (true, !tapPickUp);
        if (pickUp is not null && tapPickUp && Clickable(pickUp)) return pickUp;
        foreach (var offer in powerUps.offerButtons)
            if (ClickableOn(offer) is { } taken) return taken;
        return null;
    }

    static Button? Showing(Button? b) => b.IsAlive() && b.GameObject.ActiveInHierarchy ? b : null;
}
