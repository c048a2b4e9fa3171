namespace Zorvik.Game;

/// <summary>One notification: its title and text, on a registered channel.</summary>
public sealed record LocalNotification(string Title, string Text, string ChannelId);
