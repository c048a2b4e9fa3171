namespace Zorvik.Game;

/// <summary>How much of a notification a locked screen shows.</summary>
public enum NotificationVisibility
{
    /// <summary>Nothing of it.</summary>
    Secret = -1,

    /// <summary>That it is there, not its text.</summary>
    Private = 0,

    /// <summary>All of it.</summary>
    Public = 1,
}
