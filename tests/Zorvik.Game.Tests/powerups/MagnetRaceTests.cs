/*
 * Races the magnet against the player for one box: CompleteBox sends objects flying, the test
 * fills the box by hand, and the objects left in flight must return to the plate as free ones.
 */
using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Physics;

namespace Zorvik.Game.Tests;

/// <summary>The magnet's flights when the player fills the box first, on the game's play field with real physics.</summary>
public sealed class MagnetRaceTests : GameTest
{
    [Fact]
    public void ObjectsStillFlyingWhenThePlayerFillsTheBoxFallBackOntoThePlateAndOutliveTheBox()
    {
        var stage = new PlayStage(Runtime);
        var box = stage.Box(Models.Donut_01, 3);
        var donuts = stage.Scatter([.. Enumerable.Range(0, 6).Select(i => (Models.Donut_01, new Vector3(i * 1.5f - 3.75f, 0.6f, -4)))]);
        // The first three stand for the objects in flight and the last three for those the player
        // drops.
        var (pulled, dropped) = (donuts.Take(3).ToList(), donuts.Skip(3).ToList());

        stage.Level.CompleteBox(box);
        // Long enough to start the flights, too short for them to arrive.
        stage.Run(0.2f);
        foreach (var obj in dropped) box.AddToBox(obj);
        stage.Settle(6);

        Assert.False(box.IsAlive());
        Assert.All(pulled, o => Assert.True(o.IsAlive() && !o.isDone && o.GameObject.IsFree()));
        Assert.All(pulled, o => Assert.Same(stage.Level.objHolder, o.Transform.Parent));
        Assert.All(pulled, o => Assert.False(o.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.All(pulled, o => Assert.True(o.Transform.Position.Z < FieldLayout.PlateFar && o.Transform.Position.Y > -0.5f, $"{o.Transform.Position}"));
        // The dropped three have left the level's list, and the pulled ones remain in their old
        // order.
        Assert.Equal(pulled, stage.Level.allObjects);
    }
}
