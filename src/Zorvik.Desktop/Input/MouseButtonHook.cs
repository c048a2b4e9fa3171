using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Sees every press and release of the left mouse button by chaining the window library's mouse-button
/// callback on raylib's window: raylib itself keeps only the button's state at the end of a frame, so a quick
/// click or touchpad tap that starts and ends within one frame would be lost.
/// </summary>
/// <remarks>
/// raylib links the window library in without exporting it; its function is found through the symbol table of
/// the very file that is loaded, at its distance from an exported raylib function.
/// </remarks>
static unsafe class MouseButtonHook
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    static delegate* unmanaged[Cdecl]<void*, int, int, int, void> raylibCallback;
    static ButtonChanges? changes;

    /// <summary>Reports the left button's changes into the queue from now on; false when the window library cannot be reached.</summary>
    public static bool Install(ButtonChanges into)
    {
        nint set = FindSetCallback();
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

    static nint FindSetCallback()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
            || LoadedFileAt(initWindow) is not { } file) return 0;
        var symbols = ElfSymbols.Find(File.ReadAllBytes(file), "InitWindow", "glfwSetMouseButtonCallback");
        if (!symbols.TryGetValue("InitWindow", out var exported) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var wanted)) return 0;
        return (nint)((ulong)initWindow - exported + wanted);
    }

    /// <summary>The file mapped into this process at the address, from the process's memory map.</summary>
    static string? LoadedFileAt(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end permissions offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[0].Split('-') is not [var start, var end]) continue;
            ulong at = (ulong)address;
            if (at >= ulong.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                && at < ulong.Parse(end, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
                return fields[5].Trim();
        }
        return null;
    }
}
