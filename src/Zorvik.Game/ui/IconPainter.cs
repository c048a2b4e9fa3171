using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>Paints a white icon on a transparent square from a signed distance, its edge smoothed over a pixel, for images to tint.</summary>
static class IconPainter
{
    const int iconSize = 128;

    /// <summary>The distance is asked for points of the unit square, y pointing down; big pictures take a bigger square.</summary>
    public static Sprite Paint(string name, Func<Vector2, float> distance, int size = iconSize)
    {
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float inside = 0.5f - distance(new Vector2(x + 0.5f, y + 0.5f) / size) * size;
                // Transparent pixels stay white so that filtering leaves no dark fringe.
                pixels[y * size + x] = new Color(1, 1, 1, Math.Clamp(inside, 0, 1));
            }
        return new Sprite(name, new TextureData(size, size, pixels));
    }
}
