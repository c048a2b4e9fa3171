using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>Where an element sits: its rectangle in its own units (origin at its pivot, y up) and the map to screen pixels.</summary>
readonly record struct ElementLayout(Rect Rect, Matrix3x2 ToScreen)
{
    /// <summary>The layout of an element outside any canvas: an empty rectangle at the origin.</summary>
    public static readonly ElementLayout Unplaced = new(default, Matrix3x2.Identity);

    /// <summary>The pivot in screen pixels.</summary>
    public Vector2 Pivot => ToScreen.Translation;

    /// <summary>Screen pixels per own unit along the element's x and y axes.</summary>
    public Vector2 Scale => new(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation => MathF.Atan2(ToScreen.M12, ToScreen.M11) * 180f / MathF.PI;

    /// <summary>A rectangle in own units placed in screen pixels as if the element were not rotated.</summary>
    public Rect ToScreenUnrotated(Rect local)
    {
        var scale = Scale;
        var pivot = Pivot;
        return new Rect(pivot.X + local.X * scale.X, pivot.Y - local.Max.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y);
    }

    /// <summary>The smallest screen rectangle around the element's corners.</summary>
    public Rect ScreenBounds()
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(Rect.Min, ToScreen),
            Vector2.Transform(Rect.Max, ToScreen),
            Vector2.Transform(new Vector2(Rect.X, Rect.Max.Y), ToScreen),
            Vector2.Transform(new Vector2(Rect.Max.X, Rect.Y), ToScreen),
        ];
        return Rect.FromCorners(corners);
    }

    /// <summary>True when the screen point falls inside the element's rectangle; an element scaled to nothing contains nothing.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));
}
