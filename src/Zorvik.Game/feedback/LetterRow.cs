using System.Globalization;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>A word set letter by letter: each letter an outlined text that pops in after the one before it and wiggles on its own.</summary>
static class LetterRow
{
    const float letterPopSeconds = 0.4f;
    const float wiggleDegrees = 7f;

    /// <summary>The row centred in the parent, shrunk as a whole when it is wider than the width given.</summary>
    public static RectTransform Create(Transform parent, string word, TextLook look, float maxWidth, float stagger)
    {
        var measure = Runtime.Current.Ui.TextMeasurer;
        var letters = Letters(word);
        var widths = letters.Select(l => measure(l, look.FontSize).X).ToArray();
        float total = widths.Sum();
        var row = UiParts.Box(parent, "Letters", new Vector2(total, look.FontSize * 1.4f));
        if (total > maxWidth) row.LocalScale = new Vector3(maxWidth / total, maxWidth / total, 1);
        float x = -total / 2;
        for (int i = 0; i < letters.Length; i++)
        {
            var box = UiParts.Box(row, letters[i], new Vector2(widths[i] + 2 * look.OutlineWidth, look.FontSize * 1.4f), new Vector2(x + widths[i] / 2, 0));
            x += widths[i];
            if (string.IsNullOrWhiteSpace(letters[i])) continue;
            var pop = box.GameObject.AddComponent<PopObject>();
            (pop.startScale, pop.endScale, pop.ease, pop.delay, pop.time) = (Vector3.Zero, Vector3.One, Ease.OutBack, i * stagger, letterPopSeconds);
            OutlinedText.Create(box, "Letter", letters[i], look, box.SizeDelta);
            var wiggle = box.GameObject.AddComponent<SinRotate>();
            // Neighbouring letters swing at different rates, so the word never moves in step.
            (wiggle.speed, wiggle.measure) = (new Vector3(0, 0, 4.2f + (i % 3) * 1.3f), new Vector3(0, 0, wiggleDegrees));
        }
        return row;
    }

    /// <summary>The word's characters as the reader sees them (a pair of surrogates is one letter).</summary>
    static string[] Letters(string word)
    {
        var letters = new List<string>();
        var each = StringInfo.GetTextElementEnumerator(word);
        while (each.MoveNext()) letters.Add(each.GetTextElement());
        return [.. letters];
    }
}
