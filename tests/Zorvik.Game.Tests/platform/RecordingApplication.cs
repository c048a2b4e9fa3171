namespace Zorvik.Game.Tests;

/// <summary>Keeps what the game asked of the application: frame pacing, opened addresses, quits.</summary>
public sealed class RecordingApplication : IApplication
{
    public int TargetFrameRate { get; set; } = 30;
    public bool VSync { get; set; } = true;
    public List<string> OpenedUrls { get; } = [];
    public int Quits { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => Quits++;
}
