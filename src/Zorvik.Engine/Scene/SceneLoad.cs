using Zorvik.Engine.Routines;
using Zorvik.Engine.Time;

namespace Zorvik.Engine.Scene;

/// <summary>A scene load running in the background; a routine can yield it or poll <see cref="Progress"/>.</summary>
public sealed class SceneLoad : IWait
{
    internal const float PreparedProgress = 0.9f;

    internal SceneLoad(int buildIndex, long startFrame)
    {
        BuildIndex = buildIndex;
        StartFrame = startFrame;
    }

    public int BuildIndex { get; }
    internal long StartFrame { get; }

    /// <summary>0 when started, 0.9 when prepared, 1 when the scene is built.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    internal void Finish()
    {
        Progress = 1;
        IsDone = true;
    }

    void IWait.Begin(GameClock clock) { }
    bool IWait.KeepWaiting(GameClock clock) => !IsDone;
}
