/*
 * Turns engine colours into raylib's byte colour, or into a plain vector for uses that need no
 * alpha.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Zorvik.Desktop.Rendering;

/// <summary>Engine values in raylib's forms.</summary>
static class Convert
{
    /// <summary>
    /// Goes through Rgba32, so the rounding to bytes is decided there.
    /// </summary>
    public static RlColor ToRaylib(this Color c) => Rgba32.From(c).ToRaylib();

    public static RlColor ToRaylib(this Rgba32 c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 Rgb(this Color c) => new(c.R, c.G, c.B);
}
