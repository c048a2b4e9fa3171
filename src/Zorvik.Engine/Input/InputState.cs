using System.Numerics;

namespace Zorvik.Engine.Input;

/// <summary>
/// The input of one frame: the primary pointer, touches with phases and keys going down.
/// The host (or a test) reports the raw device state before each frame; edges and phases are derived here.
/// </summary>
public sealed class InputState
{
    readonly List<Touch> touches = [];
    readonly List<Touch> reported = [];
    readonly List<Touch> previous = [];
    readonly HashSet<Key> keysDown = [];
    bool pointerWasHeld;
    bool pointerHeld;
    bool hadFocus = true;
    bool focused = true;
    GamepadReport pad, lastPad;
    bool pointerReported, reportedHeld, lastMouseHeld;
    Vector2 reportedPointer, lastMouse;

    /// <summary>Primary pointer in screen pixels (origin top left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool PointerDown => pointerHeld && !pointerWasHeld;

    /// <summary>Held this frame.</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>Went up this frame.</summary>
    public bool PointerUp => !pointerHeld && pointerWasHeld;

    /// <summary>The game's window has the keyboard and is not minimised.</summary>
    public bool HasFocus => focused;

    /// <summary>The window lost the focus this frame (another window took it, or it was minimised).</summary>
    public bool FocusLost => !focused && hadFocus;

    public int TouchCount
    {
        get
        {
            int count = 0;
            foreach (var t in touches)
                if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) count++;
            return count;
        }
    }
    public IReadOnlyList<Touch> Touches => touches;

    public bool KeyDown(Key key) => keysDown.Contains(key);

    /// <summary>A shift key is held this frame (Shift+Tab goes back).</summary>
    public bool ShiftHeld { get; private set; }

    /// <summary>Reports whether a shift key is held.</summary>
    public void ReportShift(bool held) => ShiftHeld = held;

    /// <summary>How far the mouse wheel turned this frame, in notches; positive away from the user, which scrolls up.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Reports the primary pointer (left mouse button or first touch).</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        pointerHeld = held;
        (pointerReported, reportedPointer, reportedHeld) = (true, position, held);
    }

    /// <summary>The cursor the gamepad's stick moves; while it shows it is the primary pointer and A its button.</summary>
    public GamepadCursor Cursor { get; } = new();

    /// <summary>Reports the gamepad's stick and buttons this frame; a frame without a report is a pad at rest.</summary>
    public void ReportGamepad(GamepadReport report) => pad = report;

    /// <summary>Reports a finger that is on the screen this frame.</summary>
    public void ReportTouch(int id, Vector2 position) => reported.Add(new Touch(id, position, TouchPhase.Stationary));

    public void PressKey(Key key) => keysDown.Add(key);

    /// <summary>Reports this frame's turn of the mouse wheel, in notches.</summary>
    public void SetScroll(float notches) => ScrollDelta = notches;
    /// <summary>Reports whether the window has the focus this frame.</summary>
    public void ReportFocus(bool hasFocus) => focused = hasFocus;

    /// <summary>Turns this frame's reports into touches with phases and the gamepad into pointer and keys. Called by the frame loop.</summary>
    internal void BeginFrame(float seconds, Vector2 screen)
    {
        ApplyGamepad(seconds, screen);
        previous.Clear();
        foreach (var t in touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) previous.Add(t);
        touches.Clear();
        foreach (var r in reported) touches.Add(r with { Phase = PhaseOf(r) });
        foreach (var p in previous)
            if (!IsReported(p.Id)) touches.Add(p with { Phase = TouchPhase.Ended });
        reported.Clear();
    }

    /// <summary>
    /// The stick moves the cursor and A presses there; with the cursor hidden A is Enter, so the d-pad and A
    /// work the panels' focus. B is the back key and Start pauses. The mouse moving or pressing hides the cursor.
    /// </summary>
    void ApplyGamepad(float seconds, Vector2 screen)
    {
        if (pointerReported && (reportedPointer != lastMouse || reportedHeld && !lastMouseHeld)) Cursor.Hide();
        if (pointerReported) (lastMouse, lastMouseHeld) = (reportedPointer, reportedHeld);
        PadKey(pad.Up, lastPad.Up, Key.Up);
        PadKey(pad.Down, lastPad.Down, Key.Down);
        PadKey(pad.Left, lastPad.Left, Key.Left);
        PadKey(pad.Right, lastPad.Right, Key.Right);
        if (pad.Up || pad.Down || pad.Left || pad.Right) Cursor.Hide();
        PadKey(pad.B, lastPad.B, Key.Escape);
        PadKey(pad.Start, lastPad.Start, Key.Pause);
        Cursor.Move(pad.Stick, PointerPosition, screen, seconds);
        if (Cursor.Shown) (PointerPosition, pointerHeld) = (Cursor.Position, pad.A);
        else PadKey(pad.A, lastPad.A, Key.Enter);
        (lastPad, pad, pointerReported) = (pad, default, false);
    }

    void PadKey(bool held, bool wasHeld, Key key)
    {
        if (held && !wasHeld) keysDown.Add(key);
    }

    TouchPhase PhaseOf(Touch report)
    {
        foreach (var p in previous)
            if (p.Id == report.Id) return p.Position == report.Position ? TouchPhase.Stationary : TouchPhase.Moved;
        return TouchPhase.Began;
    }

    bool IsReported(int id)
    {
        foreach (var r in reported)
            if (r.Id == id) return true;
        return false;
    }

    /// <summary>Forgets this frame's edges. Called by the frame loop after the frame.</summary>
    internal void EndFrame()
    {
        pointerWasHeld = pointerHeld;
        hadFocus = focused;
        keysDown.Clear();
        ScrollDelta = 0;
    }
}
