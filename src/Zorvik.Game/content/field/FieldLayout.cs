using System.Numerics;

namespace Zorvik.Game;

/// <summary>
/// Where the pieces of the play field stand, in world units: y up, z away from the player. The plate's
/// surface is at y = 0; its inside reaches a little beyond the drag area's sides (x −5..5) so a dropped
/// object never lands in a rim, and the row of boxes stands on the rail behind its far edge.
/// </summary>
static class FieldLayout
{
    public const float PlateHalfWidth = 5.5f;
    public const float PlateNear = -8.4f;
    public const float PlateFar = 5.3f;
    public const float RimHeight = 0.55f;
    public const float RimThickness = 0.35f;

    /// <summary>The floor the plate and the rail stand on.</summary>
    public const float FloorTop = -1.4f;

    /// <summary>Depth of the middle of the box row; boxes are 2.6 deep, so the row covers about z 5.7 to 8.3.</summary>
    public const float BoxRowZ = 7f;

    public static float PlateMiddleZ => (PlateNear + PlateFar) / 2f;

    /// <summary>Where the pipe's mouth hangs when it pours, over the middle of the plate.</summary>
    public static Vector3 PipeMouth => new(0f, 6.3f, PlateMiddleZ);

    public static Vector3 CameraPosition => new(0f, 36f, -16f);

    public static Vector3 CameraTarget => new(0f, 0f, 0f);
}
