using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A capsule collider: a cylinder with round caps, <see cref="AxialCollider.Height"/> long from cap to cap.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    internal override RigidBodyShape NewShape() => new CapsuleShape();

    private protected override void FitUpright(RigidBodyShape shape, float radius, float height)
    {
        var capsule = (CapsuleShape)shape;
        capsule.Radius = radius;
        capsule.Length = MathF.Max(0f, height - 2f * radius);
    }
}
