/*
 * Converts engine colours for raylib, as four bytes or as a float vector without alpha.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Zorvik.Desktop.Rendering;

/// <summary>Engine values in raylib's forms.</summary>
static class Convert
{
    public static RlColor ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 Rgb(this Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// 0.5 gives 127.5, which rounds to 128; 1.2 gives 306, clamped to 255.
    /// </summary>
    static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
