using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Demos;

/// <summary>
/// Lets the primary pointer pick a body up: pressed on a body, it rises to a carrying height and follows
/// the pointer over the plate; released, it falls with the pointer's last movement.
/// </summary>
sealed class PointerGrab : Component
{
    // Just above the box rim, so an object seen over the box is over the box.
    const float CarryHeight = 1.6f;
    const float MaxThrowSpeed = 12f;
    Rigidbody? held;
    Vector3 velocity;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (Camera.Main is not { } camera) return;
        if (input.PointerDown && held is null) Pick(camera, input.PointerPosition);
        else if (held.IsAlive() && input.PointerHeld) Carry(camera, input.PointerPosition);
        else if (held is not null) Drop();
    }

    void Pick(Camera camera, Vector2 pointer)
    {
        if (!Runtime.Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, includeTriggers: false)) return;
        if (hit.Rigidbody is not { IsKinematic: false } body) return;
        held = body;
        held.IsKinematic = true;
        velocity = Vector3.Zero;
    }

    void Carry(Camera camera, Vector2 pointer)
    {
        var ray = camera.ScreenPointToRay(pointer);
        if (ray.Direction.Y > -1e-3f) return;
        var target = ray.Origin + ray.Direction * ((CarryHeight - ray.Origin.Y) / ray.Direction.Y);
        var from = held!.Transform.Position;
        // Ease towards the pointer so the lift looks like a lift and not a jump.
        var to = Vector3.Lerp(from, target, 1f - MathF.Exp(-18f * Time.DeltaTime));
        if (Time.DeltaTime > 0) velocity = (to - from) / Time.DeltaTime;
        held.MovePosition(to);
    }

    void Drop()
    {
        if (held.IsAlive())
        {
            held.IsKinematic = false;
            held.Velocity = velocity.Length() > MaxThrowSpeed ? Vector3.Normalize(velocity) * MaxThrowSpeed : velocity;
        }
        held = null;
    }
}
