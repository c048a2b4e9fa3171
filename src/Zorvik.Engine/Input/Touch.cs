namespace Zorvik.Engine.Input;

/// <summary>One finger on the screen, in screen pixels (origin top left).</summary>
public readonly record struct Touch(int Id, System.Numerics.Vector2 Position, TouchPhase Phase);
