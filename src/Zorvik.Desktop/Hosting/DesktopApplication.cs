using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>The application as the game steers it; the frame loop reads the frame rate, vertical sync and the wish to quit.</summary>
/// <param name="pacedRate">The rate asked for on the command line, which wins over the game's; null follows the game.</param>
sealed class DesktopApplication(int? pacedRate = null) : IApplication
{
    const int defaultFrameRate = 60;

    /// <summary>0 or less: the host's own rate, 60.</summary>
    public int TargetFrameRate { get; set; }

    public bool VSync { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Seconds one frame should last.</summary>
    public double FrameSeconds => 1.0 / (pacedRate ?? (TargetFrameRate > 0 ? TargetFrameRate : defaultFrameRate));

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void Quit() => QuitRequested = true;
}
