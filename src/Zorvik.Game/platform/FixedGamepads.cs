namespace Zorvik.Game;

/// <summary>Gamepads that never come or go: none for a host without a window, either for tests.</summary>
public sealed class FixedGamepads(bool connected) : IGamepads
{
    /// <summary>No gamepad, ever.</summary>
    public static readonly FixedGamepads None = new(false);

    public bool AnyConnected => connected;
}
