using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The trigger volumes that keep free objects where the player can reach them: off the top of the boxes'
/// back walls, out of the pipe, and back onto the plate when they land behind the row or beside the plate.
/// </summary>
static class RestrictVolumes
{
    /// <summary>Where a lost object comes back: high over the middle of the plate, so it falls onto the pile.</summary>
    public static Vector3 ReturnPoint => new(0f, 5f, FieldLayout.PlateMiddleZ);

    /// <summary>Up a little and towards the player: into the box in front or back over it, never further away.</summary>
    static readonly Vector3 OffTheBacks = new(0f, 10f, -12f);

    /// <summary>Down and towards the player, out of the pipe's way.</summary>
    static readonly Vector3 OutOfThePipe = new(0f, -6f, -10f);

    public static List<GameObject> Build(GameObject field)
    {
        float backWall = FieldLayout.BoxRowZ + BoxShapes.OuterDepth / 2f;
        float mouth = FieldLayout.PipeMouth.Y;
        var volumes = new List<GameObject>
        {
            Area(field, "Box Backs", new Vector3(0f, 2.5f, backWall + 0.1f), new Vector3(26f, 2f, 0.9f), OffTheBacks),
            Area(field, "Pipe", FieldLayout.PipeMouth with { Y = mouth + 5f }, new Vector3(2.8f, 9.4f, 2.8f), OutOfThePipe),
        };
        float floor = FieldLayout.FloorTop, side = FieldLayout.PlateHalfWidth + FieldLayout.RimThickness + 0.6f;
        const float reach = 45f, height = 1.3f;
        volumes.Add(Return(field, "Behind The Row", new Vector3(0f, floor + height / 2f, backWall + 0.4f + reach / 2f), new Vector3(2f * reach, height, reach)));
        volumes.Add(Return(field, "Left Of The Plate", new Vector3(-side - reach / 2f, floor + height / 2f, 0f), new Vector3(reach, height, 2f * reach)));
        volumes.Add(Return(field, "Right Of The Plate", new Vector3(side + reach / 2f, floor + height / 2f, 0f), new Vector3(reach, height, 2f * reach)));
        float near = FieldLayout.PlateNear - FieldLayout.RimThickness - 0.6f;
        volumes.Add(Return(field, "Before The Plate", new Vector3(0f, floor + height / 2f, near - reach / 2f), new Vector3(2f * side, height, reach)));
        volumes.Add(Return(field, "Below The Floor", new Vector3(0f, floor - 15f, 0f), new Vector3(4f * reach, 28f, 4f * reach)));
        return volumes;
    }

    static GameObject Area(GameObject field, string name, Vector3 centre, Vector3 size, Vector3 push)
    {
        var volume = field.Child(name, centre);
        volume.Trigger(size);
        volume.AddComponent<RestrictArea>().forceAmount = push;
        return volume;
    }

    static GameObject Return(GameObject field, string name, Vector3 centre, Vector3 size)
    {
        var volume = field.Child(name, centre);
        volume.Trigger(size);
        volume.AddComponent<RestrictAreaPosition>().afterPos = ReturnPoint;
        return volume;
    }
}
