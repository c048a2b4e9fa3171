/*
 * Drags objects over the row of boxes with a reported pointer and checks the verdict a box's cue
 * gives and the see-through look of the object. Boxes are stood in their slots first, then Carry
 * picks an object off the plate and leaves it hanging over one of them with the pointer still
 * held. Takes on a cue is read as true or false for the box under the object and null for a box
 * that is not under it.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Tests;

/// <summary>An object carried over the row by the pointer, before it is let go: the cue of the box under it and its own look.</summary>
public sealed class DropCueTests : GameTest
{
    readonly PlayStage stage;

    public DropCueTests() => stage = new PlayStage(Runtime);

    const float LeftSlot = -1.4f, RightSlot = 1.4f;

    /// <summary>Where the pointer shows the carried object over the middle of the box's opening.</summary>
    Vector2 Over(BoxScript box) => stage.Hand.PointerShowingOver(stage.Camera, box.Transform.Position + new Vector3(0, BoxShapes.Height, 0));

    /// <summary>
    /// The object settles before its screen point is read, so the press lands on it. The second
    /// drag starts and ends at the same point: 60 frames of holding still, time for the object to
    /// catch up with the pointer.
    /// </summary>
    ObjScript Carry(Models model, BoxScript box)
    {
        var obj = stage.Scatter((model, new Vector3(0, 0.6f, -2)))[0];
        var grip = stage.ScreenOf(obj.Transform.Position);
        stage.Pointer(grip, true);
        stage.Drag(grip, Over(box), 1);
        stage.Drag(Over(box), Over(box), 1);
        return obj;
    }

    [Theory]
    [InlineData(Models.Ball_Soccer_01, false, true)]
    [InlineData(Models.Donut_01, false, false)]
    [InlineData(Models.Ball_Soccer_01, true, false)]
    [InlineData(Models.Magnet, false, true)]
    [InlineData(Models.Magnet, true, false)]
    public void TheBoxUnderTheCarriedObjectShowsWhetherItWouldTakeIt(Models carried, bool boxDone, bool takes)
    {
        var box = stage.Box(Models.Ball_Soccer_01, 3, LeftSlot, kind: BoxKind.Ordinary);
        var other = stage.Box(Models.Book_01, 3, RightSlot);
        box.isDone = boxDone;

        var obj = Carry(carried, box);

        // CuedBox is expected even where takes is false, since a refusal is a cue too.
        Assert.Equal((box, (bool?)takes, (bool?)null), (stage.Hand.CuedBox, box.boxInput!.cue!.Takes, other.boxInput!.cue!.Takes));
        Assert.Equal(takes, box.boxInput.cue.rim!.Material == box.boxInput.cue.welcome);
        Assert.True(obj.GetComponent<MeshRenderer>()!.Material!.Transparent);
    }

    [Fact]
    public void TheCueFollowsTheObjectFromBoxToBoxAndGoesWithItAndTheObjectLooksItselfAgain()
    {
        var ball = stage.Box(Models.Ball_Soccer_01, 3, LeftSlot);
        var book = stage.Box(Models.Book_01, 3, RightSlot);
        var obj = Carry(Models.Ball_Soccer_01, ball);
        var renderer = obj.GetComponent<MeshRenderer>()!;
        // Kept to compare by reference: the object must get back the template's own material, not
        // a look-alike.
        var own = stage.Template(Models.Ball_Soccer_01).GetComponent<MeshRenderer>()!.Material;

        stage.Drag(Over(ball), Over(book), 1);
        stage.Drag(Over(book), Over(book), 1);
        Assert.Equal(((bool?)null, (bool?)false), (ball.boxInput!.cue!.Takes, book.boxInput!.cue!.Takes));
        Assert.True(renderer.Material!.Transparent);

        stage.Drag(Over(book), stage.PointerOver(0, -2), 1.5f);
        Assert.Equal(((bool?)null, (bool?)null, (BoxScript?)null), (ball.boxInput.cue.Takes, book.boxInput.cue.Takes, stage.Hand.CuedBox));
        Assert.Same(own, renderer.Material);
        Assert.False(book.boxInput.cue.GameObject.ActiveSelf);

        stage.Drag(stage.PointerOver(0, -2), Over(ball), 1);
        stage.Drag(Over(ball), Over(ball), 1);
        // A single frame after the release the cue must already be gone, well before the object
        // has landed and been counted.
        stage.Pointer(Over(ball), false);
        Assert.Equal(((bool?)null, false), (ball.boxInput.cue.Takes, ball.boxInput.cue.GameObject.ActiveSelf));
        Assert.Same(own, renderer.Material);
        Assert.True(stage.RunUntil(() => ball.currentCount == 1, 3));
    }
}
