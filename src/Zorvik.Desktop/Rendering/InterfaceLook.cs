using System.Numerics;
using System.Runtime.InteropServices;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// What a frame's interface shows: each element as laid out with what its image draws it with, and each text
/// run. Two frames that read the same here draw the same interface.
/// </summary>
sealed class InterfaceLook
{
    readonly record struct Shown(UiDrawItem Item, Sprite? Sprite, float CornerRadius, float OutlineWidth, Color OutlineColor);

    List<Shown> shown = [], shownBefore = [];
    List<PlacedTextRun> runs = [], runsBefore = [];
    (int Width, int Height) window, windowBefore;
    bool read;

    /// <summary>A plain panel over the whole frame, a panel's dimming, lies over the world in the list read last.</summary>
    public bool Covers { get; private set; }

    /// <summary>Reads the list, laid out for a frame of this size in a window of that size, and tells whether it reads as the one before.</summary>
    public bool Same(UiDrawList list, Vector2 frame, int windowWidth, int windowHeight)
    {
        (shown, shownBefore) = (shownBefore, shown);
        (runs, runsBefore) = (runsBefore, runs);
        (windowBefore, window) = (window, (windowWidth, windowHeight));
        shown.Clear();
        runs.Clear();
        Covers = false;
        foreach (ref readonly var item in list.Items)
        {
            Covers |= UiRenderer.CoversFrame(item, frame);
            shown.Add(item.Graphic is Image image
                ? new Shown(item, image.Sprite, image.CornerRadius, image.OutlineWidth, image.OutlineColor)
                : new Shown(item, null, 0, 0, default));
        }
        runs.AddRange(list.Runs);
        bool same = read && window == windowBefore && CollectionsMarshal.AsSpan(shown).SequenceEqual(CollectionsMarshal.AsSpan(shownBefore))
            && CollectionsMarshal.AsSpan(runs).SequenceEqual(CollectionsMarshal.AsSpan(runsBefore));
        read = true;
        return same;
    }

    /// <summary>Nothing is known of the frame before: the next frame is drawn whatever it shows.</summary>
    public void Forget() => read = false;
}
