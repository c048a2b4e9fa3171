using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Turns its object slowly about the vertical, showing a presented object from every side.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 40f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
}
