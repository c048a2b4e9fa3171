using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>A linear map then a translation, as a transformed shape applies them to the shape it wraps.</summary>
readonly struct Placement(JVector translation, JMatrix linear)
{
    /// <summary>Leaves the shape as it is.</summary>
    public static Placement Identity => new(JVector.Zero, JMatrix.Identity);

    public JVector Translation { get; } = translation;
    public JMatrix Linear { get; } = linear;
}
