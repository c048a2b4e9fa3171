using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The rail the boxes ride on behind the plate: a long body standing on the floor, two running strips on
/// top, and posts at its ends. Boxes stand on the strips, at the height of the plate's surface.
/// </summary>
static class Rail
{
    const float HalfLength = 16f;
    const float Depth = 2.9f;
    const float StripWidth = 0.32f;
    const float StripHeight = 0.16f;

    public static GameObject Build(GameObject field, Material bodyMaterial, Material railMaterial)
    {
        var rail = field.Child("Rail", new Vector3(0f, 0f, FieldLayout.BoxRowZ));
        float bodyHeight = -FieldLayout.FloorTop - StripHeight;
        var bodySize = new Vector3(HalfLength * 2f, bodyHeight, Depth);
        var bodyCentre = new Vector3(0f, FieldLayout.FloorTop + bodyHeight / 2f, 0f);
        var body = rail.Child("Rail Body");
        body.Show(new MeshComposer().Add(Parts.Rounded(bodySize, 0.2f), Color.White, bodyCentre).Build(), bodyMaterial, castShadows: false);
        body.Solid(bodySize, bodyCentre);

        var strips = rail.Child("Rail Strips");
        var strip = Parts.Rounded(new Vector3(HalfLength * 2f, StripHeight, StripWidth), 0.07f);
        var stripsMesh = new MeshComposer();
        foreach (float z in new[] { -Depth / 2f + 0.45f, Depth / 2f - 0.45f })
        {
            var centre = new Vector3(0f, -StripHeight / 2f, z);
            stripsMesh.Add(strip, Color.White, centre);
            strips.Solid(new Vector3(HalfLength * 2f, StripHeight, StripWidth), centre);
        }
        strips.Show(stripsMesh.Build(), railMaterial, castShadows: false);
        return rail;
    }
}
