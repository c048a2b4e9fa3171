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

/// <summary>An ad network with no fill: videos never load, so the game plays on without any, and nothing runs on other threads.</summary>
sealed class NoFillAdClient : IAdClient
{
    public void Initialize() { }

    public IRewardedVideo CreateRewardedVideo(string adUnitId) => new NoFillVideo();

    sealed class NoFillVideo : IRewardedVideo
    {
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action<string>? FailedToShow { add { } remove { } }
        public event Action<AdReward>? Rewarded { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public void Load() { }
        public bool IsLoaded() => false;
        public void Show() { }
    }
}
