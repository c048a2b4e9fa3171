namespace Zorvik.Engine.Time;

/// <summary>The running game's clock: scaled and unscaled frame time, time scale and time since start.</summary>
public sealed class GameClock
{
    /// <summary>Longest frame the game simulates, so a stall does not tunnel objects through walls.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    float timeScale = 1f;

    /// <summary>Multiplier of scaled time; 0 freezes scaled time, unscaled time runs on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Advances by one frame of the given real duration.</summary>
    public void Tick(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0)) throw new ArgumentOutOfRangeException(nameof(unscaledDelta));
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
