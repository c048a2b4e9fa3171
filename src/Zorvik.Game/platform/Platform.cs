namespace Zorvik.Game;

/// <summary>The outside services the game reaches, set once by the host (or a test) before the first scene.</summary>
public static class Platform
{
    static IPersistentDataFolder? dataFolder;
    static ISystemLanguage? systemLanguage;
    static IVibrator? vibrator;
    static IApplication? application;

    public static IPersistentDataFolder DataFolder
    {
        get => dataFolder ?? throw NotSet(nameof(DataFolder));
        set => dataFolder = value;
    }

    public static ISystemLanguage SystemLanguage
    {
        get => systemLanguage ?? throw NotSet(nameof(SystemLanguage));
        set => systemLanguage = value;
    }

    public static IVibrator Vibrator
    {
        get => vibrator ?? throw NotSet(nameof(Vibrator));
        set => vibrator = value;
    }

    public static IApplication Application
    {
        get => application ?? throw NotSet(nameof(Application));
        set => application = value;
    }

    static InvalidOperationException NotSet(string service) =>
        new($"Platform.{service} is not set; the host sets it before loading the first scene.");
}
