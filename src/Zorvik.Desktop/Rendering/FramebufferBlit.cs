using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Copies pixels from one framebuffer to another through raylib's own blit, which the binding declares
/// without its arguments.
/// </summary>
static unsafe class FramebufferBlit
{
    const uint ReadTarget = 0x8CA8, DrawTarget = 0x8CA9;
    const int ColorBit = 0x4000, DepthBit = 0x100;

    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> blit = Find();

    /// <summary>Whether the blit was found; without it the caller draws straight to the screen.</summary>
    public static bool Available => blit != null;

    /// <summary>Colour, and depth too if asked, of a whole framebuffer of the given size; 0 is the window's.</summary>
    public static void Copy(uint from, uint to, int width, int height, bool depth)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadTarget, from);
        Rlgl.BindFramebuffer(DrawTarget, to);
        blit(0, 0, width, height, 0, 0, width, height, ColorBit | (depth ? DepthBit : 0));
    }

    static delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> Find() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library) && NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out var function)
            ? (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)function
            : null;
}
