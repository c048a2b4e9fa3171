namespace Zorvik.Engine.Physics;

/// <summary>Surface settings of a collider: friction (0 slides freely) and bounciness (0 to 1).</summary>
/// <remarks>A body takes the material of its first solid collider.</remarks>
public sealed record PhysicsMaterial(float Friction = 0.6f, float Bounciness = 0f)
{
    public static PhysicsMaterial Default { get; } = new();
}
