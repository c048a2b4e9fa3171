using System.Runtime.InteropServices;

namespace Zorvik.Engine.UI;

/// <summary>What the host draws over the 3D view this frame, back to front.</summary>
/// <remarks>The lists are reused from frame to frame; read them before the next build.</remarks>
public sealed class UiDrawList
{
    internal readonly List<UiDrawItem> items;
    internal readonly List<PlacedTextRun> runs;

    internal UiDrawList(int capacity)
    {
        items = new(capacity);
        runs = new(capacity);
    }

    /// <summary>Elements in drawing order.</summary>
    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Text runs of every label, positioned; each label's runs follow one another.</summary>
    public ReadOnlySpan<PlacedTextRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The runs of one label item.</summary>
    public ReadOnlySpan<PlacedTextRun> RunsOf(in UiDrawItem item) => Runs.Slice(item.FirstRun, item.RunCount);

    /// <summary>Where the keyboard's focus ring goes around the focused button, or null while it is hidden.</summary>
    public Rect? FocusRing { get; internal set; }

    internal void Clear()
    {
        items.Clear();
        runs.Clear();
    }
}
