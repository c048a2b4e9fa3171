namespace Zorvik.Game;

/// <summary>The game controllers plugged into the computer, as far as the game needs to know of them.</summary>
public interface IGamepads
{
    /// <summary>Whether a gamepad is connected now; it may come and go while the game runs.</summary>
    bool AnyConnected { get; }
}
