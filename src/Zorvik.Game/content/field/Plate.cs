using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The plate the objects fall on, with rims all round, standing on the floor.</summary>
static class Plate
{
    /// <summary>The plate's surface is what the touch ray looks for under the finger.</summary>
    public const string FloorTag = "floor";

    /// <summary>Rims are a darker shade of the plate's colour, so the edge reads against the surface.</summary>
    static readonly Color RimShade = new(0.8f, 0.8f, 0.84f);

    public static GameObject Build(GameObject field, Material material)
    {
        float width = FieldLayout.PlateHalfWidth * 2f, depth = FieldLayout.PlateFar - FieldLayout.PlateNear;
        float thickness = -FieldLayout.FloorTop;
        var plate = field.Child("Plate", new Vector3(0f, 0f, FieldLayout.PlateMiddleZ));
        plate.Tag = FloorTag;
        var slabSize = new Vector3(width, thickness, depth);
        var slabCentre = new Vector3(0f, -thickness / 2f, 0f);
        plate.Show(new MeshComposer().Add(Parts.Rounded(slabSize, 0.25f), Color.White, slabCentre).Build(), material, castShadows: false);
        plate.Solid(slabSize, slabCentre);
        AddRims(plate, material, width, depth);
        return plate;
    }

    static void AddRims(GameObject plate, Material material, float width, float depth)
    {
        float t = FieldLayout.RimThickness, h = FieldLayout.RimHeight;
        float outerWidth = width + 2f * t;
        var rims = new MeshComposer();
        var colliders = plate.Child("Rims");
        (Vector3 Size, Vector3 Centre)[] sides =
        [
            (new(t, h, depth + 2f * t), new(-(width + t) / 2f, h / 2f, 0f)),
            (new(t, h, depth + 2f * t), new((width + t) / 2f, h / 2f, 0f)),
            (new(outerWidth, h, t), new(0f, h / 2f, -(depth + t) / 2f)),
            (new(outerWidth, h, t), new(0f, h / 2f, (depth + t) / 2f)),
        ];
        foreach (var (size, centre) in sides)
        {
            rims.Add(Parts.Rounded(size + new Vector3(0f, 0.1f, 0f), 0.16f), RimShade, centre - new Vector3(0f, 0.05f, 0f));
            colliders.Solid(size, centre);
        }
        colliders.Show(rims.Build(), material, castShadows: false);
    }
}
