using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Zorvik.Engine;
using Zorvik.Engine.Physics;

namespace Zorvik.Bench;

/// <summary>
/// The game's whole frame of a find-one level, 200 shipped objects on the real field with every body
/// awake, against a bare Jitter2 world stepping copies of the same bodies and shapes (triggers left out)
/// with the same solver settings, on the same thread: what the engine, the triggers and the game add.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class FrameVsBareBenchmark
{
    const float Frame = 1f / 60f;
    const float SettleSeconds = 30;

    string folder = "";
    Runtime runtime = null!;
    Rigidbody[] bodies = [];
    World bare = null!;
    RigidBody[] bareObjects = [];

    [GlobalSetup]
    public void Setup()
    {
        (folder, runtime, bodies) = FindOneField.Pour(SettleSeconds);
        bare = BareCopy(runtime.Physics, bodies, out bareObjects);
        Console.WriteLine($"// bare world: {bare.RigidBodies.Count} bodies, {bareObjects.Length} of them the plate's objects");
    }

    [Benchmark(Baseline = true)]
    public void BareWorld()
    {
        foreach (var body in bareObjects) body.SetActivationState(true);
        bare.Step(Frame, multiThread: false);
    }

    [Benchmark]
    public void GameFrame()
    {
        foreach (var body in bodies) body.WakeUp();
        runtime.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every body of the game's world with its solid shapes, pose, motion and material; the plate's objects come out in the given order.</summary>
    static World BareCopy(PhysicsWorld physics, Rigidbody[] objects, out RigidBody[] copiedObjects)
    {
        var game = physics.World;
        var world = new World
        {
            Gravity = game.Gravity,
            SolveMode = game.SolveMode,
            SolverIterations = game.SolverIterations,
            SubstepCount = game.SubstepCount,
            AllowDeactivation = game.AllowDeactivation,
        };
        var copies = new Dictionary<RigidBody, RigidBody>();
        foreach (var body in game.RigidBodies)
        {
            var shapes = body.Shapes.Where(shape => !physics.TryGetCollider(shape, out var collider) || !collider.IsTrigger).Select(Copy).ToList();
            if (shapes.Count == 0) continue;
            var copy = world.CreateRigidBody();
            copy.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            (copy.Position, copy.Orientation, copy.Velocity, copy.AngularVelocity) = (body.Position, body.Orientation, body.Velocity, body.AngularVelocity);
            (copy.Friction, copy.Restitution, copy.Damping, copy.AffectedByGravity) = (body.Friction, body.Restitution, body.Damping, body.AffectedByGravity);
            copy.MotionType = body.MotionType;
            if (body.MotionType == MotionType.Dynamic)
            {
                var inverseInertia = body.InverseInertia;
                copy.SetMassInertia(inverseInertia, 1f / body.Mass, setAsInverse: true);
            }
            copies[body] = copy;
        }
        copiedObjects = [.. objects.Select(o => copies[physics.Bodies.Single(b => b.Owner == o).Jitter])];
        return world;
    }

    static RigidBodyShape Copy(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        CylinderShape cylinder => new CylinderShape(cylinder.Height, cylinder.Radius),
        PointCloudShape cloud => cloud.Clone(),
        // The game's hulls answer as Jitter's point cloud of the same points; the bare world steps that.
        HullShape hull => hull.PointCloud.Clone(),
        ConvexHullShape hull => hull.Clone(),
        TransformedShape placed => new TransformedShape(Copy(placed.OriginalShape), placed.Translation, placed.Transformation),
        _ => throw new NotSupportedException($"No copy for {shape.GetType().Name}."),
    };
}
