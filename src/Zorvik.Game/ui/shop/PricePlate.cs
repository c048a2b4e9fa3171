using System.Numerics;
using Zorvik.Engine.Rendering;
using static Zorvik.Game.SignedDistance;

namespace Zorvik.Game;

/// <summary>
/// The picture of a price button: a green face on its darker lip with a shine along the top, painted in colour so
/// that a tint of the whole picture greys it out when the price is out of reach.
/// </summary>
static class PricePlate
{
    const float lipShare = 0.1f, glossShare = 0.22f;

    /// <summary>Painted one pixel for one unit of the button's size, so the corners stay round.</summary>
    public static Sprite Paint(Vector2 size)
    {
        int width = (int)size.X, height = (int)size.Y;
        float radius = height * 0.3f, lip = MathF.Round(height * lipShare);
        var half = new Vector2(width, height - lip) / 2;
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float face = Box(p, half, half, radius);
                float whole = Box(p, new Vector2(width, height) / 2, new Vector2(width, height) / 2, radius);
                var faceColor = y < height * glossShare ? Color.Lerp(Palette.Green, Color.White, 0.2f) : Palette.Green;
                var color = Color.Lerp(Palette.GreenLip, faceColor, Math.Clamp(0.5f - face, 0, 1));
                // Edges are smoothed over a pixel; transparent pixels keep their colour so filtering leaves no dark fringe.
                pixels[y * width + x] = color with { A = Math.Clamp(0.5f - whole, 0, 1) };
            }
        return new Sprite("price plate", new TextureData(width, height, pixels));
    }
}
