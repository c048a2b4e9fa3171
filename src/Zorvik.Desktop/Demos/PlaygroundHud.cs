/*
 * Builds the demo's top bar as a tree of rectangles under one canvas and keeps it in step with a
 * number supplied from outside. Build creates the elements and stores the three that change in the
 * component; Update then polls InBox and rewrites the text and both fills. The caller connects
 * InBox after Build, and until then the count is 0.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Demos;

/// <summary>The playground's top bar: a picture of a shape, the count of objects in the box, a bar and a ring filling with it.</summary>
sealed class PlaygroundHud : Component
{
    /// <summary>
    /// Build fills these three in, and Update relies on it: a component added without Build would
    /// fail there on null.
    /// </summary>
    Label? count;
    Image? bar;
    Image? ring;

    /// <summary>Objects in the box now; the bar is full at <see cref="Target"/>.</summary>
    public Func<int> InBox { get; set; } = () => 0;

    /// <summary>
    /// Must stay above zero, because Update divides by it.
    /// </summary>
    public int Target { get; set; } = 20;

    public static PlaygroundHud Build(MeshData pictured)
    {
        var root = RectTransform.Create("HUD");
        root.GameObject.AddComponent<Canvas>();
        var scaler = root.GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        var hud = root.GameObject.AddComponent<PlaygroundHud>();

        var panel = Element("panel", root, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-60, 230));
        var back = panel.GameObject.AddComponent<Image>();
        back.Color = new Color(1, 1, 1, 0.88f);
        back.CornerRadius = 48;
        back.OutlineWidth = 6;
        back.OutlineColor = Color.FromHex("#4D96FF");

        var picture = Element("picture", panel, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(190, 190));
        picture.GameObject.AddComponent<Image>().Sprite = MeshPictures.SpriteOf(pictured);

        // The text column starts at 250, which is 30 past the picture's right edge (30 + 190). The
        // width of -480 takes off those 250 and another 230 on the right, where the ring needs 40
        // + 170 = 210. Track and count use the same two numbers.
        var title = Element("title", panel, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(250, -30), new Vector2(-480, 80));
        var titleLabel = title.GameObject.AddComponent<Label>();
        titleLabel.Text = "In the box <size=70%>(drag one in)</size>";
        titleLabel.FontSize = 58;
        titleLabel.HorizontalAlignment = HorizontalAlignment.Left;
        titleLabel.Color = Color.FromHex("#2B3A55");

        var track = Element("track", panel, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(250, 40), new Vector2(-480, 50));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = Color.FromHex("#DDE6F3");
        trackImage.CornerRadius = 25;
        hud.bar = Element("bar", track, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
        hud.bar.Color = Color.FromHex("#6BCB77");
        hud.bar.FillMethod = FillMethod.Horizontal;

        var number = Element("count", panel, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(250, 5), new Vector2(-480, 70));
        hud.count = number.GameObject.AddComponent<Label>();
        hud.count.FontSize = 64;
        hud.count.HorizontalAlignment = HorizontalAlignment.Left;
        hud.count.Color = Color.FromHex("#FF6B6B");

        var dial = Element("ring", panel, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(170, 170));
        var dialBack = dial.GameObject.AddComponent<Image>();
        dialBack.Color = Color.FromHex("#DDE6F3");
        dialBack.CornerRadius = 85;
        // Inset by 15 on each side, the fill is 170 - 30 = 140 wide, so a corner radius of 70
        // makes it a circle, as 85 does for the dial behind it.
        hud.ring = Element("fill", dial, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-30, -30)).GameObject.AddComponent<Image>();
        hud.ring.Color = Color.FromHex("#FFD93D");
        hud.ring.CornerRadius = 70;
        hud.ring.FillMethod = FillMethod.Radial360;
        hud.ring.FillOrigin = FillOrigin.Top;
        return hud;
    }

    protected override void Update()
    {
        int inBox = InBox();
        // The cast comes before the division, since whole numbers would give 0 until the target is
        // reached. With 5 of 20 the share is 0.25; a count above Target gives more than 1.
        float share = (float)inBox / Target;
        count!.Text = $"{inBox} / {Target}";
        bar!.FillAmount = share;
        ring!.FillAmount = share;
    }

    /// <summary>
    /// Position and size are relative to the anchors, so a negative size shrinks a stretched
    /// element.
    /// </summary>
    static RectTransform Element(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }
}
