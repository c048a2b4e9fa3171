using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>A text label: its text is drawn in its rectangle, aligned, optionally shrunk or grown to fit.</summary>
/// <remarks>
/// Sizes are in reference units. Lines break only at newlines and &lt;br&gt; tags; with rich text on,
/// &lt;size=N%&gt;...&lt;/size&gt; changes the size of a part. Text is measured with the UI system's
/// <see cref="UiSystem.TextMeasurer"/>, so the fitting below is the same headless and in the window.
/// Labels take no pointer hits unless <see cref="Graphic.RaycastTarget"/> is set.
/// </remarks>
public sealed class Label : Graphic
{
    readonly List<TextRun> runs = [];
    readonly List<Vector2> runSizes = [];
    readonly List<Vector2> lineSizes = [];
    string text = "";
    bool richText = true;
    bool parsed;
    int lineCount;
    float fontSize = 36f;
    float minSize = 10f;
    float maxSize = 72f;
    FitKey? fitted;
    float fittedSize;
    Vector2 blockSize;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            if (text == (value ?? "")) return;
            text = value ?? "";
            parsed = false;
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            parsed = false;
        }
    }

    /// <summary>The size used when <see cref="AutoSize"/> is off.</summary>
    public float FontSize { get => fontSize; set => fontSize = NonNegative(value); }

    /// <summary>Picks the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits the box.</summary>
    public bool AutoSize { get; set; }

    public float MinSize { get => minSize; set => minSize = NonNegative(value); }
    public float MaxSize { get => maxSize; set => maxSize = NonNegative(value); }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>The size the text is drawn at; with auto size, <see cref="MinSize"/> when even that does not fit.</summary>
    public float ResolvedFontSize => Fit(RectTransform.Rect.Size);

    /// <summary>Adds this label's runs, placed in screen pixels, for the given layout.</summary>
    internal void Place(in ElementLayout layout, List<PlacedTextRun> output)
    {
        float size = Fit(layout.Rect.Size);
        if (runs.Count == 0) return;
        var box = layout.ToScreenUnrotated(layout.Rect);
        var scale = layout.Scale;
        float y = VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Middle => box.Y + (box.Height - blockSize.Y * scale.Y) / 2f,
            _ => box.Max.Y - blockSize.Y * scale.Y,
        };
        float across = HorizontalAlignment switch { HorizontalAlignment.Left => 0f, HorizontalAlignment.Center => 0.5f, _ => 1f };
        int r = 0;
        for (int line = 0; line < lineCount; line++)
        {
            float lineHeight = lineSizes[line].Y * scale.Y;
            float x = box.X + (box.Width - lineSizes[line].X * scale.X) * across;
            for (; r < runs.Count && runs[r].Line == line; r++)
            {
                var run = runSizes[r] * scale;
                // Smaller runs sit on the line's bottom, near the baseline of the larger ones.
                output.Add(new PlacedTextRun(runs[r].Text, new Vector2(x, y + lineHeight - run.Y), size * runs[r].RelativeSize * scale.Y));
                x += run.X;
            }
            y += lineHeight;
        }
    }

    float Fit(Vector2 box)
    {
        if (!parsed)
        {
            lineCount = UI.RichText.Parse(text, richText, runs);
            parsed = true;
            fitted = null;
        }
        var measurer = Runtime.Ui.TextMeasurer;
        var key = new FitKey(box, fontSize, minSize, maxSize, AutoSize, measurer);
        if (fitted == key) return fittedSize;
        fittedSize = AutoSize ? LargestFitting(box, measurer) : fontSize;
        blockSize = Measure(fittedSize, measurer);
        fitted = key;
        return fittedSize;
    }

    float LargestFitting(Vector2 box, Func<string, float, Vector2> measurer)
    {
        int low = (int)MathF.Ceiling(minSize);
        int high = (int)MathF.Floor(maxSize);
        float best = minSize;
        while (low <= high)
        {
            int mid = low + (high - low) / 2;
            var block = Measure(mid, measurer);
            if (block.X <= box.X + 1e-3f && block.Y <= box.Y + 1e-3f)
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best;
    }

    /// <summary>Measures every run and line at the size; returns the whole block's width and height.</summary>
    Vector2 Measure(float size, Func<string, float, Vector2> measurer)
    {
        runSizes.Clear();
        lineSizes.Clear();
        for (int i = 0; i < lineCount; i++) lineSizes.Add(Vector2.Zero);
        foreach (var run in runs)
        {
            var measured = measurer(run.Text, size * run.RelativeSize);
            runSizes.Add(measured);
            var line = lineSizes[run.Line];
            lineSizes[run.Line] = new Vector2(line.X + measured.X, Math.Max(line.Y, measured.Y));
        }
        var block = Vector2.Zero;
        for (int i = 0; i < lineCount; i++)
        {
            // An empty line still takes a line's height.
            if (lineSizes[i].Y == 0) lineSizes[i] = lineSizes[i] with { Y = size };
            block = new Vector2(Math.Max(block.X, lineSizes[i].X), block.Y + lineSizes[i].Y);
        }
        return block;
    }

    readonly record struct FitKey(Vector2 Box, float FontSize, float MinSize, float MaxSize, bool AutoSize, Func<string, float, Vector2> Measurer);
}
