using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Starts the three analytics clients and passes the game's events on to them, keeping nothing itself.</summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? _Instance => SingleInstance.Get<AnalyticsManager>();

    /// <summary>Usage-statistics key by platform name ("linux", "windows", "macos").</summary>
    public Dictionary<string, string> usageStatisticsKeys = [];
    public string attributionDevKey = "";
    public string storeAppId = "";

    public required IAppEventClient appEventClient;
    public required IUsageStatisticsClient usageStatisticsClient;
    public required IInstallAttributionClient installAttributionClient;

    /// <summary>
    /// At creation, not at the first frame: the scene is built a step a frame, and the store made after this
    /// manager may put the player into a case before the scene is complete.
    /// </summary>
    protected override void Awake()
    {
        if (!SingleInstance.Register(this, persistent: true)) return;
        if (appEventClient.IsInitialized) appEventClient.ActivateApp();
        else appEventClient.Init(appEventClient.ActivateApp);
        installAttributionClient.Init(attributionDevKey, storeAppId);
        installAttributionClient.Start();
        usageStatisticsClient.Build(LogLevel.Info, usageStatisticsKeys.GetValueOrDefault(RunningPlatform, ""));
    }

    /// <summary>The name the usage-statistics key of this machine is filed under.</summary>
    public static string RunningPlatform =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";

    public void Log_Event_All(string _eventName)
    {
        LogAppEvent(_eventName);
        LogUsageEvent(_eventName);
    }

    public void LogWithOneParameter(string _eventName, string _parameterName, string _value)
    {
        appEventClient.LogAppEvent(_eventName, new Dictionary<string, object> { [_parameterName] = _value });
        usageStatisticsClient.LogEvent(_eventName, new Dictionary<string, string> { [_parameterName] = _value });
    }

    public void LogAppEventWithParameters(string _eventName, IReadOnlyDictionary<string, object> _parameters) =>
        appEventClient.LogAppEvent(_eventName, _parameters);

    /// <summary>"lvl_Complete" with the level number: an integer for the app-event client, text for the other.</summary>
    public void LogLevelComplete()
    {
        int level = GameMaster.level;
        string text = level.ToString(CultureInfo.InvariantCulture);
        appEventClient.LogAppEvent("lvl_Complete", new Dictionary<string, object> { ["number"] = level });
        usageStatisticsClient.LogEvent("lvl_Complete", new Dictionary<string, string> { ["number"] = text });
        Log.Info(text);
    }

    /// <summary>"FOne_Complete" with the seconds used, one digit after a point whatever the machine's language.</summary>
    public void LogFindOneComplete(float _time)
    {
        string text = _time.ToString("0.0", CultureInfo.InvariantCulture);
        LogWithOneParameter("FOne_Complete", "time", text);
        Log.Info(text);
    }

    public void LogAppEvent(string _eventName) => appEventClient.LogAppEvent(_eventName);

    public void LogUsageEvent(string _eventName) => usageStatisticsClient.LogEvent(_eventName);
}
