namespace Zorvik.Game;

/// <summary>The app's private folder for files that outlive the process (save files, A/B state).</summary>
public interface IPersistentDataFolder
{
    /// <summary>Absolute path of the folder, without a trailing separator; file names are appended to it.</summary>
    string Path { get; }
}
