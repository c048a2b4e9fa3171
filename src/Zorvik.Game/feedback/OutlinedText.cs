using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// A label with a thick outline and a shade dropped below it, as stickers have: copies of the face label sit
/// behind it and follow its text whenever it changes.
/// </summary>
public sealed class OutlinedText : Component
{
    public Label? face;
    public List<Label> copies = [];

    const int outlineSteps = 8;

    protected override void LateUpdate()
    {
        if (face is null) return;
        foreach (var copy in copies) copy.Text = face.Text;
    }

    /// <summary>
    /// An outlined text filling a box of the given size; returns its face label, whose text may change later.
    /// With <paramref name="shrinkToFit"/> a text too long for the box is drawn smaller.
    /// </summary>
    public static Label Create(Transform parent, string name, string text, TextLook look, Vector2 size, bool shrinkToFit = false)
    {
        var root = RectTransform.Create(name, parent);
        root.SizeDelta = size;
        var outlined = root.GameObject.AddComponent<OutlinedText>();
        outlined.copies.Add(Layer(root, "Shade", text, look, new Vector2(0, -look.ShadeDrop), look.Shade, shrinkToFit));
        for (int i = 0; i < outlineSteps; i++)
        {
            float angle = MathF.Tau * i / outlineSteps;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * look.OutlineWidth;
            outlined.copies.Add(Layer(root, "Outline", text, look, offset, look.Outline, shrinkToFit));
        }
        outlined.face = Layer(root, "Face", text, look, Vector2.Zero, look.Face, shrinkToFit);
        return outlined.face;
    }

    static Label Layer(RectTransform root, string name, string text, TextLook look, Vector2 offset, Color color, bool shrinkToFit)
    {
        var rect = RectTransform.Create(name, root);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, offset);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = look.FontSize;
        label.Color = color;
        (label.AutoSize, label.MaxSize, label.MinSize) = (shrinkToFit, look.FontSize, look.FontSize / 3);
        return label;
    }
}
