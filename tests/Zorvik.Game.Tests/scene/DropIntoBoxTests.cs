/*
 * Drags an object with the pointer in the full game scene and checks whether it ends in a box or
 * on the plate. Each test waits 14 seconds for the objects and boxes to arrive and hides the
 * tutorial hand before it drags. Screen turns field points into pointer positions through
 * Camera.Main, so the scene must be loaded first. Two more seconds after the release let the
 * object come to rest.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Tests;

/// <summary>The pointer's drag on the real field: what the player sees over a box drops into it.</summary>
public sealed class DropIntoBoxTests : GameSceneTest
{
    public static TheoryData<string, Vector3> PointsOnTheBox => new()
    {
        { "front edge", new Vector3(0, 0, -1.3f) },
        { "where the tutorial hand lets go", new Vector3(0, 1.4f, 0) },
        { "back edge", new Vector3(0, 1.3f, 1.3f) },
    };

    [Theory]
    [MemberData(nameof(PointsOnTheBox))]
    public void LettingGoWithThePointerOnABoxDropsTheObjectIntoIt(string where, Vector3 offset)
    {
        // The name only labels the case in the test results.
        _ = where;
        LoadGameScene();
        var level = LevelController._Instance!;
        Runtime.RunFor(14, Frame);
        level.hand!.GameObject.SetActive(false);
        var box = level.boxes[0];
        // The object must be of the box's model, as the box is expected to count it.
        var obj = level.allObjects.First(o => o.objName == box.model);

        Drag(Screen(obj.Transform.Position), Screen(box.Transform.Position + offset));
        Runtime.RunFor(2, Frame);

        Assert.True(obj.isDone, $"came to rest at {obj.Transform.Position}");
        Assert.Equal(1, box.currentCount);
    }

    [Fact]
    public void LettingGoInFrontOfTheBoxesDropsTheObjectOnThePlate()
    {
        LoadGameScene();
        var level = LevelController._Instance!;
        Runtime.RunFor(14, Frame);
        level.hand!.GameObject.SetActive(false);
        var obj = level.allObjects[0];

        Drag(Screen(obj.Transform.Position), Screen(new Vector3(0, 0, 2)));
        Runtime.RunFor(2, Frame);

        Assert.False(obj.isDone);
        Assert.InRange(obj.Transform.Position.Z, -2, 4);
    }

    static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses, moves over half a second, holds a second for the object to catch up, lets go.</summary>
    void Drag(Vector2 from, Vector2 to)
    {
        // The 31 steps, 0 to 30, include both end points, so the press starts exactly on the
        // object.
        for (int i = 0; i <= 30; i++) Pointer(Vector2.Lerp(from, to, i / 30f), true);
        for (int i = 0; i < 60; i++) Pointer(to, true);
        Pointer(to, false);
    }

    void Pointer(Vector2 at, bool held)
    {
        Runtime.Input.SetPointer(at, held);
        Runtime.Step(Frame);
    }
}
