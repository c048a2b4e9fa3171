namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Where a window opens: the first one on most of the monitor's height, and a kept one fitted to the monitors
/// there are now, since a window kept from a monitor since unplugged, or written far off by hand, would
/// otherwise open where nobody sees it, and be kept there again.
/// </summary>
static class WindowPlacement
{
    /// <summary>Share of the work area's height a first window takes: large, with the desktop still around it.</summary>
    const double FirstHeight = 0.85;

    /// <summary>A first window, of the game's portrait shape, centred in the work area.</summary>
    public static WindowState First(MonitorArea workArea)
    {
        int height = (int)Math.Round(workArea.Height * FirstHeight);
        int width = Math.Min(workArea.Width, (int)Math.Round((double)height * PortraitFrame.ShapeWidth / PortraitFrame.ShapeHeight));
        return new WindowState(workArea.X + (workArea.Width - width) / 2, workArea.Y + (workArea.Height - height) / 2, width, height, Fullscreen: false);
    }

    /// <summary>
    /// The window no larger than the monitor it is most on, and inside it; one on no monitor at all is centred
    /// on the first. With no monitor known it stays as it is.
    /// </summary>
    public static WindowState Fit(WindowState window, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return window;
        var monitor = monitors.MaxBy(m => Overlap(window, m));
        bool onNone = Overlap(window, monitor) == 0;
        if (onNone) monitor = monitors[0];
        int width = Math.Min(window.Width, monitor.Width), height = Math.Min(window.Height, monitor.Height);
        int x = onNone ? monitor.X + (monitor.Width - width) / 2 : Math.Clamp(window.X, monitor.X, monitor.X + monitor.Width - width);
        int y = onNone ? monitor.Y + (monitor.Height - height) / 2 : Math.Clamp(window.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return window with { X = x, Y = y, Width = width, Height = height };
    }

    /// <summary>The area the two share, in long so that a window far off cannot overflow it.</summary>
    static long Overlap(WindowState window, MonitorArea monitor)
    {
        long across = Math.Min((long)window.X + window.Width, (long)monitor.X + monitor.Width) - Math.Max(window.X, monitor.X);
        long down = Math.Min((long)window.Y + window.Height, (long)monitor.Y + monitor.Height) - Math.Max(window.Y, monitor.Y);
        return Math.Max(0, across) * Math.Max(0, down);
    }
}
