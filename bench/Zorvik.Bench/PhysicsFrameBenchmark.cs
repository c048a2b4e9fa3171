/*
 * Builds a walled plate of mixed rigid bodies straight on the engine, without game code, and times
 * single steps of it. Setup lets the pile come to rest before anything is measured. The chosen
 * motion then decides what happens ahead of each step: nothing, a new paddle pose, or a periodic
 * upward kick. The runtime, the bodies and the frame counter carry over from one invocation to the
 * next, so successive measurements continue one simulation.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Bench;

/// <summary>
/// One 60 Hz frame (physics and the frame loop) with 200 mixed bodies on a walled plate: once they have
/// settled, while a kinematic paddle keeps stirring them, and while every body is tossed up once a second.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class PhysicsFrameBenchmark
{
    const int BodyCount = 200;
    const float Frame = 1f / 60f;

    public enum Motion { Settled, Stirred, Tossed }

    readonly List<Rigidbody> bodies = [];
    Runtime runtime = null!;
    Transform paddle = null!;
    /// <summary>
    /// Counts benchmark frames only, not the setup steps; the paddle's angle and the toss schedule
    /// both derive from it.
    /// </summary>
    int frame;

    [Params(Motion.Settled, Motion.Stirred, Motion.Tossed)]
    public Motion Pile { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(7);
        // The floor's top lies at y = 0. The walls reach up to 2.5 with inner faces 5.75 from the
        // centre, outside the starting grid's ±4.5.
        Wall(new Vector3(0, -0.5f, 0), new Vector3(12, 1, 12));
        Wall(new Vector3(-6, 1, 0), new Vector3(0.5f, 3, 12));
        Wall(new Vector3(6, 1, 0), new Vector3(0.5f, 3, 12));
        Wall(new Vector3(0, 1, -6), new Vector3(12, 3, 0.5f));
        Wall(new Vector3(0, 1, 6), new Vector3(12, 3, 0.5f));

        // One hull is shared by the 50 bodies that use it; the seeded generator makes its points
        // repeatable.
        var hull = new ConvexHull(PebblePoints(runtime.Random));
        for (int i = 0; i < BodyCount; i++)
        {
            var go = new GameObject($"body {i}");
            // Integer division makes two layers of ten by ten, each row 0.25 higher than the one
            // before. Body 137 starts at x = 7 - 4.5 = 2.5, y = 0.5 + 0.7 + 3 * 0.25 = 1.95, z = 3
            // - 4.5 = -1.5.
            go.Transform.Position = new Vector3(i % 10 - 4.5f, 0.5f + i / 100 * 0.7f + (i / 10 % 10) * 0.25f, i / 10 % 10 - 4.5f);
            go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.7f, i * 0.3f, 0);
            switch (i % 4)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.4f, 0.6f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.3f; break;
                case 2:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.2f;
                    capsule.Height = 0.8f;
                    break;
                default: go.AddComponent<ConvexHullCollider>().Hull = hull; break;
            }
            bodies.Add(go.AddComponent<Rigidbody>());
        }

        var paddleObject = new GameObject("paddle");
        paddleObject.AddComponent<BoxCollider>().Size = new Vector3(3, 0.6f, 0.3f);
        paddleObject.AddComponent<Rigidbody>().IsKinematic = true;
        paddle = paddleObject.Transform;
        // Parked well above the walls, so it touches the pile only when the stirring case moves it
        // down.
        paddle.Position = new Vector3(0, 8, 0);

        // Ten simulated seconds for the pile to settle.
        for (int i = 0; i < 600; i++) runtime.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Frame60Hz()
    {
        frame++;
        if (Pile == Motion.Stirred)
        {
            // At 1.5 radians per second a full circle takes about 4.2 s, or 251 frames. The turn
            // by the negative angle keeps the paddle's long side pointing outwards, so it sweeps
            // broadside from radius 1.5 to 4.5.
            float angle = frame * Frame * 1.5f;
            paddle.Position = new Vector3(MathF.Cos(angle) * 3f, 0.4f, MathF.Sin(angle) * 3f);
            paddle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
        }
        else if (Pile == Motion.Tossed && frame % 60 == 0)
            foreach (var body in bodies) body.AddForce(new Vector3(0, runtime.Random.Range(1f, 3f), 0), ForceMode.VelocityChange);
        runtime.Step(Frame);
    }

    static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Two dozen points on a lumpy ellipsoid, like a small model's hull.</summary>
    static Vector3[] PebblePoints(Rng random) =>
    [
        .. Enumerable.Range(0, 24).Select(_ =>
        {
            // The small offset keeps a draw of exactly zero from normalizing to NaN.
            var d = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) + new Vector3(1e-3f));
            return d * new Vector3(0.35f, 0.25f, 0.3f) * random.Range(0.9f, 1f);
        }),
    ];
}
