namespace Zorvik.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    /// <summary>The persistent data folder; null means the platform's default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Run the frame loop without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>No pacing: every frame advances the clock by exactly 1/60 s.</summary>
    public bool Fast { get; init; }

    /// <summary>Frames a second the host paces at; null paces at the rate the game asks for.</summary>
    public int? Fps { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG of the last frame, written before exiting.</summary>
    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    /// <summary>A demo scene to show instead of the game.</summary>
    public string? Demo { get; init; }

    /// <summary>"en" or "zh-CHS"; null follows the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Per-frame update and draw times are written here.</summary>
    public string? ReportFrames { get; init; }

    public bool TestBuild { get; init; }

    /// <summary>Address of the tuning document; null keeps the one in settings.json.</summary>
    public string? TuningUrl { get; init; }

    /// <summary>The scripted player holds the pointer instead of the mouse.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The scripted player chooses find-one levels on the start panel wherever they are unlocked.</summary>
    public bool FindOne { get; init; }

    /// <summary>Show the gallery of models and full plates instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>Show the gallery's field with this many objects instead of the game, to time its frames.</summary>
    public int? Field { get; init; }

    /// <summary>Walk through every panel of the game instead of playing it.</summary>
    public bool Panels { get; init; }

    /// <summary>The window's size as asked for; null lets the window open as it was left, or as a first window on most of the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    public int Width => Size?.Width ?? 540;
    public int Height => Size?.Height ?? 960;

    /// <summary>Post the data folder's kept reminder if it is due, and exit: what the reminder timer runs.</summary>
    public bool PostReminder { get; init; }

    /// <summary>Every sound slot is written into this folder as played, instead of running the game.</summary>
    public string? ExportSounds { get; init; }

    /// <summary>The headless run's mix is recorded into this WAV file.</summary>
    public string? RecordAudio { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }
}
