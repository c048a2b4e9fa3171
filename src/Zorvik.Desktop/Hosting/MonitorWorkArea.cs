using Raylib_cs;
using Zorvik.Desktop.Input;

namespace Zorvik.Desktop.Hosting;

/// <summary>The part of a monitor that windows are given: the whole of it less the desktop's panels and docks.</summary>
static unsafe class MonitorWorkArea
{
    /// <summary>The work area of raylib's monitor of this number; the whole monitor where the window library cannot tell.</summary>
    public static MonitorArea Of(int monitor)
    {
        var at = Raylib.GetMonitorPosition(monitor);
        var whole = new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        nint getMonitors = WindowLibrary.Function("glfwGetMonitors"), getWorkArea = WindowLibrary.Function("glfwGetMonitorWorkarea");
        if (getMonitors == 0 || getWorkArea == 0) return whole;
        int count;
        // raylib numbers the monitors in the window library's order.
        var monitors = ((delegate* unmanaged[Cdecl]<int*, nint*>)getMonitors)(&count);
        if (monitors == null || monitor < 0 || monitor >= count) return whole;
        int x, y, width, height;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)getWorkArea)(monitors[monitor], &x, &y, &width, &height);
        return width > 0 && height > 0 ? new MonitorArea(x, y, width, height) : whole;
    }
}
