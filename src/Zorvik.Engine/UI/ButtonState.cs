namespace Zorvik.Engine.UI;

/// <summary>How a button looks right now.</summary>
public enum ButtonState
{
    Normal,
    /// <summary>The pointer is over it and not pressing anything.</summary>
    Highlighted,
    /// <summary>Pressed on this button and the pointer is still over it.</summary>
    Pressed,
    /// <summary>Not interactable: its flag is off, it is inactive, or a canvas group above forbids interaction.</summary>
    Disabled,
}
