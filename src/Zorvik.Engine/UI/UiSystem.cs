namespace Zorvik.Engine.UI;

/// <summary>Canvases of a runtime: layout, pointer hit-test and button clicks.</summary>
public sealed class UiSystem
{
    internal UiSystem(Runtime runtime) { _ = runtime; }

    /// <summary>Delivers this frame's pointer edges to the element under the pointer.</summary>
    internal void ProcessPointer() { }
}
