/*
 * Checks which trigger callbacks are delivered, to which objects and how often. Recorder
 * components on the trigger, the body or both log each call, and the tests compare the logs after
 * running the stage. Recorder.Then lets a test act from inside a callback, for example to destroy
 * one side of the overlap or to throw. A call is logged before Then runs, so the log holds it even
 * when the action throws.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class Recorder : Component, ITriggerHandler
    {
        public readonly List<(string Phase, Collider Other)> Calls = [];
        public Action<string, Collider>? Then;

        public void OnTriggerEnter(Collider other) => Record("enter", other);
        public void OnTriggerStay(Collider other) => Record("stay", other);
        public void OnTriggerExit(Collider other) => Record("exit", other);

        /// <summary>
        /// Lists each phase once, in order of first appearance: enter, stay, stay, exit gives
        /// "enter stay exit". Repeats are hidden, so tests that care about numbers use Count or the
        /// full list.
        /// </summary>
        public string Phases => string.Join(" ", Calls.Select(c => c.Phase).Distinct());
        public int Count(string phase) => Calls.Count(c => c.Phase == phase);

        void Record(string phase, Collider other)
        {
            Calls.Add((phase, other));
            Then?.Invoke(phase, other);
        }
    }

    [Fact]
    public void ABodyFallingThroughATriggerEntersOnceStaysWhileInsideAndExitsOnce()
    {
        using var stage = new Stage();
        var trigger = Stage.Trigger(new Vector3(0, 4, 0), new Vector3(3, 1, 3));
        var ball = Stage.Ball(new Vector3(0, 7, 0), 0.25f);
        var volume = trigger.GameObject.AddComponent<Recorder>();
        var body = ball.GameObject.AddComponent<Recorder>();

        stage.Run(3f);

        Assert.Equal("enter stay exit", volume.Phases);
        Assert.Equal((1, 1), (volume.Count("enter"), volume.Count("exit")));
        // The overlap lasts while the ball's centre falls from 4.75 to 3.25, so the number of
        // stays depends on speed and step length; only a plausible range is checked.
        Assert.InRange(volume.Count("stay"), 3, 60);
        Assert.All(volume.Calls, c => Assert.Same(ball.GetComponent<SphereCollider>(), c.Other));
        // Both sides must hear the same phases in the same sequence, each naming the other's
        // collider.
        Assert.Equal(volume.Calls.Select(c => c.Phase), body.Calls.Select(c => c.Phase));
        Assert.All(body.Calls, c => Assert.Same(trigger, c.Other));
        Assert.Equal(0.25f, ball.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ABodyRestingInsideATriggerStaysOnEveryStepEvenAsleep()
    {
        using var stage = new Stage();
        var trigger = Stage.Trigger(new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3));
        var volume = trigger.GameObject.AddComponent<Recorder>();
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0), 0.25f);
        stage.Run(3f);
        Assert.True(ball.IsSleeping);
        // Drops the enter and the stays from settling, so that only calls made while the ball
        // sleeps are counted.
        volume.Calls.Clear();

        stage.Run(1f);

        // One stay per step, at 60 steps in a simulated second.
        Assert.Equal(60, volume.Count("stay"));
        Assert.Equal("stay", volume.Phases);
    }

    [Fact]
    public void StaticCollidersInsideAStaticTriggerReportNothing()
    {
        using var stage = new Stage();
        // The trigger spans -0.5 to 0.5 in height and so overlaps the plate, but neither has a
        // Rigidbody.
        var volume = Stage.Trigger(new Vector3(0, 0, 0), new Vector3(3, 1, 3)).GameObject.AddComponent<Recorder>();
        stage.Run(0.5f);
        Assert.Empty(volume.Calls);
    }

    [Fact]
    public void AKinematicBodyMovedIntoATriggerEntersIt()
    {
        using var stage = new Stage();
        var volume = Stage.Trigger(new Vector3(0, 3, 0), Vector3.One).GameObject.AddComponent<Recorder>();
        var held = Stage.Ball(new Vector3(5, 3, 0), 0.25f);
        held.IsKinematic = true;
        stage.Run(0.2f);

        // Set directly rather than by a force or a fall; the body stays there, so an enter and
        // stays follow but no exit.
        held.Transform.Position = new Vector3(0, 3, 0);
        stage.Run(0.2f);

        Assert.Equal("enter stay", volume.Phases);
    }

    [Fact]
    public void TurningARestingColliderIntoATriggerLetsWhatItHeldFall()
    {
        using var stage = new Stage();
        var shelf = Stage.Volume<BoxCollider>(new Vector3(0, 2, 0), "shelf");
        shelf.Size = new Vector3(3, 0.2f, 3);
        var ball = Stage.Ball(new Vector3(0, 2.6f, 0));
        stage.Run(2f);
        // The shelf's top is at 2.1, so a ball of radius 0.5 rests with its centre at 2.6.
        Assert.Equal(2.6f, ball.Transform.Position.Y, 0.03f);

        // The ball has been lying still by now, so the change must also reach a body at rest.
        shelf.IsTrigger = true;
        stage.Run(2f);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData("destroy the body")]
    [InlineData("destroy the trigger object")]
    [InlineData("disable the body's collider")]
    [InlineData("deactivate the body")]
    public void EndingAnOverlapFromACallbackIsSafeAndOnlySurvivorsHearTheExit(string ending)
    {
        using var stage = new Stage();
        var trigger = Stage.Trigger(new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3));
        var volume = trigger.GameObject.AddComponent<Recorder>();
        var ball = Stage.Ball(new Vector3(0, 0.5f, 0), 0.25f);
        var body = ball.GameObject.AddComponent<Recorder>();
        volume.Then = (phase, other) =>
        {
            // The overlap is ended just once, from the trigger side's enter; the exit that follows
            // must not run the ending again.
            if (phase != "enter") return;
            switch (ending)
            {
                case "destroy the body": GameObject.Destroy(other.GameObject); break;
                case "destroy the trigger object": GameObject.Destroy(trigger.GameObject); break;
                case "disable the body's collider": other.Enabled = false; break;
                case "deactivate the body": other.GameObject.SetActive(false); break;
            }
        };

        stage.Run(0.5f);

        // A body destroyed or deactivated in the trigger's enter callback hears nothing, not even
        // its own enter. A destroyed trigger object hears no exit, while the body still gets both
        // calls. Disabling only the collider leaves both objects alive, so both hear enter and
        // exit. No stay appears in any case, and the full lists are compared, so repeats would
        // fail.
        var (volumeHears, bodyHears) = ending switch
        {
            "destroy the body" or "deactivate the body" => ("enter exit", ""),
            "destroy the trigger object" => ("enter", "enter exit"),
            _ => ("enter exit", "enter exit"),
        };
        Assert.Equal(volumeHears, string.Join(" ", volume.Calls.Select(c => c.Phase)));
        Assert.Equal(bodyHears, string.Join(" ", body.Calls.Select(c => c.Phase)));
    }

    [Fact]
    public void ATriggerOnAChildAlsoReportsToTheBodyObject()
    {
        using var stage = new Stage();
        var ball = Stage.Ball(new Vector3(0, 3, 0), 0.25f);
        // Keeps the ball level with the post, so the overlap comes from placement alone.
        ball.UseGravity = false;
        var sensor = new GameObject("sensor");
        sensor.Transform.SetParent(ball.Transform, false);
        var sensorVolume = sensor.AddComponent<SphereCollider>();
        sensorVolume.IsTrigger = true;
        var onBody = ball.GameObject.AddComponent<Recorder>();
        var other = Stage.Volume<BoxCollider>(new Vector3(0.5f, 3, 0), "post");
        other.GameObject.AddComponent<Rigidbody>().IsKinematic = true;

        stage.Runtime.Step(1 / 60f);

        Assert.Same(ball, sensorVolume.AttachedRigidbody);
        // Exactly one call is expected: the sensor also encloses the ball's own collider, but
        // overlaps within one body are not reported. The cast makes the tuple type match that of
        // Calls.
        Assert.Equal([("enter", (Collider)other)], onBody.Calls);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var stage = new Stage();
        var trigger = Stage.Trigger(new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3));
        // Throws in every phase, so the second recorder must get its enter and its stay in spite
        // of an exception in each step.
        trigger.GameObject.AddComponent<Recorder>().Then = (_, _) => throw new InvalidOperationException("boom");
        var second = trigger.GameObject.AddComponent<Recorder>();
        _ = Stage.Ball(new Vector3(0, 0.5f, 0), 0.25f);

        stage.Runtime.Step(1 / 60f);
        stage.Runtime.Step(1 / 60f);

        Assert.Equal("enter stay", second.Phases);
    }
}
