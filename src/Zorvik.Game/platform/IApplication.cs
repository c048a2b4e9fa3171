namespace Zorvik.Game;

/// <summary>The running application as the game steers it: frame pacing, opening an address, quitting.</summary>
public interface IApplication
{
    /// <summary>Frames a second the host aims for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Whether presenting a frame waits for the display's refresh.</summary>
    bool VSync { get; set; }

    /// <summary>Opens the address with the system's handler (the store page in a browser).</summary>
    void OpenUrl(string url);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}
