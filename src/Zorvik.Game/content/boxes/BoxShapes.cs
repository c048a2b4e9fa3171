using System.Numerics;

namespace Zorvik.Game;

/// <summary>
/// The sizes every box template shares. A box's origin is the middle of its floor's underside; its near
/// wall faces the player (−z). Boxes stand 2.7 apart in the row, so they are a little narrower than that.
/// </summary>
static class BoxShapes
{
    public const float Wall = 0.15f;
    public const float InsideWidth = 2.3f;
    public const float InsideDepth = 2.1f;
    public const float Height = 1.4f;

    public static float OuterWidth => InsideWidth + 2f * Wall;
    public static float OuterDepth => InsideDepth + 2f * Wall;

    /// <summary>
    /// The entry volume covers the opening from just above the floor to above the height at which objects
    /// are carried over the row, so an object let go over a box is judged at once, and one the magnet pulls
    /// up to 3.6 above the box passes through it.
    /// </summary>
    public const float EntryBottom = 0.3f;
    public const float EntryHeight = 6.6f;

    /// <summary>How far from the middle a boxed object's centre may stray: the inside less a typical object's half size.</summary>
    public static Vector2 RestAcross(float insideWidth) => new(-(insideWidth / 2f - 0.4f), insideWidth / 2f - 0.4f);

    /// <summary>The label and the done mark lean back to face the camera over the plate.</summary>
    public const float FacingTilt = 56f;
}
