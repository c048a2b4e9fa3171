using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>A picture or a plain coloured panel, optionally with rounded corners, an outline and a partial fill.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;
    float cornerRadius;
    float outlineWidth;
    Sprite? sprite;

    /// <summary>The picture, tinted by <see cref="Graphic.Color"/>; null draws a plain panel in the colour. A mesh picture given is wanted (<see cref="MeshPictures.Want"/>).</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (value is not null) MeshPictures.Want(value);
        }
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>Horizontal fills start on the right for Right, else on the left; vertical fills at the top for Top, else at the bottom.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown fraction, 0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks the picture to the sprite's proportions inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Radius of the rounded corners in reference units; 0 for square corners.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => cornerRadius = NonNegative(value);
    }

    /// <summary>Width of the outline in reference units; 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = NonNegative(value);
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The drawn part of the rectangle (own units) and the matching part of the sprite (0 to 1, origin top left).</summary>
    internal (Rect Area, Rect Uv) Shape(Rect rect)
    {
        var area = PreserveAspect && Sprite is { } sprite ? FitAspect(rect, sprite.Aspect) : rect;
        float a = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal when FillOrigin == FillOrigin.Right =>
                (area with { X = area.X + area.Width * (1 - a), Width = area.Width * a }, new Rect(1 - a, 0, a, 1)),
            FillMethod.Horizontal => (area with { Width = area.Width * a }, new Rect(0, 0, a, 1)),
            FillMethod.Vertical when FillOrigin == FillOrigin.Top =>
                (area with { Y = area.Y + area.Height * (1 - a), Height = area.Height * a }, new Rect(0, 0, 1, a)),
            FillMethod.Vertical => (area with { Height = area.Height * a }, new Rect(0, 1 - a, 1, a)),
            _ => (area, new Rect(0, 0, 1, 1)),
        };
    }

    /// <summary>The sector shown by a radial fill, or null for any other fill method.</summary>
    internal RadialFill? Radial()
    {
        if (FillMethod != FillMethod.Radial360) return null;
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        return new RadialFill(start, (FillClockwise ? 360f : -360f) * fillAmount);
    }

    /// <summary>The largest rectangle of the given aspect inside the area, placed by the pivot.</summary>
    Rect FitAspect(Rect area, float aspect)
    {
        var pivot = RectTransform.Pivot;
        if (area.Height <= 0 || area.Width <= 0) return area;
        if (area.Width / area.Height > aspect)
        {
            float width = area.Height * aspect;
            return area with { X = area.X + (area.Width - width) * pivot.X, Width = width };
        }
        float height = area.Width / aspect;
        return area with { Y = area.Y + (area.Height - height) * pivot.Y, Height = height };
    }
}
