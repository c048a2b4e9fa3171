using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Input;

/// <summary>
/// The functions of the window library (GLFW) that raylib links in without exporting, for what raylib does
/// not offer: every mouse press, the monitor's work area, whether the window can be seen and when it must be drawn again.
/// </summary>
/// <remarks>
/// Each is found through the symbol table of the very raylib file that is loaded, at its distance from an
/// exported raylib function. Written against Raylib-cs 7.0.2's raylib, which carries GLFW 3.4; only on Linux.
/// </remarks>
static class WindowLibrary
{
    static readonly string[] Used = ["glfwSetMouseButtonCallback", "glfwSetWindowRefreshCallback", "glfwGetMonitors", "glfwGetMonitorWorkarea", "glfwGetWindowAttrib"];

    static readonly Lazy<Dictionary<string, nint>> functions = new(Find);

    /// <summary>The function's address in this process, or 0 when it cannot be found.</summary>
    public static nint Function(string name) =>
        Used.Contains(name) ? functions.Value.GetValueOrDefault(name) : throw new ArgumentException($"{name} is not among the window library's functions looked for.", nameof(name));

    static Dictionary<string, nint> Find()
    {
        var found = new Dictionary<string, nint>();
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow)
            || LoadedFileAt(initWindow) is not { } file) return found;
        var symbols = ElfSymbols.Find(File.ReadAllBytes(file), ["InitWindow", .. Used]);
        if (!symbols.TryGetValue("InitWindow", out var exported)) return found;
        foreach (var name in Used)
            if (symbols.TryGetValue(name, out var wanted)) found[name] = (nint)((ulong)initWindow - exported + wanted);
        return found;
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
