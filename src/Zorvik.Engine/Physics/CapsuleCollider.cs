using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A capsule collider: a cylinder with round caps, <see cref="AxialCollider.Height"/> long from cap to cap.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    private protected override RigidBodyShape CreateUpright(float radius, float height) =>
        new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
}
