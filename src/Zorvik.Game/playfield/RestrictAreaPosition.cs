using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Puts a free object that enters it back at a fixed place, keeping its speed.</summary>
public sealed class RestrictAreaPosition : Component, ITriggerHandler
{
    public Vector3 afterPos;

    public void OnTriggerEnter(Collider other)
    {
        var go = other.ObjectOf();
        if (go.IsFree()) go.Transform.Position = afterPos;
    }
}
