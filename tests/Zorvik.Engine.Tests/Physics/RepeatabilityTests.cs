/*
 * Builds the same random pile twice, each time on a new Stage, and demands identical final
 * positions. Vector3 values are compared without a tolerance, so the smallest drift between the
 * runs fails the test.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

public class RepeatabilityTests
{
    [Fact]
    public void TheSameSeedAndFramesGiveTheSamePile()
    {
        Assert.Equal(SettlePile(), SettlePile());
    }

    static List<Vector3> SettlePile()
    {
        using var stage = new Stage();
        // Taken after the Stage exists, because its constructor creates the runtime that supplies
        // these numbers.
        var random = Runtime.Current.Random;
        var bodies = new List<Transform>();
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject($"body {i}");
            go.Transform.Position = new Vector3(random.Range(-2f, 2f), 1f + i * 0.3f, random.Range(-2f, 2f));
            if (i % 2 == 0) go.AddComponent<SphereCollider>().Radius = 0.3f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            go.AddComponent<Rigidbody>();
            bodies.Add(go.Transform);
        }
        stage.Run(4f);
        return bodies.ConvertAll(t => t.Position);
    }
}
