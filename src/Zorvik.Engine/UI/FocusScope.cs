using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>
/// Marks a panel whose buttons the keyboard can move through. The topmost showing scope holds the focus;
/// its buttons are visited in reading order.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Where the focus lands when the panel comes up: the first of these that can be pressed, else the first in reading order.</summary>
    /// <remarks>Bound on each copy, like click handlers.</remarks>
    public Button?[] FirstFocus { get => firstFocus; set => firstFocus = value; }

    [DoNotCopy] Button?[] firstFocus = [];
}
