using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>The gamepad's cursor: a white dot in a dark ring, seen on the bright plate and the dark panels alike.</summary>
static class GamepadCursorDrawer
{
    public static void Draw(Vector2 at, int frameHeight)
    {
        float radius = MathF.Max(8, frameHeight / 70f);
        Raylib.DrawCircleV(at, radius, new Color(20, 20, 40, 200));
        Raylib.DrawCircleV(at, radius * 0.65f, Color.White);
    }
}
