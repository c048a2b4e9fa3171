namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A camera's view carried on past the portrait frame it is fitted to, out to the window's edges: the window
/// shows, inside the frame, exactly what the camera shows in the frame, and more of the world around it.
/// </summary>
static class WindowView
{
    /// <summary>
    /// The vertical field of view, in degrees, over a window this many times the frame's height; the window's
    /// own width over height then carries the view out sideways.
    /// </summary>
    public static float FieldOfView(float frameFieldOfView, float windowOverFrameHeight)
    {
        float halfTangent = MathF.Tan(frameFieldOfView * MathF.PI / 360f) * windowOverFrameHeight;
        return MathF.Atan(halfTangent) * 360f / MathF.PI;
    }
}
