using Raylib_cs;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Hosting;

/// <summary>Reports the mouse, touches and keys to the engine's input before each frame.</summary>
static class InputDevice
{
    static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.I, Key.I), (KeyboardKey.P, Key.P),
        (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W),
        (KeyboardKey.M, Key.M), (KeyboardKey.B, Key.B),
    ];

    /// <summary>The primary pointer is the first touch, else the mouse with its left button.</summary>
    /// <remarks>raylib also reports a pressed mouse button as a touch; those are the mouse's, not fingers.</remarks>
    public static void Report(InputState input)
    {
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);
        int touches = mouseDown ? 0 : Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++) input.ReportTouch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        if (touches > 0) input.SetPointer(Raylib.GetTouchPosition(0), true);
        else input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetScroll(Raylib.GetMouseWheelMove());
        foreach (var (from, to) in Keys)
            if (Raylib.IsKeyPressed(from)) input.PressKey(to);
    }
}
