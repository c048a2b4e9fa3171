using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>A rectangle of whole pixels in a framebuffer, counted from its bottom left corner as GL counts them; empty when it has no width or height.</summary>
readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Overlaps(ScreenArea other) =>
        !IsEmpty && !other.IsEmpty && X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The smallest area around both; an empty one adds nothing.</summary>
    public ScreenArea Union(ScreenArea other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new ScreenArea(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }

    /// <summary>
    /// The pixels a box can cover, seen through the view-projection, with a pixel to spare on each side for the
    /// rasterizer's rounding; the whole framebuffer when the box reaches behind the eye.
    /// </summary>
    public static ScreenArea Around(Bounds local, Matrix4x4 world, Matrix4x4 viewProjection, int width, int height)
    {
        var full = new ScreenArea(0, 0, width, height);
        var toClip = world * viewProjection;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            var clip = Vector4.Transform(corner, toClip);
            if (clip.W <= 1e-4f) return full;
            float x = (clip.X / clip.W + 1) * 0.5f * width, y = (clip.Y / clip.W + 1) * 0.5f * height;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        // Clamped first: a corner just in front of the eye lands far outside any framebuffer.
        int left = (int)MathF.Floor(Math.Clamp(minX, 1, width)) - 1, bottom = (int)MathF.Floor(Math.Clamp(minY, 1, height)) - 1;
        int right = (int)MathF.Ceiling(Math.Clamp(maxX, 0, width - 1)) + 1, top = (int)MathF.Ceiling(Math.Clamp(maxY, 0, height - 1)) + 1;
        return new ScreenArea(left, bottom, right - left, top - bottom);
    }
}
