using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The loading scene's sequence: a pause, then the game scene loads in the background.</summary>
public sealed class Loading : Component
{
    public const string GameSceneName = "Game_Invert";
    public const float WaitSeconds = 3f;

    /// <summary>How long a frame of the splash gives the workers, at most, to make the game scene's content.</summary>
    /// <remarks>
    /// Time that passes on no clock, so a run without waits between frames still finds the content ready when
    /// the game scene is built, and its frames still play the same.
    /// </remarks>
    const int patienceMilliseconds = 8;

    /// <summary>The content the game scene is built from, being made on workers; null when there is none to wait for.</summary>
    public Task? preparing;

    double startTime;
    SceneLoad? load;
    bool updatedBefore;

    /// <summary>Share of the whole sequence done, 0 to 1: the pause fills the first half, the load the second.</summary>
    public float Progress => load is { } running
        ? 0.5f + 0.5f * running.Progress
        : 0.5f * Math.Clamp((float)((Time.Time - startTime) / WaitSeconds), 0f, 1f);

    protected override void Start() => StartRoutine(LoadingRoutine());

    protected override void Update()
    {
        // The first frame has the whole splash to start; the workers get their moments from the next one on.
        if (updatedBefore && preparing is { IsCompleted: false } work) ((IAsyncResult)work).AsyncWaitHandle.WaitOne(patienceMilliseconds);
        updatedBefore = true;
    }

    IEnumerator LoadingRoutine()
    {
        startTime = Time.Time;
        yield return Wait.Seconds(WaitSeconds);
        load = Runtime.Scenes.LoadAsync(GameSceneName);
        while (!load.IsDone) yield return null;
    }
}
