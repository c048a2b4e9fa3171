using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>One element to draw, already laid out in screen pixels (origin top left).</summary>
/// <param name="Graphic">The image or label; read its sprite, corner radius, outline and so on from it.</param>
/// <param name="Rect">The drawn rectangle before rotation: for images the part the fill and aspect leave, for labels the whole box.</param>
/// <param name="Pivot">The point the element rotates about.</param>
/// <param name="Rotation">Degrees clockwise about <paramref name="Pivot"/>; 0 for almost every element.</param>
/// <param name="Scale">Screen pixels per reference unit: multiply corner radii and outline widths by it.</param>
/// <param name="Color">The final tint: the graphic's colour with button tint and group alpha applied.</param>
/// <param name="Uv">The part of the sprite to show, 0 to 1 with origin top left.</param>
/// <param name="Radial">For radial fills, the sector of <paramref name="Rect"/> to show; null otherwise.</param>
/// <param name="FirstRun">For labels, the first of their runs in <see cref="UiDrawList.Runs"/>.</param>
/// <param name="RunCount">For labels, how many runs they have.</param>
/// <param name="Clip">The screen rectangle a mask above the element keeps it to; null when nothing clips it.</param>
public readonly record struct UiDrawItem(
    Graphic Graphic,
    Rect Rect,
    Vector2 Pivot,
    float Rotation,
    float Scale,
    Color Color,
    Rect Uv,
    RadialFill? Radial,
    int FirstRun,
    int RunCount,
    Rect? Clip = null);
