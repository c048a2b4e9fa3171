namespace Zorvik.Desktop.Input;

/// <summary>
/// The changes of a mouse button as the window library reported them, handed to the game one a frame: a press
/// and release that arrived within one frame still reach it as a press and, a frame later, a release.
/// </summary>
/// <remarks>Without reported changes it follows the button's state at the end of the frame.</remarks>
sealed class ButtonChanges
{
    /// <summary>A burst longer than this (a stuck device, a flood of events) is cut short; the state then follows the device.</summary>
    const int Backlog = 16;

    readonly Queue<bool> pending = new();
    bool reported;

    /// <summary>The button went down (true) or up (false). Called from the window library's callback.</summary>
    public void Add(bool down)
    {
        if (pending.Count < Backlog) pending.Enqueue(down);
    }

    /// <summary>The state to report this frame, given the state the device ends the frame in.</summary>
    public bool Next(bool deviceDown)
    {
        while (pending.TryDequeue(out var down))
            if (down != reported) return reported = down;
        return reported = deviceDown;
    }
}
