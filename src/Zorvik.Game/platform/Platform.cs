namespace Zorvik.Game;

/// <summary>The outside services the game reaches, set once by the host (or a test) before the first scene.</summary>
public static class Platform
{
    static IPersistentDataFolder? dataFolder;
    static ISystemLanguage? systemLanguage;
    static IVibrator? vibrator;
    static IApplication? application;
    static IHttpClient? http;
    static IAppEventClient? appEvents;
    static IUsageStatisticsClient? usageStatistics;
    static IInstallAttributionClient? installAttribution;
    static IAdClient? adClient;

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

    /// <summary>Fetches the tuning document.</summary>
    public static IHttpClient Http
    {
        get => http ?? throw NotSet(nameof(Http));
        set => http = value;
    }

    /// <summary>The app-event analytics kit.</summary>
    public static IAppEventClient AppEvents
    {
        get => appEvents ?? throw NotSet(nameof(AppEvents));
        set => appEvents = value;
    }

    /// <summary>The usage-statistics analytics kit.</summary>
    public static IUsageStatisticsClient UsageStatistics
    {
        get => usageStatistics ?? throw NotSet(nameof(UsageStatistics));
        set => usageStatistics = value;
    }

    /// <summary>The install-attribution kit.</summary>
    public static IInstallAttributionClient InstallAttribution
    {
        get => installAttribution ?? throw NotSet(nameof(InstallAttribution));
        set => installAttribution = value;
    }

    /// <summary>The ad network's kit for rewarded videos.</summary>
    public static IAdClient AdClient
    {
        get => adClient ?? throw NotSet(nameof(AdClient));
        set => adClient = value;
    }

    static InvalidOperationException NotSet(string service) =>
        new($"Platform.{service} is not set; the host sets it before loading the first scene.");
}
