namespace Zorvik.Engine.Tests.Serialization;

/// <summary>The class names a shape is recorded under: the game's, or the test types' own.</summary>
sealed record RecordNames(string PlayerData, string TaskObject, string TaskMode, string Models, string ABTestData)
{
    public static RecordNames Game { get; } = new("PlayerData", "TaskObject", "TaskMode", "Models", "ABTestData");

    public static RecordNames Clr { get; } = new(
        typeof(PlayerDataShape).FullName!, typeof(TaskObjectShape).FullName!, typeof(TaskModeShape).FullName!,
        typeof(ModelsShape).FullName!, typeof(ABTestDataShape).FullName!);

    public string RootOf(object shape) => shape is PlayerDataShape ? PlayerData : ABTestData;
}
