namespace Zorvik.Game;

/// <summary>A persistent data folder at a given path, created when missing.</summary>
public sealed class PersistentDataFolder : IPersistentDataFolder
{
    public PersistentDataFolder(string path)
    {
        Path = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(path));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The desktop default: $XDG_DATA_HOME/zorvik, else ~/.local/share/zorvik.</summary>
    public static string DefaultPath(Func<string, string?> getVariable)
    {
        string? dataHome = getVariable("XDG_DATA_HOME");
        // The XDG rule: a relative value is invalid and is ignored.
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
            dataHome = System.IO.Path.Combine(getVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(dataHome, "zorvik");
    }

    /// <summary>The desktop default folder for this process's environment.</summary>
    public static PersistentDataFolder Default() => new(DefaultPath(Environment.GetEnvironmentVariable));
}
