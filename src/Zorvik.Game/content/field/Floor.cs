using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>The wide floor around the plate, drawn with the theme's floor texture.</summary>
static class Floor
{
    /// <summary>Wide enough that its edge never shows, whatever the screen's shape.</summary>
    const float Size = 90f;
    const float Thickness = 1f;

    public static GameObject Build(GameObject field, Material material)
    {
        var floor = field.Child("Floor", new Vector3(0f, FieldLayout.FloorTop - Thickness / 2f, 0f));
        var size = new Vector3(Size, Thickness, Size);
        floor.Show(MeshBuilder.Box(size), material, castShadows: false);
        floor.Solid(size);
        return floor;
    }
}
