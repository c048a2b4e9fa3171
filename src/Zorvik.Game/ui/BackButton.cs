using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Marks the button that leaves its panel (a close, a "no"), which the back key presses while the panel shows.</summary>
public sealed class BackButton : Component;
