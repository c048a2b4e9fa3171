/*
 * Tweens element properties through getter and setter closures; TweenManager.Kill on any component
 * of the element stops its position, colour and fill tweens together.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tweens;

/// <summary>Tweens of UI elements; the element's game object is their target.</summary>
public static class UiTweenExtensions
{
    /// <summary>
    /// Moves X and Y only; the setter keeps local Z.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static Tween TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>
    /// The setter clamps every write, so an end of 1.5 shows as 1.
    /// </summary>
    public static Tween TweenFillAmount(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);
}
