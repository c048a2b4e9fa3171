using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The small pieces the effect graphics are made of: centred boxes and tinted pictures.</summary>
static class UiParts
{
    /// <summary>A box centred on its parent's centre, moved by the offset.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 size, Vector2 offset = default)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A box filling its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return rect;
    }

    /// <summary>A picture (or, without one, a plain panel) that takes no pointer hits.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Color color, Vector2 size, Vector2 offset = default)
    {
        var image = Box(parent, name, size, offset).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A hidden object, so the behaviours added to it start only when it is first shown.</summary>
    public static RectTransform Hidden(Transform parent, string name, Vector2 size, Vector2 offset = default)
    {
        var rect = Box(parent, name, size, offset);
        rect.GameObject.SetActive(false);
        return rect;
    }
}
