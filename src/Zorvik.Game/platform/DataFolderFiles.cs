using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Game;

/// <summary>
/// The file operations of the persistent data folder, in one place. A name is joined to the folder's path as
/// the game spells it, leading slash included; a write replaces the file atomically; the failures a disk or a
/// damaged file can cause come back to the caller, which logs them in its own words.
/// </summary>
public static class DataFolderFiles
{
    public static string PathOf(this IPersistentDataFolder folder, string name) => folder.Path + name;

    public static bool Exists(this IPersistentDataFolder folder, string name) => File.Exists(folder.PathOf(name));

    /// <summary>Replaces the file with what <paramref name="write"/> puts into a stream; on failure the old file stays whole.</summary>
    public static bool TryWrite(this IPersistentDataFolder folder, string name, Action<Stream> write, [NotNullWhen(false)] out Exception? failure) =>
        Attempt(() => new AtomicFile(folder.PathOf(name)).Write(write), IsDiskFailure, out failure);

    /// <summary>Replaces the file with <paramref name="content"/>; on failure the old file stays whole.</summary>
    public static bool TryWrite(this AtomicFile file, ReadOnlySpan<byte> content, [NotNullWhen(false)] out Exception? failure)
    {
        try
        {
            file.Write(content);
            failure = null;
            return true;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            failure = e;
            return false;
        }
    }

    /// <summary>Reads the file with <paramref name="read"/>, which throws <see cref="InvalidDataException"/> on content it cannot take.</summary>
    public static bool TryRead<T>(this IPersistentDataFolder folder, string name, Func<Stream, T> read,
        [MaybeNullWhen(false)] out T value, [NotNullWhen(false)] out Exception? failure)
    {
        T? result = default;
        bool succeeded = Attempt(() =>
        {
            using var stream = File.OpenRead(folder.PathOf(name));
            result = read(stream);
        }, static e => e is InvalidDataException || IsDiskFailure(e), out failure);
        value = result;
        return succeeded;
    }

    /// <summary>Deletes the file; one that is not there is no failure.</summary>
    public static bool TryDelete(this IPersistentDataFolder folder, string name, [NotNullWhen(false)] out Exception? failure) =>
        Attempt(() => File.Delete(folder.PathOf(name)), IsDiskFailure, out failure);

    static bool IsDiskFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    static bool Attempt(Action operation, Func<Exception, bool> expected, [NotNullWhen(false)] out Exception? failure)
    {
        try
        {
            operation();
            failure = null;
            return true;
        }
        catch (Exception e) when (expected(e))
        {
            failure = e;
            return false;
        }
    }
}
