using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game.Content.Models;

namespace Zorvik.Desktop.Ads;

/// <summary>The clip the desktop video plays: the game's models bouncing round the screen under its pulsing name.</summary>
sealed class ClipAnimation : Component
{
    const float bubbleSize = 240f;
    const float pulsePeriod = 1.2f;

    readonly List<Bubble> bubbles = [];
    RectTransform area = null!;
    RectTransform title = null!;
    float time;

    public static ClipAnimation Build(RectTransform root, Color backdrop, IReadOnlyList<ModelRecipe> models, Random random)
    {
        var area = Overlay.Stretch("clip", root);
        var clip = area.GameObject.AddComponent<ClipAnimation>();
        clip.area = area;
        var size = area.Rect.Size;
        foreach (var model in models) clip.bubbles.Add(Bubble.Create(area, model, Color.Lerp(backdrop, model.ObjColor, 0.6f), size, random));
        clip.title = Caption(area, "ZORVIK", new Vector2(0, -330), 150, Color.White);
        Caption(area, "Sort everything into its box!", new Vector2(0, -470), 56, Color.FromHex("#FFD23F"));
        return clip;
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        time += dt;
        var half = Vector2.Max(area.Rect.Size / 2f - new Vector2(bubbleSize / 2f), Vector2.Zero);
        foreach (var bubble in bubbles) bubble.Move(dt, half);
        float pulse = 1f + 0.06f * MathF.Sin(time * 2f * MathF.PI / pulsePeriod);
        title.LocalScale = new Vector3(pulse, pulse, 1);
    }

    static RectTransform Caption(RectTransform area, string text, Vector2 offset, float size, Color color)
    {
        var element = Overlay.Place(text, area, new Vector2(0.5f, 1), offset, new Vector2(1000, size * 1.3f));
        var label = element.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return element;
    }

    /// <summary>One model's picture on a disc of its colour (toned down towards the backdrop), drifting, spinning and bouncing off the edges.</summary>
    sealed class Bubble(RectTransform element, Vector2 velocity, float spin)
    {
        float angle;

        public static Bubble Create(RectTransform area, ModelRecipe model, Color disc, Vector2 areaSize, Random random)
        {
            var room = Vector2.Max(areaSize - new Vector2(bubbleSize), Vector2.Zero);
            var start = new Vector2(Between(random, -0.5f, 0.5f) * room.X, Between(random, -0.5f, 0.5f) * room.Y);
            var element = Overlay.Place(model.Model, area, new Vector2(0.5f), start, new Vector2(bubbleSize));
            Overlay.Disc(element, disc).RaycastTarget = false;
            var picture = Overlay.Place("picture", element, new Vector2(0.5f), Vector2.Zero, new Vector2(bubbleSize * 0.88f));
            var image = picture.GameObject.AddComponent<Image>();
            image.Sprite = MeshPictures.SpriteOf(model.Mesh);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            float heading = Between(random, 0, 2 * MathF.PI);
            float speed = Between(random, 250, 450);
            var velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed;
            return new Bubble(element, velocity, Between(random, -1, 1));
        }

        /// <summary>Moves within ±<paramref name="half"/> of the centre, turning back at each edge.</summary>
        public void Move(float dt, Vector2 half)
        {
            var at = element.AnchoredPosition + velocity * dt;
            if (MathF.Abs(at.X) > half.X) (at.X, velocity.X) = (MathF.CopySign(half.X, at.X), -velocity.X);
            if (MathF.Abs(at.Y) > half.Y) (at.Y, velocity.Y) = (MathF.CopySign(half.Y, at.Y), -velocity.Y);
            element.AnchoredPosition = at;
            angle += spin * dt;
            element.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }

        static float Between(Random random, float low, float high) => low + (high - low) * random.NextSingle();
    }
}
