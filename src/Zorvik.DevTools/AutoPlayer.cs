using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Input;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>
/// A scripted player at the mouse, in place of the input device: it moves the pointer over a free object whose
/// model has an open box, presses, drags until the lifted object hangs above that box, and lets go. It only
/// looks at the scene and reports the pointer; the game's own hand does the lifting and the boxes the judging.
/// An object lifted by mistake is carried to a box of its own model, or put aside at the front of the plate.
/// Playing on its own, it also clicks the buttons that move the game on when it waits for the player, picks up
/// the keys that fall on the plate, opens chests while its keys last, now and then goes shopping, takes every
/// power-up offered, taps every other flying pick-up and drags a magnet into the box it fills best.
/// </summary>
/// <remarks>
/// It reaches the panels through the references the scene hands out (the window manager's panels and buttons,
/// the power-up manager's, the stand's), never by an object's name. Its concerns are split by file: sorting,
/// buttons, power-ups, chests and the shop.
/// </remarks>
public sealed partial class AutoPlayer(Runtime runtime)
{
    enum Phase { Idle, Approach, Press, Carry, Release, Click, Wheel }

    /// <summary>Fastest the pointer moves, in pixels a frame, as a quick hand would.</summary>
    const float pointerSpeed = 40;

    const float gestureSeconds = 8;
    const int releaseFrames = 20;

    Phase phase;
    Vector2 pointer;
    double phaseStart;
    bool pressed;
    int releaseLeft;

    /// <summary>Chooses its own moves when it has no orders; off, it only carries out <see cref="Deliver"/>.</summary>
    public bool PlaysOnItsOwn { get; set; } = true;

    /// <summary>No gesture under way and none ordered.</summary>
    public bool IsIdle => phase == Phase.Idle && orders.Count == 0;

    /// <summary>Reports this frame's pointer to the input; call it before each frame, where the device would report.</summary>
    public void Report(InputState input)
    {
        // It only looks at the interface while it chooses, so one layout answers all its questions.
        using var hold = runtime.Ui.HoldLayout();
        wheelNow = 0;
        Watch();
        bool held = Next();
        input.SetPointer(pointer, held);
        input.SetScroll(wheelNow);
    }

    /// <summary>Real seconds: a hand keeps its own pace whatever the game's time scale.</summary>
    double Now => runtime.Clock.UnscaledTime;

    static WindowManager? Windows => WindowManager._Instance;

    bool Next()
    {
        if (Camera.Main is not { } camera) return false;
        if (phase != Phase.Idle && Now - phaseStart > gestureSeconds) Begin(Phase.Release);
        switch (phase)
        {
            case Phase.Idle: return Choose(camera) && Next();
            case Phase.Approach: return Approach(camera);
            case Phase.Press: return Pressed(camera);
            case Phase.Carry: return Carry(camera);
            case Phase.Click: return Click();
            case Phase.Wheel: return Wheel();
            default: return Released();
        }
    }

    /// <summary>
    /// Once it looks: shopping first, then a button that moves the game on (or leaves the level); with no
    /// panel open, an order or a move of its own on the plate.
    /// </summary>
    bool Choose(Camera camera)
    {
        if (!Looks()) return false;
        if (PlaysOnItsOwn && shopper.Next(clickable ??= Clickable) is { } shopping) return Shop(shopping);
        if (PlaysOnItsOwn && (ChestScreenButton() ?? LeaveButton() ?? MovingOnButton() ?? PowerUpButton()) is { } next)
        {
            button = next;
            Begin(Phase.Click);
            return true;
        }
        if (Windows is { isWindowOpen: true }) return false;
        NoteBoxes();
        while (orders.TryDequeue(out var order))
            if (order.Obj.IsAlive() && order.Obj.GameObject.IsFree() && order.Box.IsAlive()) return Start(order.Obj, order.Box);
        return PlaysOnItsOwn && ChooseOnThePlate(camera);
    }

    void Begin(Phase next)
    {
        phase = next;
        phaseStart = Now;
        pressed = false;
        if (next == Phase.Release) releaseLeft = releaseFrames;
    }

    /// <summary>Keeps the button up for a moment, so the next press is a press.</summary>
    bool Released()
    {
        if (--releaseLeft <= 0) phase = Phase.Idle;
        return false;
    }

    /// <summary>A mouse stays within the window, however far the object it drags lags behind.</summary>
    Vector2 OnScreen(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, runtime.Screen.Size - Vector2.One);

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step ? to : from + d / length * step;
    }

    /// <summary>Fills the list with the components of the type on the active scene's active objects, depth first.</summary>
    List<T> Find<T>(List<T> found) where T : class
    {
        found.Clear();
        runtime.Scenes.ActiveScene.AppendActiveComponents(found);
        return found;
    }
}
