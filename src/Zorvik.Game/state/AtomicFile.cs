using System.Reflection;
using Microsoft.Win32.SafeHandles;

namespace Zorvik.Game;

/// <summary>A file replaced so that a crash or power cut at any moment leaves either the old or the new content whole.</summary>
/// <remarks>
/// The content goes into a temporary file in the same folder, is flushed to the disk and renamed over the target;
/// on failure the temporary file is removed, the target is untouched and the failure is rethrown. The paths are
/// joined once, so a file written again and again allocates nothing but the handle of each write, even after a full collection.
/// </remarks>
public sealed class AtomicFile(string path)
{
    /// <summary>
    /// .NET makes every file handle through a cache of the handle's type that a full collection may drop; the
    /// next open then makes it again (224 bytes). Holding the type's constructor keeps that cache alive.
    /// </summary>
    readonly ConstructorInfo? handleType = typeof(SafeFileHandle).GetConstructor(Type.EmptyTypes);

    /// <summary>Of this process alone, so two processes writing the same file never remove each other's.</summary>
    readonly string temporary = $"{path}.{Environment.ProcessId}.tmp";

    public string Path { get; } = path;

    /// <summary>Writes content the caller has ready, straight through the file handle.</summary>
    public void Write(ReadOnlySpan<byte> content) => Replace(content, static (file, content) =>
    {
        RandomAccess.Write(file, content, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    });

    /// <summary>Writes what <paramref name="write"/> puts into a stream.</summary>
    public void Write(Action<Stream> write) => Replace(write, static (file, write) =>
    {
        using var stream = new FileStream(file, FileAccess.Write);
        write(stream);
        stream.Flush(flushToDisk: true);
    });

    /// <summary>Fills the temporary file, which <paramref name="fill"/> flushes to the disk, and renames it over the target.</summary>
    void Replace<TContent>(TContent content, Action<SafeFileHandle, TContent> fill) where TContent : allows ref struct
    {
        try
        {
            using (SafeFileHandle file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                fill(file, content);
            File.Move(temporary, Path, overwrite: true);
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
