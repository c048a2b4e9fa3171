using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>How an outlined text looks: its size, face colour, outline and the darker shade that drops below it.</summary>
public readonly record struct TextLook(float FontSize, Color Face, Color Outline, float OutlineWidth, Color Shade, float ShadeDrop)
{
    /// <summary>White on a deep purple outline, the look of the game's floating texts.</summary>
    public static TextLook Bold(float fontSize) =>
        new(fontSize, Color.White, Color.FromHex("#3B1F5C"), fontSize * 0.08f, Color.FromHex("#1E0D33"), fontSize * 0.14f);
}
