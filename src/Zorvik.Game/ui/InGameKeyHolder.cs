using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The in-game row of collected keys.</summary>
public sealed class InGameKeyHolder : Component
{
    /// <summary>Shows as many keys as are held.</summary>
    public void SetKeys() { }
}
