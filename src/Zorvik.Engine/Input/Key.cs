namespace Zorvik.Engine.Input;

/// <summary>Keys the game reads; the host maps its device keys onto these.</summary>
public enum Key { Escape, Space, Enter, Backspace, Tab, F1, F2, F3, F12, Left, Right, Up, Down, A, D, I, P, R, S, W, M, B, O, F, One, Two, Three, Four, Pause, T }
