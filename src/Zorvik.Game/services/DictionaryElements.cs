namespace Zorvik.Game;

/// <summary>One entry of the store's default list: a configuration key and its default value as text.</summary>
public sealed record DictionaryElements(string key, string value);
