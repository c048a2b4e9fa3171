using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>
/// Builds the level progress bar and the gift bar: a rounded track with its fill between round badges,
/// centred in the parent given; place them by their rect transforms.
/// </summary>
public static class ProgressDisplays
{
    static readonly Color track = new(0.17f, 0.14f, 0.31f, 0.6f);
    static readonly Color edge = Color.FromHex("#3B1F5C");
    static readonly Color levelFill = Color.FromHex("#5BE36B");
    static readonly Color giftFill = Color.FromHex("#FF5CA8");
    static readonly Color currentBadge = Color.FromHex("#FFC83D");
    static readonly Color nextBadge = Color.FromHex("#C9C4DD");

    /// <summary>
    /// The level progress bar, hidden, for <see cref="WindowManager.progressBar"/>: shown, it pops in, moves
    /// to the sorted share and goes again; with its <see cref="LevelProgressBar"/>, for <see cref="WindowManager.levelProgressBar"/>.
    /// </summary>
    public static (GameObject Root, LevelProgressBar Bar) LevelBar(Transform parent)
    {
        var root = UiParts.Hidden(parent, "Progress bar", new Vector2(690, 140));
        PopsAway(root, stay: 3.2f);
        var bar = UiParts.Fill(root, "Level progress").GameObject.AddComponent<LevelProgressBar>();
        bar.filler = Track(bar.Transform, new Vector2(430, 56), levelFill);
        bar.currentTxt = Badge(bar.Transform, -275, currentBadge);
        bar.nextTxt = Badge(bar.Transform, 275, nextBadge);
        bar.bonusSticker = Sticker(bar.Transform, EffectSprites.Star, Color.FromHex("#FFD23F"));
        bar.fruitSticker = Sticker(bar.Transform, FruitPicture(), Color.White);
        return (root.GameObject, bar);
    }

    /// <summary>
    /// A gift bar with a present at its left end. With <paramref name="popsAway"/> it is the in-level bar
    /// (<see cref="LevelController.gift"/>): hidden, and when shown it pops in and goes again after the row's
    /// boxes have left; otherwise a bar that stays, for a panel.
    /// </summary>
    public static GiftProgress GiftBar(Transform parent, bool popsAway)
    {
        // Wired while hidden, so the bar first shows with its fill in place.
        var root = UiParts.Hidden(parent, "Gift bar", new Vector2(640, 150));
        if (popsAway) PopsAway(root, stay: 6.5f);
        var gift = root.GameObject.AddComponent<GiftProgress>();
        gift.fill = Track(root, new Vector2(420, 52), giftFill, x: 60);
        Present(root, new Vector2(-230, 6));
        root.GameObject.SetActive(!popsAway);
        return gift;
    }

    static void PopsAway(RectTransform root, float stay)
    {
        var pop = root.GameObject.AddComponent<PopAndGone>();
        (pop.popEase, pop.popTime, pop.stayTime, pop.goneEase, pop.goneTime) = (Ease.OutBack, 0.35f, stay, Ease.InBack, 0.3f);
    }

    /// <summary>A rounded track with a white rim, and the fill inside it that grows from the left.</summary>
    static Image Track(Transform parent, Vector2 size, Color fillColour, float x = 0)
    {
        var back = UiParts.Picture(parent, "Track", null, track, size, new Vector2(x, 0));
        (back.CornerRadius, back.OutlineWidth, back.OutlineColor) = (size.Y / 2, 6, Color.White);
        var inner = size - new Vector2(16);
        var fill = UiParts.Picture(back.Transform, "Fill", null, fillColour, inner);
        (fill.CornerRadius, fill.FillMethod, fill.FillAmount) = (inner.Y / 2, FillMethod.Horizontal, 0);
        return fill;
    }

    /// <summary>A round badge with an outlined number; returns the number's label.</summary>
    static Label Badge(Transform parent, float x, Color colour)
    {
        var badge = UiParts.Picture(parent, "Badge", null, colour, new Vector2(124), new Vector2(x, 0));
        (badge.CornerRadius, badge.OutlineWidth, badge.OutlineColor) = (62, 7, edge);
        return OutlinedText.Create(badge.Transform, "Number", "", TextLook.Bold(80), new Vector2(112, 100), shrinkToFit: true);
    }

    /// <summary>A small picture above the next level's badge, hidden until its forecast holds, beating while it shows.</summary>
    static GameObject Sticker(Transform parent, Sprite sprite, Color colour)
    {
        var sticker = UiParts.Picture(parent, "Sticker", sprite, colour, new Vector2(96), new Vector2(327, 58));
        var beat = sticker.GameObject.AddComponent<HeartBit>();
        (beat.size, beat.speed) = (0.12f, 5f);
        sticker.GameObject.SetActive(false);
        return sticker.GameObject;
    }

    static Sprite FruitPicture() => MeshPictures.SpriteOf(ModelCatalogue.All.First(r => r.Model == nameof(Models.Strawberry_01)).Mesh);

    /// <summary>A wrapped present: box, lid, ribbon and bow, wobbling gently.</summary>
    static void Present(Transform parent, Vector2 at)
    {
        var present = UiParts.Box(parent, "Present", new Vector2(140), at);
        var rock = present.GameObject.AddComponent<SinRotate>();
        (rock.speed, rock.measure) = (new Vector3(0, 0, 3.3f), new Vector3(0, 0, 8));
        var ribbon = Color.FromHex("#FFE066");
        Part(present, "Box", Color.FromHex("#FF4F8B"), new Vector2(104, 80), new Vector2(0, -22), 10);
        Part(present, "Lid", Color.FromHex("#FF7AA8"), new Vector2(124, 34), new Vector2(0, 26), 8);
        Part(present, "Ribbon", ribbon, new Vector2(24, 114), new Vector2(0, -12), 4);
        Part(present, "Bow", ribbon, new Vector2(42, 28), new Vector2(-20, 54), 12).Transform.LocalEulerAngles = new Vector3(0, 0, -28);
        Part(present, "Bow", ribbon, new Vector2(42, 28), new Vector2(20, 54), 12).Transform.LocalEulerAngles = new Vector3(0, 0, 28);
    }

    static Image Part(Transform parent, string name, Color colour, Vector2 size, Vector2 at, float corner)
    {
        var part = UiParts.Picture(parent, name, null, colour, size, at);
        (part.CornerRadius, part.OutlineWidth, part.OutlineColor) = (corner, 5, edge);
        return part;
    }
}
