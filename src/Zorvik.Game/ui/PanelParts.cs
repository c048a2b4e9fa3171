using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The pieces the panels are made of: placed elements, labels that shrink to fit, pressable buttons, cards with
/// a title ribbon, bars and the dimmed backdrop of a modal panel.
/// </summary>
/// <remarks>Units are the canvas's reference units; positions are from the parent's middle, y up, unless anchored elsewhere.</remarks>
static class PanelParts
{
    /// <summary>Share of a label's design size it may shrink to before its text no longer fits.</summary>
    const float smallestShare = 0.45f;

    /// <summary>Height of a button's lip as a share of the button's height.</summary>
    const float lipShare = 0.09f;

    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size) =>
        Anchored(name, parent, new Vector2(0.5f), position, size);

    /// <summary>An element whose anchor and pivot are the same point of the parent (0,0 lower left, 1,1 upper right).</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Ties the element's middle to a point of its parent (0,0 lower left, 1,1 upper right), at the offset.</summary>
    public static void Pin(Transform element, Vector2 anchor, Vector2 position)
    {
        var rect = (RectTransform)element;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    /// <summary>Fills the parent, less the inset on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2 * inset);
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color, float cornerRadius = 0)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>An icon that the pointer goes through.</summary>
    public static Image Icon(string name, Transform parent, Sprite sprite, Vector2 position, float size, Color color)
    {
        var image = Fill(Element(name, parent, position, new Vector2(size)), color);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label drawn at its design size, or smaller when its text would not fit the box otherwise.</summary>
    public static Label Text(string name, Transform parent, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = Element(name, parent, position, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.Color = color;
        label.AutoSize = true;
        label.MaxSize = label.FontSize = fontSize;
        label.MinSize = MathF.Floor(fontSize * smallestShare);
        label.HorizontalAlignment = alignment;
        return label;
    }

    /// <summary>A button whose face stands on a lip; put its icons and labels on the returned content.</summary>
    public static PushButton Button(string name, Transform parent, Vector2 position, Vector2 size, Color faceColor, Color lipColor, Action onClick)
    {
        var root = Element(name, parent, position, size);
        float lipHeight = MathF.Round(size.Y * lipShare);
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        var lip = Fill(root, lipColor, radius);
        var faceRect = Stretch("Face", root);
        faceRect.OffsetMin = new Vector2(0, lipHeight);
        var face = Fill(faceRect, faceColor, radius);
        face.RaycastTarget = false;
        // A shine along the top edge, clear of the middle where labels sit.
        var gloss = Fill(Stretch("Gloss", faceRect, size.Y * 0.06f), Palette.Gloss, radius * 0.5f);
        gloss.RectTransform.AnchorMin = new Vector2(0, 0.72f);
        gloss.RaycastTarget = false;
        var content = Stretch("Content", faceRect);
        var group = content.GameObject.AddComponent<CanvasGroup>();
        var button = root.GameObject.AddComponent<Button>();
        button.Colors = new ButtonColors(Color.White, Color.White, Color.White, Color.White);
        button.OnClick += onClick;
        root.GameObject.AddComponent(new ButtonLook
        {
            button = button, face = face, lip = lip, content = group,
            faceColor = faceColor, lipColor = lipColor, sink = lipHeight * 0.8f,
        });
        return new PushButton(button, content);
    }

    /// <summary>A button with one line of text, which shrinks to fit inside the face.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 position, Vector2 size, Color faceColor, Color lipColor, string caption, float fontSize, Action onClick)
    {
        var button = Button(name, parent, position, size, faceColor, lipColor, onClick);
        Text("Label", button.Content, caption, Vector2.Zero, size - new Vector2(60, size.Y * 0.4f), fontSize, Color.White);
        return button.Button;
    }

    /// <summary>A full-screen backdrop that darkens the game and keeps the pointer from reaching it.</summary>
    public static Image Backdrop(Transform parent) => Fill(Stretch("Backdrop", parent, -400), Palette.Dim);

    /// <summary>A white card with a soft shade under it; the two pop up together each time the panel shows.</summary>
    public static RectTransform Card(Transform parent, Vector2 position, Vector2 size)
    {
        var window = Element("Window", parent, position, size);
        window.GameObject.AddComponent(new PopObject { startScale = new Vector3(0.8f, 0.8f, 1), time = 0.35f });
        Fill(Element("Card shade", window, new Vector2(0, -18), size), Palette.CardShade, 64);
        var card = Element("Card", window, Vector2.Zero, size);
        Fill(card, Palette.Card, 64);
        return card;
    }

    /// <summary>The card's title on a coloured ribbon across its top edge, <paramref name="margin"/> short of either side.</summary>
    public static Label Ribbon(RectTransform card, string title, Color faceColor, Color lipColor, float margin = 60)
    {
        float width = card.SizeDelta.X - 2 * margin;
        var ribbon = Anchored("Ribbon", card, new Vector2(0.5f, 1), new Vector2(0, 70), new Vector2(width, 150));
        Fill(ribbon, lipColor, 48);
        var face = Stretch("Face", ribbon);
        face.OffsetMin = new Vector2(0, 14);
        Fill(face, faceColor, 48);
        return Text("Title", face, title, Vector2.Zero, new Vector2(width - 80, 110), 84, Color.White);
    }

    /// <summary>A rounded track with a bar that fills from the left.</summary>
    public static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, Color trackColor, Color fillColor)
    {
        var track = Element(name, parent, position, size);
        Fill(track, trackColor, size.Y / 2);
        var fill = Fill(Stretch("Fill", track, 8), fillColor, size.Y / 2 - 8);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A ribbon this far short of the card's sides leaves the close button room.</summary>
    public const float RibbonMarginBesideClose = 140;

    /// <summary>A round red button with a cross on the card's upper right corner.</summary>
    public static Button CloseButton(RectTransform card, Action onClick)
    {
        var half = card.SizeDelta / 2;
        var close = Button("Close", card, new Vector2(half.X - 30, half.Y - 30), new Vector2(130), Palette.Red, Palette.RedLip, onClick);
        Icon("Cross", close.Content, Icons.Close, Vector2.Zero, 70, Color.White);
        return close.Button;
    }
}

/// <summary>A button made by <see cref="PanelParts.Button"/> and the element its icons and labels go on.</summary>
readonly record struct PushButton(Button Button, RectTransform Content);
