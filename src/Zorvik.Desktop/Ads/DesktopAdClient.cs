using Zorvik.Game;
using Zorvik.Game.Content.Models;

namespace Zorvik.Desktop.Ads;

/// <summary>
/// The desktop's ad kit: its rewarded videos are short clips of the game's own models, played over the
/// window; a share of the loads fails, as a real network's do.
/// </summary>
sealed class DesktopAdClient(RewardedVideoSettings settings, int? seed) : IAdClient
{
    readonly Random random = seed is int s ? new Random(s) : new Random();

    /// <summary>A load takes between a quarter of this and all of it.</summary>
    public TimeSpan MaxLoadDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The game's own seconds, when frames are not paced by the wall clock (a fast headless run): loads then
    /// take their delay on this clock and every event is raised on a worker before the frame that caused it
    /// goes on, so a seeded run sees the same videos at the same frames however fast the machine is.
    /// </summary>
    public Func<double>? PacedBy { get; init; }

    public float ClipSeconds => settings.ClipSeconds;

    /// <summary>The clips' own draws, apart from the game's, so a seeded game plays the same with or without videos.</summary>
    public Random Random => random;

    /// <summary>Nothing to start: the clips are made from the game's own art.</summary>
    public void Initialize() { }

    public IRewardedVideo CreateRewardedVideo(string adUnitId) => new DesktopRewardedVideo(adUnitId, this);

    /// <summary>How long the next load takes and whether it fails; drawn on the caller's thread.</summary>
    public (TimeSpan Delay, bool Fails) DrawLoad() =>
        (MaxLoadDelay * (0.25 + 0.75 * random.NextDouble()), random.NextDouble() < settings.LoadFailureRate);

    /// <summary>The models a clip shows.</summary>
    public ModelRecipe[] DrawModels(int count)
    {
        var all = ModelCatalogue.All;
        return [.. Enumerable.Range(0, count).Select(_ => all[random.Next(all.Count)])];
    }
}
