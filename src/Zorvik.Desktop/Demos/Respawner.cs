/*
 * Checks its listed bodies each frame and puts any at or below the lower limit back above the
 * plate.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Demos;

/// <summary>Drops bodies that fell off the plate back in from above.</summary>
sealed class Respawner : Component
{
    const float Floor = -8f;

    public List<Rigidbody> Bodies { get; } = [];

    protected override void Update()
    {
        foreach (var body in Bodies)
        {
            if (body.Transform.Position.Y > Floor) continue;
            body.Transform.Position = new Vector3(Runtime.Random.Range(-2.5f, 2.5f), 8f, Runtime.Random.Range(0f, 3f));
            // Without clearing both velocities the body would arrive with the speed of its long
            // fall.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
