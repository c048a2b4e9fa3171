using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>One live particle in world space, with its look at its current age.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    /// <summary>Colour now: the start colour, faded out over the lifetime when the system fades.</summary>
    public Color Color { get; internal set; }

    /// <summary>Diameter now, in world units.</summary>
    public float Size { get; internal set; }

    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    internal Color StartColor;
    internal float StartSize;
}
