namespace Zorvik.Game;

/// <summary>The configuration store's scene settings, as the settings file gives them.</summary>
public sealed record TuningSettings(
    bool isEnable,
    bool isInTest,
    string url_Android_Test,
    string url_Android_Release,
    bool useLocalVariables,
    DictionaryElements[] androidElements)
{
    /// <summary>Sets the store's scene settings; call before the store is added to a live object.</summary>
    public ABTest_Script Configure(ABTest_Script store)
    {
        store.isEnable = isEnable;
        store.isInTest = isInTest;
        store.url_Android_Test = url_Android_Test;
        store.url_Android_Release = url_Android_Release;
        store.useLocalVariables = useLocalVariables;
        store.androidElements = [.. androidElements];
        return store;
    }
}
