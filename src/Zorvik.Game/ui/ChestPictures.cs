using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using static Zorvik.Game.SignedDistance;

namespace Zorvik.Game;

/// <summary>
/// The pictures of the chest screen, each a stack of painted layers in their own colours: the closed chest, the
/// open chest, and the coin stack of a money prize. Drawn with a dark outline and large shapes so they read small.
/// </summary>
static class ChestPictures
{
    /// <summary>One painted shape and the colour it is shown in.</summary>
    readonly record struct Layer(Sprite Sprite, Color Color);

    const int paintSize = 256;

    static readonly Color outline = Color.FromHex("#4A2710");
    static readonly Color wood = Color.FromHex("#B4622A");
    static readonly Color woodLight = Color.FromHex("#D27A36");
    static readonly Color grain = Color.FromHex("#8E4719");
    static readonly Color woodInside = Color.FromHex("#6E3512");
    static readonly Color hollow = Color.FromHex("#2E1606");
    static readonly Color gold = Color.FromHex("#F6B42C");
    static readonly Color goldLight = Color.FromHex("#FFDD66");
    static readonly Color coinEdge = Color.FromHex("#D98A12");
    static readonly Color shine = new(1, 1, 1, 0.35f);

    // Shapes in the unit square, y down. The body is the same open or closed; the lid sits on it or stands behind it.
    static float Body(Vector2 p) => Box(p, new(0.5f, 0.69f), new(0.4f, 0.2f), 0.05f);

    static float Lid(Vector2 p) => MathF.Min(Box(p, new(0.5f, 0.36f), new(0.42f, 0.17f), 0.15f), Box(p, new(0.5f, 0.45f), new(0.42f, 0.08f), 0.02f));

    static float OpenLid(Vector2 p) => Box(p, new(0.5f, 0.3f), new(0.4f, 0.2f), 0.14f);

    /// <summary>Two upright gold straps, from <paramref name="top"/> down.</summary>
    static float Straps(Vector2 p, float top) =>
        MathF.Max(MathF.Min(Box(p, new(0.25f, 0.55f), new(0.05f, 0.4f)), Box(p, new(0.75f, 0.55f), new(0.05f, 0.4f))), top - p.Y);

    static readonly Layer body = new(Paint("chest body", Body), wood);

    static readonly Layer[] closed =
    [
        new(Paint("chest outline", static p => MathF.Min(Body(p), Lid(p)) - 0.035f), outline),
        body,
        new(Paint("chest lid", Lid), woodLight),
        new(Paint("chest grain", static p => MathF.Min(MathF.Min(
            Segment(p, new(0.16f, 0.63f), new(0.84f, 0.63f), 0.02f),
            Segment(p, new(0.16f, 0.77f), new(0.84f, 0.77f), 0.02f)),
            Segment(p, new(0.2f, 0.3f), new(0.8f, 0.3f), 0.02f))), grain),
        new(Paint("chest bands", static p => MathF.Max(MathF.Min(Straps(p, 0),
            Box(p, new(0.5f, 0.5f), new(0.43f, 0.04f), 0.02f)), MathF.Min(Body(p), Lid(p)))), gold),
        new(Paint("chest lock", static p => Box(p, new(0.5f, 0.54f), new(0.09f, 0.11f), 0.035f) - 0.01f), goldLight),
        new(Paint("chest keyhole", static p => MathF.Min(Circle(p, new(0.5f, 0.52f), 0.028f),
            Polygon(p, [new(0.49f, 0.52f), new(0.51f, 0.52f), new(0.525f, 0.6f), new(0.475f, 0.6f)]))), outline),
        new(Paint("chest shine", static p => Segment(p, new(0.2f, 0.25f), new(0.4f, 0.21f), 0.035f)), shine),
    ];

    static readonly Layer[] open =
    [
        new(Paint("open chest outline", static p => MathF.Min(Body(p), OpenLid(p)) - 0.035f), outline),
        new(Paint("open chest lid", OpenLid), woodInside),
        new(Paint("open chest lid inside", static p => Box(p, new(0.5f, 0.32f), new(0.31f, 0.13f), 0.09f)), grain),
        new(Paint("open chest hollow", static p => Box(p, new(0.5f, 0.5f), new(0.39f, 0.07f), 0.05f)), hollow),
        body,
        new(Paint("open chest grain", static p => MathF.Min(
            Segment(p, new(0.16f, 0.66f), new(0.84f, 0.66f), 0.02f),
            Segment(p, new(0.16f, 0.79f), new(0.84f, 0.79f), 0.02f))), grain),
        new(Paint("open chest bands", static p => MathF.Max(MathF.Min(Straps(p, 0.5f),
            Box(p, new(0.5f, 0.53f), new(0.41f, 0.04f), 0.02f)), Body(p))), gold),
        new(Paint("open chest lock", static p => Box(p, new(0.5f, 0.64f), new(0.08f, 0.09f), 0.03f) - 0.01f), goldLight),
    ];

    /// <summary>Four coins lying one on the other, dark seams between them, the top one showing its face.</summary>
    static readonly Layer[] coins =
    [
        new(Paint("coin stack outline", static p => Coins(p, 0) - 0.03f), outline),
        new(Paint("coin stack sides", static p => Coins(p, 0)), gold),
        new(Paint("coin stack seams", static p => Seams(p)), coinEdge),
        new(Paint("coin stack face", static p => Box(p, TopCoin - new Vector2(0, 0.035f), new(0.29f, 0.05f), 0.05f)), goldLight),
        new(Paint("coin stack rim", static p => MathF.Abs(Box(p, TopCoin - new Vector2(0, 0.035f), new(0.19f, 0.026f), 0.026f)) - 0.012f), coinEdge),
        new(Paint("coin stack shine", static p => Segment(p, new(0.3f, 0.62f), new(0.3f, 0.7f), 0.035f)), shine),
    ];

    const int coinCount = 4;
    const float coinStep = 0.13f;
    // A property, not a field: the layers above are painted while the class initialises.
    static Vector2 CoinHalf => new(0.34f, 0.08f);

    static float CoinY(int i) => 0.8f - i * coinStep;

    static Vector2 TopCoin => new(0.5f, CoinY(coinCount - 1));

    static float Coin(Vector2 p, int i) => Box(p, new(0.5f, CoinY(i)), CoinHalf, CoinHalf.Y);

    /// <summary>The stack from the coin given up.</summary>
    static float Coins(Vector2 p, int from)
    {
        float nearest = float.MaxValue;
        for (int i = from; i < coinCount; i++) nearest = MathF.Min(nearest, Coin(p, i));
        return nearest;
    }

    /// <summary>The lower rim of every coin on another: where it lies on the one below.</summary>
    static float Seams(Vector2 p)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < coinCount; i++) nearest = MathF.Min(nearest, MathF.Max(MathF.Abs(Coin(p, i)) - 0.012f, CoinY(i) - p.Y));
        return MathF.Max(nearest, Coins(p, 0));
    }

    public static void Closed(RectTransform area) => Stack(area, closed);

    public static void Open(RectTransform area) => Stack(area, open);

    public static void CoinStack(RectTransform area) => Stack(area, coins);

    /// <summary>The layers, back to front, each filling the area; the pointer goes through them.</summary>
    static void Stack(RectTransform area, Layer[] layers)
    {
        foreach (var layer in layers)
        {
            var image = PanelParts.Fill(PanelParts.Stretch(layer.Sprite.Name, area), layer.Color);
            image.Sprite = layer.Sprite;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }

    static Sprite Paint(string name, Func<Vector2, float> distance) => IconPainter.Paint(name, distance, paintSize);
}
