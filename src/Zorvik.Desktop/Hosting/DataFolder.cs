using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Where the game keeps its files: the given folder, else the platform's place for an application's own data:
/// %LOCALAPPDATA%\Zorvik on Windows, ~/Library/Application Support/Zorvik on macOS, and on Linux
/// $XDG_DATA_HOME/zorvik, else ~/.local/share/zorvik.
/// </summary>
public static class DataFolder
{
    public static string Resolve(string? given, Func<string, string?> environment) => Resolve(given, environment, Platform);

    public static string Resolve(string? given, Func<string, string?> environment, OSPlatform platform)
    {
        if (!string.IsNullOrEmpty(given)) return Path.GetFullPath(given);
        if (platform == OSPlatform.Windows) return Path.Combine(Rooted(environment("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Zorvik");
        if (platform == OSPlatform.OSX) return Path.Combine(Home(environment), "Library", "Application Support", "Zorvik");
        if (Rooted(environment("XDG_DATA_HOME")) is { } xdg) return Path.Combine(xdg, "zorvik");
        return Path.Combine(Home(environment), ".local", "share", "zorvik");
    }

    /// <summary>Makes the folder and those above it; false, with the reason in one line, when the disk refuses.</summary>
    public static bool TryMake(string folder, [NotNullWhen(false)] out string? failure)
    {
        try
        {
            Directory.CreateDirectory(folder);
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    static OSPlatform Platform =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    static string Home(Func<string, string?> environment) =>
        Rooted(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The folder an environment variable names, when it names one absolutely; a relative one is ignored, as XDG asks.</summary>
    static string? Rooted(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) ? folder : null;
}
