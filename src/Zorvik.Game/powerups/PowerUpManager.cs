using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The power-up offers and flying pick-ups of a level; so far only what the level loop calls.</summary>
public sealed class PowerUpManager : Component
{
    public static PowerUpManager? _Instance => SingleInstance.Get<PowerUpManager>();

    protected override void Awake() => SingleInstance.Register(this);

    /// <summary>Withdraws every offer and pick-up of the level.</summary>
    public void ClearAll() { }
}
