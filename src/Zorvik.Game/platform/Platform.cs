namespace Zorvik.Game;

/// <summary>The outside services the game reaches, set once by the host (or a test) before the first scene.</summary>
public static class Platform
{
    static IPersistentDataFolder? dataFolder;
    static ISystemLanguage? systemLanguage;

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

    static InvalidOperationException NotSet(string service) =>
        new($"Platform.{service} is not set; the host sets it before loading the first scene.");
}
