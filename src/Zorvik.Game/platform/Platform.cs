using Zorvik.Engine;

namespace Zorvik.Game;

/// <summary>
/// The outside services the game reaches, held by each running game: the host (or a test) sets them on its
/// runtime before the first scene.
/// </summary>
public static class Platform
{
    static readonly PerRuntime<IPersistentDataFolder?> dataFolder = new(null);
    static readonly PerRuntime<ISystemLanguage?> systemLanguage = new(null);
    static readonly PerRuntime<IVibrator?> vibrator = new(null);
    static readonly PerRuntime<IGamepads> gamepads = new(FixedGamepads.None);
    static readonly PerRuntime<IApplication?> application = new(null);
    static readonly PerRuntime<IHttpClient?> http = new(null);
    static readonly PerRuntime<IAppEventClient?> appEvents = new(null);
    static readonly PerRuntime<IUsageStatisticsClient?> usageStatistics = new(null);
    static readonly PerRuntime<IInstallAttributionClient?> installAttribution = new(null);
    static readonly PerRuntime<IAdClient?> adClient = new(null);
    static readonly PerRuntime<ILocalNotifications?> notifications = new(null);
    static readonly PerRuntime<TimeProvider> clock = new(TimeProvider.System);

    public static IPersistentDataFolder DataFolder
    {
        get => dataFolder.Value ?? throw NotSet(nameof(DataFolder));
        set => dataFolder.Value = value;
    }

    public static ISystemLanguage SystemLanguage
    {
        get => systemLanguage.Value ?? throw NotSet(nameof(SystemLanguage));
        set => systemLanguage.Value = value;
    }

    public static IVibrator Vibrator
    {
        get => vibrator.Value ?? throw NotSet(nameof(Vibrator));
        set => vibrator.Value = value;
    }

    /// <summary>Whether a gamepad is connected; none unless the host says otherwise.</summary>
    public static IGamepads Gamepads
    {
        get => gamepads.Value;
        set => gamepads.Value = value;
    }

    public static IApplication Application
    {
        get => application.Value ?? throw NotSet(nameof(Application));
        set => application.Value = value;
    }

    /// <summary>Fetches the tuning document.</summary>
    public static IHttpClient Http
    {
        get => http.Value ?? throw NotSet(nameof(Http));
        set => http.Value = value;
    }

    /// <summary>The app-event analytics kit.</summary>
    public static IAppEventClient AppEvents
    {
        get => appEvents.Value ?? throw NotSet(nameof(AppEvents));
        set => appEvents.Value = value;
    }

    /// <summary>The usage-statistics analytics kit.</summary>
    public static IUsageStatisticsClient UsageStatistics
    {
        get => usageStatistics.Value ?? throw NotSet(nameof(UsageStatistics));
        set => usageStatistics.Value = value;
    }

    /// <summary>The install-attribution kit.</summary>
    public static IInstallAttributionClient InstallAttribution
    {
        get => installAttribution.Value ?? throw NotSet(nameof(InstallAttribution));
        set => installAttribution.Value = value;
    }

    /// <summary>The ad network's kit for rewarded videos.</summary>
    public static IAdClient AdClient
    {
        get => adClient.Value ?? throw NotSet(nameof(AdClient));
        set => adClient.Value = value;
    }

    /// <summary>The device's local notifications: the daily reminder.</summary>
    public static ILocalNotifications Notifications
    {
        get => notifications.Value ?? throw NotSet(nameof(Notifications));
        set => notifications.Value = value;
    }

    /// <summary>The wall clock, for what happens at a date (the daily tasks' period); tests set one they move by hand.</summary>
    public static TimeProvider Clock
    {
        get => clock.Value;
        set => clock.Value = value;
    }

    static InvalidOperationException NotSet(string service) =>
        new($"Platform.{service} is not set; the host sets it before loading the first scene.");
}
