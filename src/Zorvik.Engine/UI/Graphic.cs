using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>A drawn UI element: an image or a label, with its tint and whether it takes pointer hits.</summary>
public abstract class Graphic : Component
{
    /// <summary>The image's tint or the label's text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Pointer hits stop at this element; elements that are not targets are looked through.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{GameObject.Name}' has no rect transform.");

    /// <summary>Sizes and widths: NaN and negatives become 0.</summary>
    protected static float NonNegative(float value) => float.IsNaN(value) ? 0f : Math.Max(0f, value);
}
