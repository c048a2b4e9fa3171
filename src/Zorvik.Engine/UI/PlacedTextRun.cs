using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>A piece of one line of a label, ready to draw: its text, its top left corner in screen pixels and its font size in pixels.</summary>
public readonly record struct PlacedTextRun(string Text, Vector2 Position, float FontSize);
