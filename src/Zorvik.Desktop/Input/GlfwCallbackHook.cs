using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Sees every press and release of the left mouse button on Linux by chaining the window library's mouse-button
/// callback on raylib's window.
/// </summary>
static unsafe class GlfwCallbackHook
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    static delegate* unmanaged[Cdecl]<void*, int, int, int, void> raylibCallback;
    static ButtonChanges? changes;

    /// <summary>Reports the left button's changes into the queue from now on; false when the window library cannot be reached.</summary>
    public static bool Install(ButtonChanges into)
    {
        nint set = WindowLibrary.Function("glfwSetMouseButtonCallback");
        if (set == 0) return false;
        changes = into;
        var setCallback = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<void*, int, int, int, void>, delegate* unmanaged[Cdecl]<void*, int, int, int, void>>)set;
        raylibCallback = setCallback(Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(void* window, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) changes?.Add(action == Press);
    }
}
