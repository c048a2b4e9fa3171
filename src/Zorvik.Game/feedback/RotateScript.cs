using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Adds a fixed turn to the local Euler angles every frame, however long the frame.</summary>
public sealed class RotateScript : Component
{
    public Vector3 rotMeasure = Vector3.One;
    public Vector3 rotSpeed;

    protected override void Update() => Transform.LocalEulerAngles += rotMeasure * rotSpeed;
}
