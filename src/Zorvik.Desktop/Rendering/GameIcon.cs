using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>The game's icon, drawn here rather than shipped: an open box on the splash's sky, with objects tumbling into it.</summary>
static unsafe class GameIcon
{
    static readonly Color sky = new(126, 200, 227, 255), box = new(214, 150, 86, 255), boxDark = new(150, 96, 48, 255),
        inside = new(96, 60, 30, 255), tape = new(240, 206, 150, 255), red = new(232, 74, 95, 255), yellow = new(255, 217, 61, 255),
        green = new(108, 193, 106, 255), purple = new(155, 93, 229, 255);

    /// <summary>A square picture of the given size in pixels, in RGBA; unload it when done.</summary>
    public static Image Draw(int size)
    {
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        float u = size / 64f;
        RoundedSquare(&image, size, (int)(12 * u));
        // The objects falling in, one already half inside.
        Raylib.ImageDrawCircleV(&image, new Vector2(22, 15) * u, (int)(7 * u), red);
        Raylib.ImageDrawCircleV(&image, new Vector2(41, 11) * u, (int)(6 * u), yellow);
        Raylib.ImageDrawCircleV(&image, new Vector2(33, 25) * u, (int)(6.5f * u), purple);
        // The box: its dark opening, the green object in it, the front with its tape, the flaps.
        Rect(&image, 12, 30, 40, 8, inside, u);
        Raylib.ImageDrawCircleV(&image, new Vector2(27, 33) * u, (int)(5.5f * u), green);
        Rect(&image, 12, 36, 40, 20, box, u);
        Rect(&image, 12, 54, 40, 2, boxDark, u);
        Rect(&image, 29, 36, 6, 20, tape, u);
        Raylib.ImageDrawTriangle(&image, new Vector2(12, 30) * u, new Vector2(4, 40) * u, new Vector2(12, 36) * u, boxDark);
        Raylib.ImageDrawTriangle(&image, new Vector2(52, 30) * u, new Vector2(52, 36) * u, new Vector2(60, 40) * u, boxDark);
        return image;
    }

    static void RoundedSquare(Image* image, int size, int radius)
    {
        Raylib.ImageDrawRectangle(image, radius, 0, size - 2 * radius, size, sky);
        Raylib.ImageDrawRectangle(image, 0, radius, size, size - 2 * radius, sky);
        foreach (var (x, y) in new[] { (radius, radius), (size - 1 - radius, radius), (radius, size - 1 - radius), (size - 1 - radius, size - 1 - radius) })
            Raylib.ImageDrawCircle(image, x, y, radius, sky);
    }

    static void Rect(Image* image, float x, float y, float width, float height, Color color, float u) =>
        Raylib.ImageDrawRectangle(image, (int)(x * u), (int)(y * u), (int)MathF.Ceiling(width * u), (int)MathF.Ceiling(height * u), color);
}
