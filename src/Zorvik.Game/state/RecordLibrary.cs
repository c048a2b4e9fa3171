using Zorvik.Engine;
using Zorvik.Engine.Serialization;

namespace Zorvik.Game;

/// <summary>The library name our save records name as their classes' home; any name is accepted on reading.</summary>
public static class RecordLibrary
{
    public static string Name
    {
        get => name.Value;
        set => name.Value = value;
    }

    static readonly PerRuntime<string> name = new(NrbfWriter.DefaultLibraryName);
}
