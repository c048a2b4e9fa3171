using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Rocks about the rotation it starts with, each axis on a sine of the game clock.</summary>
public sealed class SinRotate : Component
{
    Vector3 startRot;

    /// <summary>Radians of each axis's swing a second.</summary>
    public Vector3 speed = Vector3.One;

    /// <summary>Degrees each axis swings to either side.</summary>
    public Vector3 measure;

    protected override void Start() => startRot = Transform.LocalEulerAngles;

    protected override void Update()
    {
        float t = (float)Time.Time;
        var swing = new Vector3(MathF.Sin(t * speed.X), MathF.Sin(t * speed.Y), MathF.Sin(t * speed.Z));
        Transform.LocalEulerAngles = startRot + swing * measure;
    }
}
