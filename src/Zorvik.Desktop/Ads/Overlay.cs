using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Ads;

/// <summary>Layout shorthands for the video overlay's elements.</summary>
static class Overlay
{
    /// <summary>An element filling its parent.</summary>
    public static RectTransform Stretch(string name, RectTransform parent)
    {
        var element = RectTransform.Create(name, parent);
        element.AnchorMin = Vector2.Zero;
        element.AnchorMax = Vector2.One;
        element.SizeDelta = Vector2.Zero;
        return element;
    }

    /// <summary>An element of a fixed size whose centre sits at an offset from one anchor point of its parent.</summary>
    public static RectTransform Place(string name, RectTransform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = RectTransform.Create(name, parent);
        element.AnchorMin = anchor;
        element.AnchorMax = anchor;
        element.AnchoredPosition = offset;
        element.SizeDelta = size;
        return element;
    }

    /// <summary>A round plain panel filling the element.</summary>
    public static Image Disc(RectTransform element, Color color)
    {
        var image = element.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = MathF.Min(element.SizeDelta.X, element.SizeDelta.Y) / 2f;
        return image;
    }
}
