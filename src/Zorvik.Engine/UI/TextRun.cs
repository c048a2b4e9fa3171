namespace Zorvik.Engine.UI;

/// <summary>A piece of label text with one size: its line and its size relative to the label's.</summary>
readonly record struct TextRun(string Text, int Line, float RelativeSize);
