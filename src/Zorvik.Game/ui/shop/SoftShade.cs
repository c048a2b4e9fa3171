using System.Numerics;
using Zorvik.Engine.Rendering;
using static Zorvik.Game.SignedDistance;

namespace Zorvik.Game;

/// <summary>A white rounded rectangle that fades out beyond its edge, for an image to tint into a soft shadow.</summary>
static class SoftShade
{
    /// <summary>Painted at half the size in units: a blur needs no detail.</summary>
    const float unitsPerPixel = 2;

    /// <summary>The shade of a rectangle of <paramref name="size"/>; the picture is larger by <paramref name="blur"/> on every side.</summary>
    public static Sprite Paint(Vector2 size, float radius, float blur)
    {
        var full = size + new Vector2(2 * blur);
        int width = (int)MathF.Ceiling(full.X / unitsPerPixel), height = (int)MathF.Ceiling(full.Y / unitsPerPixel);
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * unitsPerPixel;
                float outside = Box(p, full / 2, size / 2, radius);
                float fade = Math.Clamp(1 - (outside + blur * 0.3f) / (blur * 1.3f), 0, 1);
                pixels[y * width + x] = Color.White with { A = fade * fade };
            }
        return new Sprite("soft shade", new TextureData(width, height, pixels));
    }
}
