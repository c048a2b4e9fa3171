using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Input;
using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// The game's window: it opens where and as large as it was left last time (unless a size is asked for), the
/// first time on most of the screen's height, goes fullscreen and back on F11 or Alt+Enter, and is remembered
/// in the data folder when it closes.
/// </summary>
sealed class GameWindow : IDisposable
{
    readonly string? stateFolder;
    WindowState windowed;

    GameWindow(string? stateFolder, WindowState windowed)
    {
        this.stateFolder = stateFolder;
        this.windowed = windowed;
    }

    /// <summary>
    /// Opens the window with the title, at the given size or else as it was left in the state folder (when one
    /// is given), else as a first window; null, with the reason logged, when there is no display.
    /// </summary>
    public static GameWindow? Open(string title, int width, int height, bool sizeGiven, string? stateFolder)
    {
        if (!HasDisplay())
        {
            Log.Error("No display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run.");
            return null;
        }
        // A player's window, not one of the developer tools' of a fixed size.
        bool placed = !sizeGiven && stateFolder is not null;
        var kept = placed ? WindowState.Load(stateFolder!) : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Placed before it is first shown, so it does not appear elsewhere and jump.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (placed ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window. Is a display available (DISPLAY set)?");
            return null;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        var icon = Rendering.GameIcon.Draw(64);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        Raylib.SetWindowMinSize(PortraitFrame.ShapeWidth / 4, PortraitFrame.ShapeHeight / 4);
        // The monitors are known once the window system is up; a size asked for is the caller's to answer for.
        if (placed)
        {
            kept = Place(kept ?? WindowPlacement.First(MonitorWorkArea.Of(Raylib.GetCurrentMonitor())));
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        var window = new GameWindow(stateFolder, kept ?? Current(false));
        if (kept is { Fullscreen: true }) window.ToggleFullscreen();
        return window;
    }

    /// <summary>raylib crashes rather than fails when it finds no display, so a host looks first.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool Minimised => Raylib.IsWindowMinimized();

    /// <summary>The window can be seen: neither minimised nor unmapped or hidden, whatever the window system calls it.</summary>
    public bool Seen => !Minimised && Viewable();

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Where the game's portrait frame sits in the window now.</summary>
    public PortraitFrame Frame => PortraitFrame.Fit(Width, Height);

    /// <summary>Fills the monitor without a border, or gives back the window as it was.</summary>
    public void ToggleFullscreen()
    {
        if (!Fullscreen) Remember();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes the window's place and size while it is an ordinary window; call it each frame.</summary>
    public void Remember()
    {
        if (!Fullscreen && !Minimised) windowed = Current(false);
    }

    public void Dispose()
    {
        Remember();
        if (stateFolder is not null) (windowed with { Fullscreen = Fullscreen }).Save(stateFolder);
        Raylib.CloseWindow();
    }

    /// <summary>The window fitted to the monitors, and put there.</summary>
    static WindowState Place(WindowState window)
    {
        var fitted = WindowPlacement.Fit(window, Monitors());
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        return fitted;
    }

    static MonitorArea[] Monitors() =>
    [
        .. Enumerable.Range(0, Raylib.GetMonitorCount())
            .Select(static i => (At: Raylib.GetMonitorPosition(i), Width: Raylib.GetMonitorWidth(i), Height: Raylib.GetMonitorHeight(i)))
            .Where(static m => m.Width > 0 && m.Height > 0)
            .Select(static m => new MonitorArea((int)m.At.X, (int)m.At.Y, m.Width, m.Height)),
    ];

    /// <summary>The window library asks the window system whether the window is on the screen now; without it, it is taken to be.</summary>
    static unsafe bool Viewable()
    {
        const int visible = 0x00020004;
        nint attribute = WindowLibrary.Function("glfwGetWindowAttrib");
        return attribute == 0 || ((delegate* unmanaged[Cdecl]<void*, int, int>)attribute)(Raylib.GetWindowHandle(), visible) != 0;
    }

    static WindowState Current(bool fullscreen)
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowState((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }
}
