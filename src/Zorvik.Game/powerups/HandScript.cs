using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The tutorial hand; so far only the two gestures the level loop starts.</summary>
public sealed class HandScript : Component
{
    /// <summary>The object the gesture starts from; while the hand shows, only it can be lifted by touching it.</summary>
    public ObjScript? obj;

    /// <summary>Shows the first level's drag from an object to its box.</summary>
    public void TutorialMain() { }

    /// <summary>Shows the drag of the first magnet into a box.</summary>
    public void TutorialMagnet() { }
}
