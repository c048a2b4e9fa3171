using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Desktop.Hosting;

/// <summary>Where the game keeps its files: the given folder, else $XDG_DATA_HOME/zorvik, else ~/.local/share/zorvik.</summary>
public static class DataFolder
{
    public static string Resolve(string? given, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(given)) return Path.GetFullPath(given);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "zorvik");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "zorvik");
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
}
