namespace Zorvik.Engine.Physics;

/// <summary>The runtime's physics world, stepped at a fixed rate by the frame loop.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime runtime) { _ = runtime; }

    /// <summary>Runs as many fixed steps as the frame's scaled time needs.</summary>
    internal void Simulate(float scaledDelta) { _ = scaledDelta; }
}
