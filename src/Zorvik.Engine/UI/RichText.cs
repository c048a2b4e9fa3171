using System.Globalization;

namespace Zorvik.Engine.UI;

/// <summary>
/// Splits label text into runs. Understood tags: &lt;br&gt; (a line break, like a newline) and
/// &lt;size=N%&gt;...&lt;/size&gt; (text at N percent of the surrounding size, nestable). Anything else is text.
/// </summary>
static class RichText
{
    /// <summary>Fills the runs and returns the number of lines (0 for empty text).</summary>
    public static int Parse(string text, bool tags, List<TextRun> runs)
    {
        runs.Clear();
        if (text.Length == 0) return 0;
        // Made only for text that opens a size tag.
        Stack<float>? sizes = null;
        float size = 1f;
        int line = 0;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int tagLength = 0;
            if (text[i] == '\n') tagLength = 1;
            else if (tags && text[i] == '<') tagLength = TagLength(text, i);
            if (tagLength == 0) continue;

            Add(runs, text, start, i, line, size);
            var tag = text.AsSpan(i, tagLength);
            if (tag is "\n" or "<br>") line++;
            else if (tag is "</size>") size = sizes is { Count: > 0 } ? sizes.Pop() : 1f;
            else
            {
                (sizes ??= new Stack<float>()).Push(size);
                size *= Percent(tag) / 100f;
            }
            start = i + tagLength;
            i = start - 1;
        }
        Add(runs, text, start, text.Length, line, size);
        return line + 1;
    }

    static void Add(List<TextRun> runs, string text, int start, int end, int line, float size)
    {
        // A run of the whole text is the text itself.
        if (end > start) runs.Add(new TextRun(end - start == text.Length ? text : text[start..end], line, size));
    }

    /// <summary>Length of a tag this parser understands at the index, else 0.</summary>
    static int TagLength(string text, int at)
    {
        int close = text.IndexOf('>', at);
        if (close < 0) return 0;
        var tag = text.AsSpan(at, close - at + 1);
        return tag is "<br>" or "</size>" || Percent(tag) >= 0 ? tag.Length : 0;
    }

    /// <summary>N for a &lt;size=N%&gt; tag, else -1.</summary>
    static float Percent(ReadOnlySpan<char> tag)
    {
        const string open = "<size=";
        if (!tag.StartsWith(open) || !tag.EndsWith("%>")) return -1;
        return float.TryParse(tag[open.Length..^2], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : -1;
    }
}
