using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>A modal card that asks one thing: a title, a picture, maybe a line or two of text, a big button and a smaller one.</summary>
static class QuestionPanelLayout
{
    /// <summary>
    /// One way to answer: its text key, colours and action; a video answer carries the video mark.
    /// </summary>
    public readonly record struct Answer(string TextKey, Color Face, Color Lip, Action OnClick, bool Video = false);

    public sealed record Question(
        string Name, string TitleKey, Color TitleFace, Color TitleLip, Action<RectTransform> Picture, string? TextKey, Answer Main, Answer Other);

    /// <summary>The panel, hidden, its main button with the button's label, and the other button.</summary>
    public static (GameObject Panel, Button Main, Label MainLabel, Button Other) Build(Transform layer, Question question)
    {
        var panel = Stretch(question.Name, layer);
        Backdrop(panel);
        bool hasText = question.TextKey is not null;
        float half = hasText ? 500 : 420;
        var card = Card(panel, Vector2.Zero, new Vector2(900, 2 * half));
        Ribbon(card, question.TitleKey.Localize(), question.TitleFace, question.TitleLip);
        question.Picture(Element("Picture", card, new Vector2(0, half - 250), new Vector2(700, 220)));
        if (question.TextKey is { } textKey)
            Text("Text", card, textKey.Localize(), new Vector2(0, 30), new Vector2(780, 200), 56, Palette.Text);

        var (main, mainLabel) = AnswerButton(card, question.Main, new Vector2(0, 290 - half), new Vector2(640, 180), 70);
        var (other, _) = AnswerButton(card, question.Other, new Vector2(0, 115 - half), new Vector2(420, 120), 54);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, main, mainLabel, other);
    }

    /// <summary>One icon in the middle of the picture area.</summary>
    public static Action<RectTransform> Picture(Sprite icon, Color color) =>
        area => Icon("Icon", area, icon, Vector2.Zero, area.SizeDelta.Y, color);

    /// <summary>The answer's text fills the face beside the video mark, if it has one.</summary>
    public static (Button, Label) AnswerButton(Transform card, Answer answer, Vector2 position, Vector2 size, float fontSize)
    {
        var button = Button(answer.TextKey, card, position, size, answer.Face, answer.Lip, answer.OnClick);
        float left = -size.X / 2 + 30, right = size.X / 2 - 30;
        if (answer.Video)
        {
            float iconSize = size.Y * 0.6f;
            Icon("Video", button.Content, Icons.Video, new Vector2(left + 10 + iconSize / 2, 0), iconSize, Color.White);
            left += iconSize + 30;
        }
        var label = Text("Label", button.Content, answer.TextKey.Localize(), new Vector2((left + right) / 2, 0), new Vector2(right - left, size.Y * 0.6f), fontSize, Color.White);
        return (button.Button, label);
    }
}
