using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>Canvases of a runtime: layout, pointer hit-test and button clicks.</summary>
/// <remarks>
/// Layout is worked out from the current screen size whenever it is asked for, so it always follows the
/// window and any anchored position changed this frame; inside <see cref="HoldLayout"/> it is worked out once.
/// </remarks>
public sealed class UiSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> enabledOrder = [];
    readonly List<Canvas> drawOrder = [];
    /// <summary>Graphics the lists hold from the start: the interface over play shows some sixty, and its first busy frame should not grow them.</summary>
    const int StartingGraphics = 128;

    readonly List<PlacedGraphic> placed = new(StartingGraphics);
    readonly UiDrawList drawList = new(StartingGraphics);
    bool orderStale;
    int holds;
    bool placedHeld;
    Button? hovered;
    Button? pressed;
    bool pressedUnderPointer;
    readonly List<FocusTarget> focusTargets = [];
    FocusScope? topScope;
    Vector2 lastPointer;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>Size of one line of text at a font size, in the same units; the host sets its font's measure.</summary>
    public Func<string, float, Vector2> TextMeasurer { get; set; } = EstimateTextSize;

    /// <summary>The keyboard's focus over the topmost panel that takes it.</summary>
    public KeyboardFocus Focus { get; } = new();

    /// <summary>True when a raycast-target element is under the screen point (pixels, origin top left).</summary>
    public bool IsPointerOverElement(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>
    /// Until the hold is disposed, raycasts share one layout: for a caller that asks many questions of an
    /// interface it does not change meanwhile, since each layout walks the whole interface.
    /// </summary>
    public LayoutHold HoldLayout()
    {
        holds++;
        return new LayoutHold(this);
    }

    internal void ReleaseLayout()
    {
        if (--holds == 0) placedHeld = false;
    }

    /// <summary>The topmost raycast-target graphic under the screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        if (!placedHeld) PlaceAll();
        placedHeld = holds > 0;
        for (int i = placed.Count - 1; i >= 0; i--)
        {
            var p = placed[i];
            if (p.BlocksRaycasts && p.Graphic.RaycastTarget && p.Layout.Contains(screenPoint) && (p.Clip is not { } clip || clip.Contains(screenPoint))) return p.Graphic;
        }
        return null;
    }

    /// <summary>Everything to draw this frame, back to front. The returned list is reused by the next call.</summary>
    public UiDrawList BuildDrawList()
    {
        PlaceAll();
        placedHeld = holds > 0;
        drawList.Clear();
        foreach (var p in placed) AddDrawItem(p);
        drawList.FocusRing = Focus.Ring;
        return drawList;
    }

    /// <summary>Delivers this frame's pointer edges to the element under the pointer.</summary>
    internal void ProcessPointer()
    {
        var input = runtime.Input;
        var over = Raycast(input.PointerPosition)?.GameObject.GetComponentInParent<Button>();
        hovered = over;
        if (input.PointerDown) pressed = over is { IsInteractable: true } ? over : null;
        else if (input.PointerUp)
        {
            var target = pressed;
            pressed = null;
            if (target is not null && target == over && target.IsInteractable) target.RaiseClick();
        }
        pressedUnderPointer = pressed is not null && pressed == over;
        if (input.PointerDown || input.PointerPosition != lastPointer) Focus.HideRing();
        lastPointer = input.PointerPosition;
    }

    /// <summary>Gives this frame's keys to the focus of the topmost scope, as the pointer's hit-test just placed them.</summary>
    internal void ProcessKeys()
    {
        Focus.Update(runtime.Input, topScope, focusTargets);
    }

    /// <summary>Forgets the button under a press, so letting go does not click it: the press became a drag.</summary>
    public void CancelPress()
    {
        pressed = null;
        pressedUnderPointer = false;
    }

    internal ButtonState StateOf(Button button)
    {
        if (button == pressed) return pressedUnderPointer ? ButtonState.Pressed : ButtonState.Normal;
        return button == hovered && pressed is null ? ButtonState.Highlighted : ButtonState.Normal;
    }

    internal void Add(Canvas canvas)
    {
        enabledOrder.Add(canvas);
        placedHeld = false;
        orderStale = true;
    }

    internal void Remove(Canvas canvas)
    {
        enabledOrder.Remove(canvas);
        placedHeld = false;
        orderStale = true;
    }

    internal void OrderChanged()
    {
        orderStale = true;
        placedHeld = false;
    }

    void PlaceAll()
    {
        if (orderStale) SortCanvases();
        placed.Clear();
        focusTargets.Clear();
        topScope = null;
        foreach (var canvas in drawOrder)
            if (canvas.IsRoot && canvas.IsShown) Visit(canvas.Transform, canvas.RootLayout(), 1f, true, null, null);
    }

    /// <summary>Stable by sort order: equal orders keep the order they were enabled in.</summary>
    void SortCanvases()
    {
        drawOrder.Clear();
        foreach (var canvas in enabledOrder)
        {
            int at = drawOrder.Count;
            while (at > 0 && drawOrder[at - 1].SortOrder > canvas.SortOrder) at--;
            drawOrder.Insert(at, canvas);
        }
        orderStale = false;
    }

    void Visit(Transform element, in ElementLayout layout, float alpha, bool blocksRaycasts, Rect? clip, FocusScope? scope)
    {
        var go = element.GameObject;
        // Drawn later is drawn over: the last scope visited is the one on top.
        if (go.GetComponent<FocusScope>() is { IsActiveAndEnabled: true } own) topScope = scope = own;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
            blocksRaycasts &= group.BlocksRaycasts;
        }
        // Wholly clipped away: nothing of it or below it can be seen or hit.
        if (clip is { Width: <= 0 } or { Height: <= 0 }) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                placed.Add(new PlacedGraphic(graphic, layout, alpha, blocksRaycasts, clip));
        if (scope is not null && blocksRaycasts && go.GetComponent<Button>() is { } button) focusTargets.Add(new FocusTarget(button, layout.ScreenBounds(), scope));
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var bounds = layout.ScreenBounds();
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        for (int i = 0; i < element.ChildCount; i++)
            if (element.GetChild(i) is RectTransform { GameObject.ActiveSelf: true } child)
                Visit(child, child.PlaceIn(layout), alpha, blocksRaycasts, clip, scope);
    }

    void AddDrawItem(in PlacedGraphic p)
    {
        var color = p.Graphic.Color;
        if (p.Graphic.GetComponent<Button>() is { } button) color *= button.Colors.For(button.State);
        color = color with { A = color.A * p.Alpha };
        var layout = p.Layout;
        var item = new UiDrawItem(p.Graphic, layout.ToScreenUnrotated(layout.Rect), layout.Pivot, layout.Rotation, layout.Scale.Y,
            color, new Rect(0, 0, 1, 1), null, 0, 0, p.Clip);
        if (p.Graphic is Image image)
        {
            var (area, uv) = image.Shape(layout.Rect);
            item = item with { Rect = layout.ToScreenUnrotated(area), Uv = uv, Radial = image.Radial() };
        }
        else if (p.Graphic is Label label)
        {
            int first = drawList.runs.Count;
            label.Place(layout, drawList.runs);
            item = item with { FirstRun = first, RunCount = drawList.runs.Count - first };
        }
        drawList.items.Add(item);
    }

    /// <summary>A rough measure for running without a font: average Latin widths, full width for CJK.</summary>
    static Vector2 EstimateTextSize(string text, float fontSize)
    {
        float width = 0;
        foreach (char c in text) width += c >= '\u2E80' ? 1f : 0.55f;
        return new Vector2(width * fontSize, fontSize);
    }

    readonly record struct PlacedGraphic(Graphic Graphic, ElementLayout Layout, float Alpha, bool BlocksRaycasts, Rect? Clip);
}
