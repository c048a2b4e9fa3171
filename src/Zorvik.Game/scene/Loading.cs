using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The loading scene's sequence: a pause, then the game scene loads in the background.</summary>
/// <remarks>
/// Where frames wait for a clock, the workers make the content between them: no frame waits for them, and the
/// splash stays up until the content is ready, rather than the load's first step waiting for all of it.
/// Where frames follow each other without waiting, each gives the workers a moment, and the load starts after
/// the pause whatever is left, so such a run plays the same frames however fast the workers are.
/// </remarks>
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

    /// <summary>The frames wait for a clock between them.</summary>
    public bool pacedFrames;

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
        if (!pacedFrames && updatedBefore && preparing is { IsCompleted: false } work) ((IAsyncResult)work).AsyncWaitHandle.WaitOne(patienceMilliseconds);
        updatedBefore = true;
    }

    IEnumerator LoadingRoutine()
    {
        startTime = Time.Time;
        yield return Wait.Seconds(WaitSeconds);
        while (pacedFrames && preparing is { IsCompleted: false }) yield return null;
        load = Runtime.Scenes.LoadAsync(GameSceneName);
        while (!load.IsDone) yield return null;
    }
}
