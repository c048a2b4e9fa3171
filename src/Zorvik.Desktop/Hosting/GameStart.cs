using System.Runtime.Versioning;
using Zorvik.Desktop.Ads;
using Zorvik.Desktop.Cli;
using Zorvik.Desktop.Input;
using Zorvik.Desktop.Notifications;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>Sets the runtime to the game's launch pace, hands the game its desktop services and settings, then loads the first scene of the game's build.</summary>
static class GameStart
{
    const string analyticsFileName = "analytics.jsonl";

    /// <param name="gamepads">The window's gamepads; none without a window.</param>
    /// <param name="pacedFrames">The frame loop waits out each frame's slot of real time.</param>
    public static void Build(Runtime runtime, Options options, string dataFolder, IApplication application, RaylibGamepads? gamepads = null, bool pacedFrames = false)
    {
        var settings = GameSettings.LoadBesideExecutable().WithCommandLine(options.TestBuild, options.TuningUrl);
        runtime.Clock.TimeScale = settings.TimeScale;
        SetPlatform(runtime, options, settings, dataFolder, application);
        if (gamepads is not null) UseGamepads(gamepads);
        GameBuild.AddTo(runtime.Scenes, settings, pacedFrames);
        runtime.Scenes.Load(0);
    }

    /// <summary>A connected gamepad rumbles for the vibrator, and the game shows the vibration switch while one is.</summary>
    static void UseGamepads(RaylibGamepads gamepads)
    {
        Platform.Vibrator = new GamepadRumble(Platform.Vibrator, gamepads);
        Platform.Gamepads = gamepads;
    }

    static void SetPlatform(Runtime runtime, Options options, GameSettings settings, string dataFolder, IApplication application)
    {
        Platform.DataFolder = new PersistentDataFolder(dataFolder);
        Platform.SystemLanguage = options.Language is { } language ? new FixedSystemLanguage(language) : new LocaleSystemLanguage();
        Platform.Vibrator = new RecordingVibrator();
        Platform.Application = application;
        Platform.Http = SystemHttpClient.Shared;
        // The three analytics clients share this one object, so their records go to a single file.
        var analytics = new JsonLinesFile(Path.Combine(dataFolder, analyticsFileName));
        Platform.AppEvents = new JsonLinesAppEventClient(analytics);
        Platform.UsageStatistics = new JsonLinesUsageStatisticsClient(analytics);
        Platform.InstallAttribution = new JsonLinesAttributionClient(analytics);
        // With the fast option, ads are paced by the runtime's unscaled clock, because frames then
        // run without waiting and real time says little about game time.
        Platform.AdClient = new DesktopAdClient(settings.RewardedVideo, options.Seed)
        {
            PacedBy = options.Fast ? () => runtime.Clock.UnscaledTime : null,
        };
        Platform.Notifications = Notifications(dataFolder);
    }

    /// <summary>
    /// The one place the notification service is chosen. On Linux what is still being handed to the desktop when
    /// the game quits is finished first; elsewhere the reminder is only kept in the data folder.
    /// </summary>
    static ILocalNotifications Notifications(string dataFolder) =>
        OperatingSystem.IsLinux() ? LinuxNotifications(dataFolder) : new FileKeptNotifications(dataFolder);

    [SupportedOSPlatform("linux")]
    static DesktopNotifications LinuxNotifications(string dataFolder)
    {
        var notifications = DesktopNotifications.ForSession(dataFolder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => notifications.Dispose();
        return notifications;
    }
}
