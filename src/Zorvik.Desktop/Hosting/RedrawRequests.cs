using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvik.Desktop.Input;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Hears the window system ask for the window to be drawn again, when a part of it that was covered is shown
/// again: a window that keeps its last picture while nothing changes must then draw it anew.
/// </summary>
static unsafe class RedrawRequests
{
    static delegate* unmanaged[Cdecl]<void*, void> raylibCallback;
    static bool asked = true;

    /// <summary>Listens from now on; false when the window library cannot be reached.</summary>
    public static bool Install()
    {
        nint set = WindowLibrary.Function("glfwSetWindowRefreshCallback");
        if (set == 0) return false;
        var setCallback = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<void*, void>, delegate* unmanaged[Cdecl]<void*, void>>)set;
        raylibCallback = setCallback(Raylib.GetWindowHandle(), &OnRefresh);
        return true;
    }

    /// <summary>Whether a redraw was asked for since the last look; asks are heard while events are polled, on this thread.</summary>
    public static bool Take()
    {
        bool was = asked;
        asked = false;
        return was;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRefresh(void* window)
    {
        if (raylibCallback != null) raylibCallback(window);
        asked = true;
    }
}
