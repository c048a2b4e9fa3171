using System.Runtime.Versioning;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// Where the user has no systemd: an XDG autostart entry runs the reminder command at each login, which posts
/// a reminder that came due while the machine was off.
/// </summary>
[SupportedOSPlatform("linux")]
sealed class AutostartEntry(string path)
{
    public string Path { get; } = path;

    public void Write(IReadOnlyList<string> command)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        File.WriteAllText(Path, Text(command));
    }

    public void Remove()
    {
        if (File.Exists(Path)) File.Delete(Path);
    }

    public static string Text(IReadOnlyList<string> command) => $"""
        [Desktop Entry]
        Type=Application
        Name={DesktopNotifications.AppName} daily reminder
        Comment=Shows the daily reminder if it came due while the computer was off
        Exec={ExecLine.ForDesktopEntry(command)}
        Terminal=false
        NoDisplay=true
        X-GNOME-Autostart-enabled=true

        """;
}
