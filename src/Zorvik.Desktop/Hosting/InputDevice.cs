using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Input;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Hosting;

/// <summary>Reports the mouse, touches, keys and the window's focus to the engine's input before each frame.</summary>
sealed class InputDevice
{
    static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape, [KeyboardKey.Space] = Key.Space, [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace, [KeyboardKey.Tab] = Key.Tab, [KeyboardKey.F1] = Key.F1,
        [KeyboardKey.F2] = Key.F2, [KeyboardKey.F3] = Key.F3, [KeyboardKey.F12] = Key.F12,
        [KeyboardKey.Left] = Key.Left, [KeyboardKey.Right] = Key.Right, [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down, [KeyboardKey.A] = Key.A, [KeyboardKey.D] = Key.D, [KeyboardKey.I] = Key.I, [KeyboardKey.P] = Key.P,
        [KeyboardKey.R] = Key.R, [KeyboardKey.S] = Key.S, [KeyboardKey.W] = Key.W,
        [KeyboardKey.Pause] = Key.Pause, [KeyboardKey.T] = Key.T, [KeyboardKey.M] = Key.M, [KeyboardKey.B] = Key.B, [KeyboardKey.O] = Key.O, [KeyboardKey.F] = Key.F,
        [KeyboardKey.One] = Key.One, [KeyboardKey.Two] = Key.Two, [KeyboardKey.Three] = Key.Three, [KeyboardKey.Four] = Key.Four,
        [KeyboardKey.Kp1] = Key.One, [KeyboardKey.Kp2] = Key.Two, [KeyboardKey.Kp3] = Key.Three, [KeyboardKey.Kp4] = Key.Four,
    };

    /// <summary>Said when the quick-click hook cannot be installed on the window library.</summary>
    public const string NoQuickClicks = "Mouse presses are seen once a frame: a click quicker than a frame may be missed.";

    readonly ButtonChanges leftButton = new();

    /// <summary>Call once the window is open: from then on, clicks shorter than a frame count too.</summary>
    public InputDevice()
    {
        if (!MouseButtonHook.Install(leftButton)) Zorvik.Engine.Log.Warning(NoQuickClicks);
    }

    /// <summary>F11 or Alt+Enter went down since the last frame: the window's own keys, not the game's.</summary>
    public bool FullscreenAsked { get; private set; }

    /// <summary>
    /// Reports the device to the input, in the game's screen whose top left corner is at <paramref name="origin"/>
    /// in the window. The primary pointer is the first touch, else the mouse with its left button. A window that
    /// cannot be <paramref name="seen"/> has no focus.
    /// </summary>
    /// <remarks>raylib also reports a pressed mouse button as a touch; those are the mouse's, not fingers.</remarks>
    public void Report(InputState input, Vector2 origin, bool seen)
    {
        bool left = leftButton.Next(Raylib.IsMouseButtonDown(MouseButton.Left));
        bool mouseDown = left || Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);
        int touches = mouseDown ? 0 : Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++) input.ReportTouch(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i) - origin);
        if (touches > 0) input.SetPointer(Raylib.GetTouchPosition(0) - origin, true);
        else input.SetPointer(Raylib.GetMousePosition() - origin, left);
        input.SetScroll(Raylib.GetMouseWheelMove());
        ReportKeys(input);
        ReportGamepad(input);
        input.ReportShift(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        input.ReportFocus(seen && Raylib.IsWindowFocused());
    }

    /// <summary>The first gamepad raylib knows, as a pad with A at the bottom of the right-hand face buttons.</summary>
    static void ReportGamepad(InputState input)
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad)) return;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        input.ReportGamepad(new GamepadReport(stick,
            A: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown), B: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
            Start: Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight),
            Up: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp), Down: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
            Left: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft), Right: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight)));
    }

    /// <summary>From the queue of keys pressed since the last frame: a key tapped within one frame is in it too.</summary>
    void ReportKeys(InputState input)
    {
        FullscreenAsked = false;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (key == KeyboardKey.F11 || (key == KeyboardKey.Enter && alt)) FullscreenAsked = true;
            else if (Keys.TryGetValue(key, out var pressed)) input.PressKey(pressed);
        }
    }
}
