using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.DevTools;

/// <summary>The shop: the shopper decides, the player clicks and turns the wheel.</summary>
public sealed partial class AutoPlayer
{
    readonly AutoShopper shopper = new();
    ScrollView? wheelOver;
    float wheelNotches, wheelNow;

    /// <summary>Clicks the shop's button, or turns the wheel over its grid; a move with neither waits.</summary>
    bool Shop(AutoShopper.Move move)
    {
        if (move.Press is { } press) (button, phase) = (press, Phase.Click);
        else if (move.WheelOver is { } grid) (wheelOver, wheelNotches, phase) = (grid, move.Notches, Phase.Wheel);
        else return false;
        Begin(phase);
        return true;
    }

    /// <summary>Moves the pointer over the grid and turns the wheel there once.</summary>
    bool Wheel()
    {
        if (!wheelOver.IsAlive() || !wheelOver.IsActiveAndEnabled)
        {
            phase = Phase.Idle;
            return false;
        }
        var goal = ((RectTransform)wheelOver.Transform).ScreenRect.Center;
        pointer = MoveTowards(pointer, goal, pointerSpeed);
        if (pointer != goal) return false;
        wheelNow = wheelNotches;
        Begin(Phase.Release);
        return false;
    }
}
