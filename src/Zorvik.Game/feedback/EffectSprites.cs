using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>
/// White pictures drawn in code for the effects, tinted by the images that show them: a soft glow, a sunburst,
/// a four-pointed sparkle and a five-pointed star. Each keeps a clear border so filtering never wraps.
/// </summary>
public static class EffectSprites
{
    const int size = 128;

    public static Sprite Glow { get; } = Draw("glow", static p => Falloff(p.Length()));

    /// <summary>Twelve soft rays fading out towards the rim.</summary>
    public static Sprite Sunburst { get; } = Draw("sunburst", static p =>
    {
        float ray = MathF.Pow(MathF.Abs(MathF.Cos(6 * MathF.Atan2(p.Y, p.X))), 4f);
        return Smooth(0.35f, 0.75f, ray) * Falloff(p.Length());
    });

    /// <summary>Four thin points around a bright core.</summary>
    public static Sprite Sparkle { get; } = Draw("sparkle", static p =>
    {
        float astroid = MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y));
        return MathF.Max(Smooth(0.95f, 0.8f, astroid), 0.6f * Falloff(p.Length() * 1.8f));
    });

    /// <summary>Five points up, the inner corners at 0.4 of the outer radius.</summary>
    public static Sprite Star { get; } = Draw("star", static p =>
    {
        const float outer = 0.92f, inner = 0.37f, half = MathF.PI / 5;
        float angle = MathF.Atan2(p.X, p.Y);
        float folded = MathF.Abs((angle % (2 * half) + 2 * half) % (2 * half) - half);
        // Where the ray at this angle from the nearest point meets the edge from that point to the next inner corner.
        var tip = new Vector2(outer, 0);
        var corner = new Vector2(inner * MathF.Cos(half), inner * MathF.Sin(half));
        var normal = new Vector2(tip.Y - corner.Y, corner.X - tip.X);
        float rim = Vector2.Dot(normal, tip) / Vector2.Dot(normal, new Vector2(MathF.Cos(half - folded), MathF.Sin(half - folded)));
        return Smooth(rim + 0.02f, rim - 0.02f, p.Length());
    });

    /// <summary>A rounded triangle pointing right, the sign of a video.</summary>
    public static Sprite Play { get; } = Draw("play", static p =>
    {
        // Inside all three edges of the triangle with corners (-0.5, ±0.6) and (0.7, 0), softened.
        float left = p.X + 0.5f;
        float upper = (0.6f - p.Y) - (p.X + 0.5f) * 0.5f;
        float lower = (p.Y + 0.6f) - (p.X + 0.5f) * 0.5f;
        return Smooth(0f, 0.04f, MathF.Min(left, MathF.Min(upper, lower)));
    });

    /// <summary>A picture from coverage at each point of the square from -1 to 1 (y up).</summary>
    static Sprite Draw(string name, Func<Vector2, float> coverage)
    {
        var pixels = new Color[size * size];
        for (int row = 0; row < size; row++)
            for (int col = 0; col < size; col++)
            {
                var p = new Vector2((col + 0.5f) / size * 2 - 1, 1 - (row + 0.5f) / size * 2);
                pixels[row * size + col] = Color.White with { A = Math.Clamp(coverage(p), 0f, 1f) * Border(p) };
            }
        return new Sprite(name, new TextureData(size, size, pixels));
    }

    /// <summary>From 1 at the centre to 0 at the rim, soft all the way.</summary>
    static float Falloff(float r) => MathF.Pow(Math.Clamp(1 - r, 0f, 1f), 1.6f);

    static float Border(Vector2 p) => Smooth(0.98f, 0.94f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));

    /// <summary>Hermite step from edge a (0) to edge b (1); a may be greater than b.</summary>
    static float Smooth(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
