using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Hands the GL commands given so far to the driver without waiting for them. A software rasterizer then
/// draws them on its worker threads while the rest of the frame is still being given. Where no GL library
/// is found, nothing happens.
/// </summary>
static unsafe class GlFlush
{
    static readonly delegate* unmanaged<void> flush = Find();

    public static void Now()
    {
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries())
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var function))
                return (delegate* unmanaged<void>)function;
        return null;
    }

    static string[] Libraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];
}
