/*
 * Lets only absolute http and https addresses through to the platform's opener program; a refused
 * address or a failed start is logged, and the caller gets no result.
 */
using System.ComponentModel;
using System.Diagnostics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Hosting;

/// <summary>Opens web addresses with the desktop's opener; the address is one argument, never parsed by a shell.</summary>
static class UrlOpener
{
    public static void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"Not opened: '{url}' is not an http or https address.");
            return;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            // Disposing releases only the process handle; the opener runs on, and its exit code is
            // not looked at.
            using var opener = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url} with {Opener}: {e.Message}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    static string Opener => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
