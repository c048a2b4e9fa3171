using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>Buttons: the ones that move the game on, and the click itself.</summary>
public sealed partial class AutoPlayer
{
    readonly List<Button?> movingOn = [];
    Func<Button, bool>? clickable;
    Button? button;

    /// <summary>On the start panel, a find-one level before Play wherever it can be chosen, so it plays them one after another.</summary>
    public bool PrefersFindOne { get; set; }

    /// <summary>The first button that moves the game on and can be clicked now.</summary>
    Button? MovingOnButton()
    {
        foreach (var b in MovingOnButtons())
            if (b.IsAlive() && b.GameObject.ActiveInHierarchy && Clickable(b)) return b;
        return null;
    }

    /// <summary>
    /// The buttons that move the game on, earlier ones first, so a panel is closed only when nothing on it
    /// moves the game on: a preferred find-one level, play, collect the level's money or the daily reward,
    /// skip the gift (a player model may take the video beside each of these instead), "later", "not now" and "no" to the questions (so it stays in the game when asked to
    /// leave), give up a level whose time ran out, resume a paused level, and the close of a panel that came up.
    /// </summary>
    List<Button?> MovingOnButtons()
    {
        var b = Windows?.buttons;
        movingOn.Clear();
        if (PrefersFindOne) movingOn.Add(b?.FindOne);
        // One by one: a collection expression here would allocate every frame of play.
        movingOn.Add(b?.Play);
        movingOn.Add(TakenVideo(b?.Triple));
        movingOn.Add(b?.Collect);
        movingOn.Add(TakenVideo(b?.DailyVideo));
        movingOn.Add(b?.DailyCollect);
        var stand = GameController._Instance?.stand;
        movingOn.Add(TakenVideo(stand?.claimBtn));
        movingOn.Add(stand?.skipBtn);
        movingOn.Add(b?.RateLater);
        movingOn.Add(b?.NotifNotNow);
        movingOn.Add(b?.ExitNo);
        movingOn.Add(b?.ResetNo);
        movingOn.Add(TakenVideo(b?.MoreTime));
        movingOn.Add(b?.GiveUp);
        movingOn.Add(b?.Resume);
        movingOn.Add(b?.CloseDaily);
        movingOn.Add(b?.CloseShop);
        return movingOn;
    }

    /// <summary>Moves the pointer onto the button, presses there and lets go on the next frame: a click.</summary>
    bool Click()
    {
        if (!button.IsAlive() || !Clickable(button))
        {
            phase = Phase.Idle;
            return false;
        }
        var goal = CentreOf(button);
        pointer = MoveTowards(pointer, goal, pointerSpeed);
        if (pointer != goal) return false;
        if (!pressed) return pressed = true;
        Begin(Phase.Release);
        return false;
    }

    /// <summary>The button when it shows and can be clicked now.</summary>
    Button? ClickableOn(Button? b) => b is { GameObject.ActiveInHierarchy: true } && Clickable(b) ? b : null;

    /// <summary>Interactable, and on top where the pointer would press it.</summary>
    bool Clickable(Button b) => b.IsInteractable && runtime.Ui.Raycast(CentreOf(b))?.GameObject.GetComponentInParent<Button>() == b;

    static Vector2 CentreOf(Button b) => ((RectTransform)b.Transform).ScreenRect.Center;
}
