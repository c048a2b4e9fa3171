using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>
/// Scrolls its content up and down inside its own rectangle: the mouse wheel over it, or a press on it dragged
/// further than <see cref="DragThreshold"/>, which then no longer clicks the button it started on.
/// </summary>
/// <remarks>
/// The content should be anchored to the top of this element with its pivot at its top, so an anchored y of 0
/// shows its top and larger values show what lies further down. Put a <see cref="RectMask"/> on this element
/// or above it to hide what lies outside.
/// </remarks>
public sealed class ScrollView : Component
{
    Vector2? pressedAt;
    float pressedContentY;
    bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>Reference units one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>Screen pixels a press must travel before it is a drag.</summary>
    public float DragThreshold { get; set; } = 12;

    /// <summary>Content height beyond what this element shows: the largest anchored y.</summary>
    public float MaxScroll => Content is null ? 0 : MathF.Max(0, Content.SizeDelta.Y - Viewport.Rect.Height);

    /// <summary>True while a press on it is moving the content.</summary>
    public bool IsDragging => dragging;

    RectTransform Viewport => (RectTransform)Transform;

    /// <summary>Shows the content from the given anchored y, kept within the content.</summary>
    public void ScrollTo(float y)
    {
        if (Content is null) return;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(y, 0, MaxScroll) };
    }

    protected override void OnDisable()
    {
        pressedAt = null;
        dragging = false;
    }

    protected internal override void Update()
    {
        if (Content is null) return;
        var input = Runtime.Input;
        bool over = Viewport.ContainsScreenPoint(input.PointerPosition);
        if (over && input.ScrollDelta != 0) ScrollTo(Content.AnchoredPosition.Y - input.ScrollDelta * WheelStep);
        if (input.PointerDown && over) (pressedAt, pressedContentY) = (input.PointerPosition, Content.AnchoredPosition.Y);
        if (!input.PointerHeld)
        {
            pressedAt = null;
            dragging = false;
            return;
        }
        if (pressedAt is not { } start) return;
        float moved = input.PointerPosition.Y - start.Y;
        if (!dragging && MathF.Abs(moved) < DragThreshold) return;
        if (!dragging) Runtime.Ui.CancelPress();
        dragging = true;
        ScrollTo(pressedContentY - moved / PixelsPerUnit());
    }

    /// <summary>Screen pixels per reference unit where this element is drawn.</summary>
    float PixelsPerUnit()
    {
        float units = Viewport.Rect.Height;
        return units > 0 ? Viewport.ScreenRect.Height / units : 1;
    }
}
