namespace Zorvik.Desktop.Notifications;

/// <summary>The session bus or its notification server failed, refused or did not answer in time; the message says which.</summary>
sealed class NotificationBusException(string message, Exception? inner = null) : Exception(message, inner);
