using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>An application that only remembers what the game set, for running the game without a desktop.</summary>
sealed class BenchApplication : IApplication
{
    public int TargetFrameRate { get; set; }
    public bool VSync { get; set; }
    public void OpenUrl(string url) { }
    public void Quit() { }
}
