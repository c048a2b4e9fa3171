using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>
/// Seamless floor patterns made in code, light grey on white so the theme's floor colour tints them. Each
/// repeats across its square, so a tiled floor shows no seams.
/// </summary>
static class FloorTextures
{
    const int Size = 128;

    /// <summary>Boards running across, with a fine grain and a seam between them.</summary>
    public static TextureData Planks() => Paint((u, v) =>
    {
        const int boards = 4;
        float across = v * boards;
        int board = (int)across;
        float within = across - board;
        float shift = Hash(board) * 0.7f;
        float seamEnd = Fraction(u + shift) < 0.012f ? 0.78f : 1f;
        float seam = within < 0.035f ? 0.74f : 1f;
        // Grain runs along the board and wanders a little, as in sawn wood.
        float wander = 0.08f * MathF.Sin((u * 2f + Hash(board + 5)) * MathF.Tau);
        float grain = 0.95f + 0.04f * MathF.Sin((within * 5f + wander) * MathF.Tau);
        return MathF.Min(seam, seamEnd) * grain * (0.93f + 0.07f * Hash(board + 3));
    });

    /// <summary>Soft two-tone squares.</summary>
    public static TextureData Checker() => Paint((u, v) => ((int)(u * 4f) + (int)(v * 4f)) % 2 == 0 ? 1f : 0.82f);

    /// <summary>Round dots on a plain ground, every other row shifted.</summary>
    public static TextureData Dots() => Paint((u, v) =>
    {
        const int rows = 4;
        float y = v * rows;
        int row = (int)y;
        float x = u * rows + (row % 2) * 0.5f;
        float dx = Fraction(x) - 0.5f, dy = Fraction(y) - 0.5f;
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        return SmoothStep(0.2f, 0.17f, distance) * -0.2f + 1f;
    });

    /// <summary>Square tiles with rounded grout lines.</summary>
    public static TextureData Tiles() => Paint((u, v) =>
    {
        const int tiles = 4;
        float gx = Edge(Fraction(u * tiles)), gy = Edge(Fraction(v * tiles));
        float grout = MathF.Min(gx, gy);
        return 0.76f + 0.24f * grout;
    });

    /// <summary>Little blades of grass and speckles, like a lawn seen from above.</summary>
    public static TextureData Lawn() => Paint((u, v) =>
    {
        const int cells = 16;
        int cx = (int)(u * cells), cy = (int)(v * cells);
        float fx = Fraction(u * cells) - Hash(cx * 31 + cy), fy = Fraction(v * cells) - Hash(cx + cy * 17);
        float blade = MathF.Abs(fx) < 0.07f && MathF.Abs(fy) < 0.25f ? 0.82f : 1f;
        return blade * (0.9f + 0.1f * Hash(cx * 7 + cy * 13));
    });

    /// <summary>Hexagonal tiles with thin grout.</summary>
    public static TextureData Hexagons() => Paint((u, v) =>
    {
        // Four periods across and seven down: whole periods repeat seamlessly, and 12 by 7√3 is nearly square.
        float x = u * 12f, y = v * 7f * MathF.Sqrt(3f);
        float distance = HexEdgeDistance(x, y);
        return 0.76f + 0.24f * SmoothStep(0.09f, 0.16f, distance) - 0.06f * SmoothStep(0.16f, 0.8f, distance);
    });

    static TextureData Paint(Func<float, float, float> brightness)
    {
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float b = Math.Clamp(brightness((x + 0.5f) / Size, (y + 0.5f) / Size), 0f, 1f);
                pixels[y * Size + x] = new Color(b, b, b);
            }
        return new TextureData(Size, Size, pixels);
    }

    /// <summary>Distance to the nearest edge of a unit cell, rounded over a grout width.</summary>
    static float Edge(float within) => SmoothStep(0f, 0.06f, MathF.Min(within, 1f - within));

    /// <summary>Distance from a point to the border of its hexagon, for hexagons of unit size in a honeycomb.</summary>
    static float HexEdgeDistance(float x, float y)
    {
        float r = MathF.Sqrt(3f);
        (float ax, float ay) = (Mod(x, 3f) - 1.5f, Mod(y, r) - r / 2f);
        (float bx, float by) = (Mod(x - 1.5f, 3f) - 1.5f, Mod(y - r / 2f, r) - r / 2f);
        float a = HexRadius(ax, ay), b = HexRadius(bx, by);
        return 1f - MathF.Min(a, b);
    }

    /// <summary>1 on the border of a flat-topped hexagon of circumradius 1 around the origin, 0 at its centre.</summary>
    static float HexRadius(float x, float y)
    {
        float inradius = MathF.Sqrt(3f) / 2f;
        x = MathF.Abs(x);
        y = MathF.Abs(y);
        return MathF.Max(y, x * inradius + y * 0.5f) / inradius;
    }

    static float Fraction(float value) => value - MathF.Floor(value);

    static float Mod(float value, float period) => value - period * MathF.Floor(value / period);

    static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A repeatable pseudo-random value in [0, 1) for a whole number.</summary>
    static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
