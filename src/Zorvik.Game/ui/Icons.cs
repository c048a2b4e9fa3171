/*
 * Describes each icon as a signed distance over the unit square, negative inside and with y
 * pointing down, which IconPainter turns into a sprite. Shapes are combined by arithmetic: Min
 * joins them, Max keeps only their overlap, Cut takes the second out of the first, and subtracting
 * a constant grows a shape by that much and rounds its corners. Boxes are given by centre and half
 * size. Parts that should look like one piece overlap or touch, as a gap of even a pixel (1/128)
 * would show.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using static Zorvik.Game.SignedDistance;

namespace Zorvik.Game;

/// <summary>The interface's icons, painted in white so that images tint them, all at once when the class is first used.</summary>
static class Icons
{
    // Before the icons: they are painted while the class initialises.
    static readonly Vector2 middle = new(0.5f);

    /// <summary>
    /// Subtracting 0.06 moves the left edge from 0.34 to 0.28 and rounds the three corners.
    /// </summary>
    public static Sprite Play { get; } = IconPainter.Paint("play", static p => Polygon(p, [new(0.34f, 0.25f), new(0.34f, 0.75f), new(0.78f, 0.5f)]) - 0.06f);

    /// <summary>
    /// Half widths of 0.11 put the bars at 0.23 to 0.45 and 0.55 to 0.77, a gap of 0.1.
    /// </summary>
    public static Sprite Pause { get; } = IconPainter.Paint("pause", static p => MathF.Min(
        Box(p, new(0.34f, 0.5f), new(0.11f, 0.32f), 0.07f),
        Box(p, new(0.66f, 0.5f), new(0.11f, 0.32f), 0.07f)));

    public static Sprite Close { get; } = IconPainter.Paint("close", static p => MathF.Min(
        Segment(p, new(0.26f, 0.26f), new(0.74f, 0.74f), 0.17f),
        Segment(p, new(0.74f, 0.26f), new(0.26f, 0.74f), 0.17f)));

    /// <summary>
    /// Both strokes share the point (0.42, 0.74), so the elbow has no notch.
    /// </summary>
    public static Sprite Check { get; } = IconPainter.Paint("check", static p => MathF.Min(
        Segment(p, new(0.2f, 0.52f), new(0.42f, 0.74f), 0.16f),
        Segment(p, new(0.42f, 0.74f), new(0.82f, 0.28f), 0.16f)));

    /// <summary>
    /// The centre lies below the middle because a five-pointed star reaches further up than down:
    /// from 0.54 - 0.44 = 0.10 to about 0.54 + 0.36 = 0.90, which balances it in the square.
    /// </summary>
    public static Sprite Star { get; } = IconPainter.Paint("star", static p => StarShape(p, new(0.5f, 0.54f), 0.44f, 0.2f) - 0.025f);

    /// <summary>
    /// The doorway reaches down to 0.92, past the walls' foot at 0.90, so it is open at the bottom
    /// and leaves no sill.
    /// </summary>
    public static Sprite Home { get; } = IconPainter.Paint("home", static p => Cut(
        MathF.Min(Polygon(p, [new(0.5f, 0.14f), new(0.88f, 0.47f), new(0.12f, 0.47f)]) - 0.04f,
            Box(p, new(0.5f, 0.66f), new(0.29f, 0.24f), 0.05f)),
        Box(p, new(0.5f, 0.78f), new(0.09f, 0.14f), 0.03f)));

    /// <summary>
    /// Max with a wedge opening to the right keeps only that quarter of the two rings as sound
    /// waves. The wedge's far corners lie outside the square so that its outer side never clips
    /// them.
    /// </summary>
    public static Sprite Speaker { get; } = IconPainter.Paint("speaker", static p => MathF.Min(SpeakerBody(p),
        MathF.Max(MathF.Min(Ring(p, new(0.5f, 0.5f), 0.17f, 0.07f), Ring(p, new(0.5f, 0.5f), 0.32f, 0.07f)),
            Polygon(p, [new(0.5f, 0.5f), new(1.2f, -0.2f), new(1.2f, 1.2f)]))));

    /// <summary>The speaker with a cross where its sound waves were: sound is off.</summary>
    public static Sprite SpeakerOff { get; } = IconPainter.Paint("speaker off", static p => MathF.Min(SpeakerBody(p),
        MathF.Min(Segment(p, new(0.62f, 0.36f), new(0.9f, 0.64f), 0.065f), Segment(p, new(0.9f, 0.36f), new(0.62f, 0.64f), 0.065f))));

    /// <summary>
    /// The screen's centre is raised to 0.47, leaving 0.08 of the body above it and 0.14 below.
    /// </summary>
    public static Sprite Vibrate { get; } = IconPainter.Paint("vibrate", static p => MathF.Min(
        Cut(Box(p, middle, new(0.17f, 0.32f), 0.07f), Box(p, new(0.5f, 0.47f), new(0.1f, 0.21f), 0.02f)),
        MathF.Min(
            MathF.Min(Segment(p, new(0.19f, 0.34f), new(0.19f, 0.66f), 0.06f), Segment(p, new(0.07f, 0.4f), new(0.07f, 0.6f), 0.06f)),
            MathF.Min(Segment(p, new(0.81f, 0.34f), new(0.81f, 0.66f), 0.06f), Segment(p, new(0.93f, 0.4f), new(0.93f, 0.6f), 0.06f)))));

    /// <summary>
    /// A corner radius of 0.22 on a half size of 0.26 turns the box into a dome. The lower circle
    /// starts at 0.84 - 0.08 = 0.76, just where the rim ends.
    /// </summary>
    public static Sprite Bell { get; } = IconPainter.Paint("bell", static p => MathF.Min(
        MathF.Min(Box(p, new(0.5f, 0.5f), new(0.26f, 0.26f), 0.22f), Box(p, new(0.5f, 0.7f), new(0.37f, 0.06f), 0.05f)),
        MathF.Min(Circle(p, new(0.5f, 0.84f), 0.08f), Circle(p, new(0.5f, 0.17f), 0.06f))));

    /// <summary>The box of the gift; <see cref="GiftRibbon"/> goes over it in another colour.</summary>
    public static Sprite GiftBox { get; } = IconPainter.Paint("gift box", static p => MathF.Min(
        Box(p, new(0.5f, 0.37f), new(0.41f, 0.09f), 0.03f),
        Box(p, new(0.5f, 0.68f), new(0.35f, 0.22f), 0.03f)));

    /// <summary>
    /// Drawn in the gift box's coordinates: the band runs from 0.29 to 0.91 over a box from 0.28 to
    /// 0.90. Change the two together.
    /// </summary>
    public static Sprite GiftRibbon { get; } = IconPainter.Paint("gift ribbon", static p => MathF.Min(
        Box(p, new(0.5f, 0.6f), new(0.07f, 0.31f)),
        MathF.Min(Ring(p, new(0.36f, 0.18f), 0.1f, 0.06f), Ring(p, new(0.64f, 0.18f), 0.1f, 0.06f))));

    /// <summary>
    /// The teeth start at 0.52, inside the shaft that ends at 0.555, so no seam shows.
    /// </summary>
    public static Sprite Key { get; } = IconPainter.Paint("key", static p => MathF.Min(
        MathF.Min(Ring(p, new(0.28f, 0.5f), 0.15f, 0.1f), Box(p, new(0.62f, 0.5f), new(0.25f, 0.055f), 0.02f)),
        MathF.Min(Box(p, new(0.76f, 0.6f), new(0.04f, 0.08f), 0.015f), Box(p, new(0.86f, 0.58f), new(0.035f, 0.06f), 0.015f))));

    /// <summary>
    /// The ring and the star are holes, so whatever lies behind the coin shows through them.
    /// </summary>
    public static Sprite Coin { get; } = IconPainter.Paint("coin", static p => Cut(
        Cut(Circle(p, middle, 0.46f), Ring(p, middle, 0.36f, 0.045f)),
        StarShape(p, new(0.5f, 0.52f), 0.2f, 0.09f)));

    /// <summary>
    /// The handle starts about 0.28 from the lens centre, within the ring's band, and so joins it.
    /// </summary>
    public static Sprite Magnifier { get; } = IconPainter.Paint("magnifier", static p => MathF.Min(
        Ring(p, new(0.42f, 0.42f), 0.24f, 0.11f),
        Segment(p, new(0.62f, 0.62f), new(0.84f, 0.84f), 0.15f)));

    /// <summary>A film camera: the mark of a button that plays a video.</summary>
    public static Sprite Video { get; } = IconPainter.Paint("video", static p => MathF.Min(
        Cut(Box(p, new(0.4f, 0.5f), new(0.32f, 0.25f), 0.08f), Polygon(p, [new(0.32f, 0.37f), new(0.32f, 0.63f), new(0.54f, 0.5f)])),
        Polygon(p, [new(0.74f, 0.5f), new(0.94f, 0.3f), new(0.94f, 0.7f)]) - 0.02f));

    /// <summary>
    /// p.Y - 0.38 is negative above that height, so Max keeps the upper half of the ring as the
    /// handle.
    /// </summary>
    public static Sprite Bag { get; } = IconPainter.Paint("bag", static p => MathF.Min(
        Polygon(p, [new(0.22f, 0.38f), new(0.78f, 0.38f), new(0.83f, 0.87f), new(0.17f, 0.87f)]) - 0.03f,
        MathF.Max(Ring(p, new(0.5f, 0.38f), 0.17f, 0.075f), p.Y - 0.38f)));

    /// <summary>
    /// The tick is joined after the cut; inside the Cut it would vanish with the page's opening.
    /// </summary>
    public static Sprite Calendar { get; } = IconPainter.Paint("calendar", static p => MathF.Min(
        MathF.Min(Cut(Box(p, new(0.5f, 0.56f), new(0.38f, 0.33f), 0.08f), Box(p, new(0.5f, 0.64f), new(0.29f, 0.2f), 0.03f)),
            MathF.Min(Box(p, new(0.33f, 0.2f), new(0.045f, 0.1f), 0.04f), Box(p, new(0.67f, 0.2f), new(0.045f, 0.1f), 0.04f))),
        MathF.Min(Segment(p, new(0.35f, 0.64f), new(0.46f, 0.74f), 0.08f), Segment(p, new(0.46f, 0.74f), new(0.66f, 0.52f), 0.08f))));

    /// <summary>
    /// The triangles meet in a single point; growing each by 0.02 gives the neck some width.
    /// </summary>
    public static Sprite Hourglass { get; } = IconPainter.Paint("hourglass", static p => MathF.Min(
        MathF.Min(Polygon(p, [new(0.28f, 0.2f), new(0.72f, 0.2f), new(0.5f, 0.5f)]) - 0.02f,
            Polygon(p, [new(0.5f, 0.5f), new(0.72f, 0.8f), new(0.28f, 0.8f)]) - 0.02f),
        MathF.Min(Box(p, new(0.5f, 0.14f), new(0.3f, 0.05f), 0.03f), Box(p, new(0.5f, 0.86f), new(0.3f, 0.05f), 0.03f))));

    /// <summary>
    /// The shackle is cut off at 0.46, slightly below the body's top at 0.44, so the two overlap.
    /// </summary>
    public static Sprite Lock { get; } = IconPainter.Paint("lock", static p => MathF.Min(
        MathF.Max(Ring(p, new(0.5f, 0.4f), 0.17f, 0.09f), p.Y - 0.46f),
        Cut(Box(p, new(0.5f, 0.66f), new(0.3f, 0.22f), 0.06f),
            MathF.Min(Circle(p, new(0.5f, 0.62f), 0.065f), Box(p, new(0.5f, 0.72f), new(0.028f, 0.08f))))));

    /// <summary>
    /// The arrow starts inside the opening, which ends at 0.51, and crosses the frame's right side.
    /// </summary>
    public static Sprite Door { get; } = IconPainter.Paint("door", static p => MathF.Min(
        Cut(Box(p, new(0.36f, 0.5f), new(0.24f, 0.38f), 0.05f), Box(p, new(0.36f, 0.5f), new(0.15f, 0.29f), 0.02f)),
        MathF.Min(Segment(p, new(0.46f, 0.5f), new(0.78f, 0.5f), 0.1f), Polygon(p, [new(0.94f, 0.5f), new(0.74f, 0.32f), new(0.74f, 0.68f)]) - 0.01f)));

    /// <summary>A tumbler with a bent straw, for juice levels.</summary>
    public static Sprite Juice { get; } = IconPainter.Paint("juice", static p => MathF.Min(
        MathF.Min(Polygon(p, [new(0.26f, 0.32f), new(0.74f, 0.32f), new(0.68f, 0.88f), new(0.32f, 0.88f)]) - 0.03f,
            Segment(p, new(0.56f, 0.4f), new(0.62f, 0.14f), 0.045f)),
        Segment(p, new(0.62f, 0.14f), new(0.78f, 0.1f), 0.045f)));
    /// <summary>
    /// The box reaches 0.29 and the cone starts at 0.24, so they merge. Both speaker icons use this
    /// body and stay aligned when one replaces the other.
    /// </summary>
    static float SpeakerBody(Vector2 p) => MathF.Min(Box(p, new(0.2f, 0.5f), new(0.09f, 0.13f), 0.03f),
        Polygon(p, [new(0.24f, 0.37f), new(0.5f, 0.16f), new(0.5f, 0.84f), new(0.24f, 0.63f)]) - 0.02f);

    static float StarShape(Vector2 p, Vector2 centre, float outer, float inner)
    {
        // On the stack, because this runs for each pixel, 128 * 128 = 16384 times an icon.
        Span<Vector2> corners = stackalloc Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            // Steps of 36 degrees from -90, which points up as y runs down. The 5f matters:
            // whole-number division would give only 0 or 1.
            float angle = MathF.PI * (i / 5f - 0.5f);
            // Even corners are the tips and odd ones the notches between them.
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(p, corners);
    }
}
