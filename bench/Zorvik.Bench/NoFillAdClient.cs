using Zorvik.Game;

namespace Zorvik.Bench;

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
