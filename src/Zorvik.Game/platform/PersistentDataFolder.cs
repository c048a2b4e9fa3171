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
}
