using System.Numerics;

namespace Zorvik.Engine.Input;

/// <summary>One frame of a gamepad as the host reads it: the left stick (-1 to 1, y down) and the buttons held.</summary>
public readonly record struct GamepadReport(Vector2 Stick, bool A, bool B, bool Start, bool Up, bool Down, bool Left, bool Right);
