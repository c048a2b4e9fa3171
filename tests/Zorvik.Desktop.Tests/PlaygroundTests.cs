/*
 * Runs the physics playground without a window, stepping a seeded runtime by hand and checking
 * where its bodies end up. The constructor builds a fresh scene for each test, as xUnit makes a
 * new instance per test, and Dispose ends the runtime. One test only lets time pass; the other
 * plays a drag by setting the pointer and stepping one frame at a time.
 */
using System.Numerics;
using Zorvik.Desktop.Demos;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Tests;

public class PlaygroundTests : IDisposable
{
    const float Frame = 1f / 60f;
    readonly Runtime runtime = new(seed: 5);

    public void Dispose() => runtime.Dispose();

    public PlaygroundTests()
    {
        runtime.Screen.Resize(540, 960);
        PhysicsPlayground.Build(runtime);
    }

    /// <summary>
    /// First throws when no object has the name, so a renamed object fails the test here.
    /// </summary>
    GameObject Find(string name) => runtime.Scenes.ActiveScene.AllObjects().First(o => o.Name == name);

    [Fact]
    public void EveryObjectComesToRestOnThePlate()
    {
        runtime.RunFor(12f);
        var bodies = Find("Playground").GetComponent<Respawner>()!.Bodies;
        Assert.Equal(PhysicsPlayground.ObjectCount, bodies.Count);
        Assert.All(bodies, b => Assert.InRange(b.Transform.Position.Y, -0.1f, 4f));
    }

    [Fact]
    public void PointerCarriesAnObjectIntoTheBoxWhereItIsCounted()
    {
        runtime.RunFor(8f);
        var camera = Camera.Main!;
        var counter = Find("entry volume").GetComponent<BoxCounter>()!;
        // The pile differs from run to run (the solver is threaded), so aim at whichever body lies nearest the front middle.
        var bodies = Find("Playground").GetComponent<Respawner>()!.Bodies;
        var target = bodies.MinBy(b => Vector3.Distance(b.Transform.Position, new Vector3(0, 0.3f, 3f)))!;
        var start = Project(camera, target.Transform.Position);
        var box = Project(camera, new Vector3(0, 1.6f, -5.9f));

        Press(start);
        // The press may have caught a body lying in front of the target, so the held one is
        // recognised by being kinematic along the same ray.
        var held = runtime.Physics.RaycastAll(camera.ScreenPointToRay(start)).Select(h => h.Rigidbody).FirstOrDefault(b => b is { IsKinematic: true });
        Assert.NotNull(held);
        // The pointer is halfway at step 30 and over the box at step 60; the last 30 steps hold it
        // still so the body can catch up.
        for (int i = 1; i <= 90; i++) Hold(Vector2.Lerp(start, box, MathF.Min(1f, i / 60f)));
        // The drag aimed at height 1.6, so the carried body must hang within 0.1 of it.
        Assert.InRange(held.Transform.Position.Y, 1.5f, 1.7f);
        Release(box);
        runtime.RunFor(2f);

        Assert.False(held.IsKinematic);
        var rest = held.Transform.Position;
        // Z must lie within 0.95 of the box's -5.9, and Y below the carrying height shows that the
        // body dropped.
        Assert.True(MathF.Abs(rest.X) < 1.45f && rest.Z is > -6.85f and < -4.95f && rest.Y < 1.2f, $"came to rest at {rest}");
        // Whatever rode on the carried body may have fallen in with it.
        Assert.InRange(counter.Count, 1, 4);
        Assert.Equal(counter.Count.ToString(), Find("counter").GetComponent<TextMesh>()!.Text);
    }

    static Vector2 Project(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    void Press(Vector2 at) => Hold(at);

    void Hold(Vector2 at)
    {
        runtime.Input.SetPointer(at, true);
        runtime.Step(Frame);
    }

    void Release(Vector2 at)
    {
        runtime.Input.SetPointer(at, false);
        runtime.Step(Frame);
    }
}
