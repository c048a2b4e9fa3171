using System.Numerics;

namespace Zorvik.Engine.Input;

/// <summary>
/// The on-screen cursor the left stick moves: slow for aiming at first, faster the longer the stick is held.
/// It shows from the stick's first push until the mouse moves or the d-pad is used.
/// </summary>
public sealed class GamepadCursor
{
    /// <summary>Stick travel that counts as resting: worn sticks never quite centre.</summary>
    const float DeadZone = 0.2f;

    /// <summary>Screen heights a second at full tilt: at first, and after holding the stick for <see cref="RampSeconds"/>.</summary>
    const float StartSpeed = 0.35f, TopSpeed = 1.4f;

    const float RampSeconds = 0.8f;

    float heldFor;

    /// <summary>Where it points, in screen pixels (origin top left).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>It is drawn and stands for the pointer.</summary>
    public bool Shown { get; private set; }

    /// <summary>Moves with the stick for one frame, kept on the screen; starts from the pointer when it first shows.</summary>
    internal void Move(Vector2 stick, Vector2 pointer, Vector2 screen, float seconds)
    {
        float tilt = MathF.Min(stick.Length(), 1);
        if (tilt < DeadZone)
        {
            heldFor = 0;
            return;
        }
        if (!Shown) (Position, Shown) = (pointer, true);
        heldFor += seconds;
        float speed = StartSpeed + (TopSpeed - StartSpeed) * MathF.Min(heldFor / RampSeconds, 1);
        // Past the dead zone the push is measured from its edge, so the cursor starts creeping rather than jumping.
        float push = (tilt - DeadZone) / (1 - DeadZone);
        var step = Vector2.Normalize(stick) * push * speed * screen.Y * seconds;
        Position = Vector2.Clamp(Position + step, Vector2.Zero, Vector2.Max(screen, Vector2.Zero));
    }

    internal void Show() => Shown = true;

    internal void Hide()
    {
        Shown = false;
        heldFor = 0;
    }
}
