namespace Zorvik.Game;

/// <summary>Replaces a file so that a crash or power cut at any moment leaves either the old or the new content whole.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes into a temporary file in the same folder, flushes it to the disk and renames it over the target;
    /// on failure the temporary file is removed, the target is untouched and the failure is rethrown.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
