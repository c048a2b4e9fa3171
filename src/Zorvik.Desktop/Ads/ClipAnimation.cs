using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;
using Zorvik.Game.Content.Models;

namespace Zorvik.Desktop.Ads;

/// <summary>The clip the desktop video plays: the game's models bouncing round the screen under its pulsing name.</summary>
sealed class ClipAnimation : Component
{
    const float bubbleSize = 240f;
    const float pulsePeriod = 1.2f;

    /// <summary>The bands that the name with its line (at the top) and the progress bar (at the bottom) take; the bubbles stay between them.</summary>
    const float captionBand = 560f, progressBand = 160f;

    readonly List<Bubble> bubbles = [];
    BubbleField field = null!;
    RectTransform area = null!;
    RectTransform title = null!;
    float time;

    public static ClipAnimation Build(RectTransform root, Color backdrop, IReadOnlyList<ModelRecipe> models, Random random)
    {
        var area = Overlay.Stretch("clip", root);
        var clip = area.GameObject.AddComponent<ClipAnimation>();
        clip.area = area;
        clip.field = new BubbleField(models.Count, bubbleSize, clip.Room(), random, minSpeed: 250, maxSpeed: 450);
        for (int i = 0; i < models.Count; i++)
            clip.bubbles.Add(Bubble.Create(area, models[i], Color.Lerp(backdrop, models[i].ObjColor, 0.6f), clip.field.PositionOf(i) + BelowCaptions, random));
        clip.title = Caption(area, "ZORVIK", new Vector2(0, -330), 150, Color.White);
        Caption(area, "videoTagline".Localize(), new Vector2(0, -470), 56, Color.FromHex("#FFD23F"));
        return clip;
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        time += dt;
        field.Step(dt, Room());
        for (int i = 0; i < bubbles.Count; i++) bubbles[i].Move(dt, field.PositionOf(i) + BelowCaptions);
        float pulse = 1f + 0.06f * MathF.Sin(time * 2f * MathF.PI / pulsePeriod);
        title.LocalScale = new Vector3(pulse, pulse, 1);
    }

    /// <summary>How far a bubble's centre may go from the middle of its room, so the whole bubble stays in sight.</summary>
    Vector2 Room() => Vector2.Max((area.Rect.Size - new Vector2(0, captionBand + progressBand)) / 2f - new Vector2(bubbleSize / 2f), Vector2.Zero);

    /// <summary>The middle of the bubbles' room, between the captions and the progress bar.</summary>
    static Vector2 BelowCaptions => new(0, (progressBand - captionBand) / 2f);

    static RectTransform Caption(RectTransform area, string text, Vector2 offset, float size, Color color)
    {
        var element = Overlay.Place(text, area, new Vector2(0.5f, 1), offset, new Vector2(1000, size * 1.3f));
        var label = element.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return element;
    }

    /// <summary>One model's picture on a disc of its colour (toned down towards the backdrop), spinning where the field moves it.</summary>
    sealed class Bubble(RectTransform element, float spin)
    {
        float angle;

        public static Bubble Create(RectTransform area, ModelRecipe model, Color disc, Vector2 start, Random random)
        {
            var element = Overlay.Place(model.Model, area, new Vector2(0.5f), start, new Vector2(bubbleSize));
            Overlay.Disc(element, disc).RaycastTarget = false;
            var picture = Overlay.Place("picture", element, new Vector2(0.5f), Vector2.Zero, new Vector2(bubbleSize * 0.88f));
            var image = picture.GameObject.AddComponent<Image>();
            image.Sprite = MeshPictures.SpriteOf(model.Mesh);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return new Bubble(element, -1 + 2 * random.NextSingle());
        }

        public void Move(float dt, Vector2 at)
        {
            element.AnchoredPosition = at;
            angle += spin * dt;
            element.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }
}
