using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// A game's hold on its data folder: a lock file opened for this process alone, which the operating system lets
/// go of when the process ends, however it ends. A second game on the same folder would overwrite the first
/// one's progress with its own, so it is refused.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zorvik.lock";

    /// <summary>A probe that meets the game just as it takes the lock gets a few tries before it counts as a second game.</summary>
    const int attempts = 5;

    static readonly TimeSpan betweenAttempts = TimeSpan.FromMilliseconds(50);

    readonly FileStream? held;

    DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>Whether a running game holds the folder (this process included).</summary>
    public static bool IsHeld(string folder)
    {
        try
        {
            using var probe = new FileStream(PathIn(folder), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No lock file, or one that cannot be opened: no game can hold it either.
            return false;
        }
    }

    /// <summary>
    /// Takes the folder for this process; null when another game holds it. A folder where no lock file can be
    /// made (full or read-only) is played unlocked, with a warning: its saves fail anyway, and the player is told.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        string path = PathIn(folder);
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                if (attempt == attempts) return null;
                Thread.Sleep(betweenAttempts);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The data folder cannot be locked ({e.Message}); a second game on it would not be noticed.");
                return new DataFolderLock(null);
            }
        }
    }

    public void Dispose() => held?.Dispose();

    static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>A sharing violation: another open of the file holds what this one asks for.</summary>
    static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is linuxEwouldblock or macEwouldblock or windowsSharingViolation or windowsLockViolation;

    const int linuxEwouldblock = 11, macEwouldblock = 35;
    const int windowsSharingViolation = unchecked((int)0x80070020);
    const int windowsLockViolation = unchecked((int)0x80070021);
}
