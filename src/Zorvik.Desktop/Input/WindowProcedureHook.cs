using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Sees the left button's presses and releases on Windows by subclassing raylib's window: its window procedure
/// is replaced by one that notes the button's messages and hands every message on to the procedure it replaced.
/// </summary>
static unsafe partial class WindowProcedureHook
{
    const int WindowProcedureIndex = -4;
    const uint LeftButtonDown = 0x0201;
    const uint LeftButtonUp = 0x0202;
    const uint LeftButtonDoubleClick = 0x0203;

    static nint replaced;
    static ButtonChanges? changes;

    /// <summary>Reports the left button's changes into the queue from now on; false when the window cannot be subclassed.</summary>
    public static bool Install(ButtonChanges into)
    {
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return false;
        changes = into;
        replaced = SetWindowLongPtrW(window, WindowProcedureIndex, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&OnMessage);
        return replaced != 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        if (message is LeftButtonDown or LeftButtonDoubleClick) changes?.Add(true);
        else if (message == LeftButtonUp) changes?.Add(false);
        return CallWindowProcW(replaced, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nint wParam, nint lParam);
}
