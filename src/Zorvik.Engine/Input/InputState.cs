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
    }

    /// <summary>Reports a finger that is on the screen this frame.</summary>
    public void ReportTouch(int id, Vector2 position) => reported.Add(new Touch(id, position, TouchPhase.Stationary));

    public void PressKey(Key key) => keysDown.Add(key);

    /// <summary>Reports this frame's turn of the mouse wheel, in notches.</summary>
    public void SetScroll(float notches) => ScrollDelta = notches;
    /// <summary>Reports whether the window has the focus this frame.</summary>
    public void ReportFocus(bool hasFocus) => focused = hasFocus;

    /// <summary>Turns this frame's reports into touches with phases. Called by the frame loop.</summary>
    internal void BeginFrame()
    {
        previous.Clear();
        foreach (var t in touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) previous.Add(t);
        touches.Clear();
        foreach (var r in reported) touches.Add(r with { Phase = PhaseOf(r) });
        foreach (var p in previous)
            if (!IsReported(p.Id)) touches.Add(p with { Phase = TouchPhase.Ended });
        reported.Clear();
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
