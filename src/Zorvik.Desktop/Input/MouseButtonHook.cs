namespace Zorvik.Desktop.Input;

/// <summary>
/// Sees every press and release of the left mouse button on raylib's window, each platform its own way: raylib
/// itself keeps only the button's state at the end of a frame, so a quick click or touchpad tap that starts and
/// ends within one frame would be lost.
/// </summary>
static class MouseButtonHook
{
    /// <summary>Reports the left button's changes into the queue from now on; false when this platform's way is not there.</summary>
    public static bool Install(ButtonChanges into) =>
        OperatingSystem.IsWindows() ? WindowProcedureHook.Install(into)
        : OperatingSystem.IsMacOS() ? ContentViewHook.Install(into)
        : OperatingSystem.IsLinux() && GlfwCallbackHook.Install(into);
}
