using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Breathes: the scale swings about its start size by a share of it, on the game clock.</summary>
public sealed class HeartBit : Component
{
    public Vector3 startScale = Vector3.One;

    /// <summary>Share of the start size the beat swings by.</summary>
    public float size = 0.1f;

    /// <summary>Radians of the beat a second.</summary>
    public float speed = 2f;

    protected override void Update() =>
        Transform.LocalScale = startScale * (1 + size * MathF.Sin((float)Time.Time * speed));
}
