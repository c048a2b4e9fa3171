using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>Scales its canvas with the screen: a layout made for the reference resolution fits any window.</summary>
public sealed class CanvasScaler : Component
{
    Vector2 referenceResolution = new(1080f, 1920f);
    float match;

    /// <summary>The screen size, in pixels, that the layout's units were made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = value.X > 0 && value.Y > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "Both sides of the reference resolution must be positive.");
    }

    /// <summary>0 follows the screen's width, 1 its height; between them the scales blend logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per reference unit for a screen of the given size.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        float widthLog = MathF.Log2(screenSize.X / referenceResolution.X);
        float heightLog = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * match);
    }
}
