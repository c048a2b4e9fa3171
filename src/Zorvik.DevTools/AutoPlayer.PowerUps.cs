using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>Power-ups: every offer taken, every other flying pick-up tapped.</summary>
public sealed partial class AutoPlayer
{
    bool pickUpSeen;
    bool tapPickUp;

    /// <summary>
    /// An offer as soon as it shows; every other flying pick-up, as a player who likes some of them. A player
    /// model takes each as it answers the offer.
    /// </summary>
    Button? PowerUpButton()
    {
        if (PowerUpManager._Instance is not { } powerUps) return null;
        var pickUp = Showing(powerUps.flyCoinButton) ?? Showing(powerUps.flyKeyButton);
        if (choices is not null) return TakenVideo(pickUp) ?? FirstTaken(powerUps.offerButtons);
        if (pickUp is null) pickUpSeen = false;
        else if (!pickUpSeen) (pickUpSeen, tapPickUp) = (true, !tapPickUp);
        if (pickUp is not null && tapPickUp && Clickable(pickUp)) return pickUp;
        foreach (var offer in powerUps.offerButtons)
            if (ClickableOn(offer) is { } taken) return taken;
        return null;
    }

    Button? FirstTaken(List<Button> offered)
    {
        foreach (var offer in offered)
            if (TakenVideo(offer) is { } taken) return taken;
        return null;
    }

    static Button? Showing(Button? b) => b.IsAlive() && b.GameObject.ActiveInHierarchy ? b : null;
}
