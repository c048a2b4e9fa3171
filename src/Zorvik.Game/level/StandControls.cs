using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The gift stand's interface: the "New Object!" title, the button that claims the gift with a video and,
/// a moment later, the one that skips it.
/// </summary>
public static class StandControls
{
    static readonly Color claimGreen = Color.FromHex("#3DDC84");
    static readonly Color claimEdge = Color.FromHex("#1E6B3F");
    const float skipDelay = 1.6f;

    /// <summary>Over the game's panels, under the effects.</summary>
    public const int CanvasOrder = 15;

    /// <summary>The controls' object (hidden; the stand's animation shows it) on a canvas of the stand's own, the claim button and the skip button.</summary>
    public static (GameObject Controls, Button Claim, Button Skip) Create(Transform stand, StandScript script)
    {
        var canvas = RectTransform.Create("Stand canvas", stand);
        canvas.GameObject.AddComponent<Canvas>().SortOrder = CanvasOrder;
        canvas.GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0;
        var controls = UiParts.Fill(canvas, "Controls");
        controls.GameObject.SetActive(false);
        Title(controls);
        var claim = Claim(controls);
        var skip = Skip(controls, script);
        return (controls.GameObject, claim, skip);
    }

    static void Title(Transform parent)
    {
        var title = UiParts.Box(parent, "Title", new Vector2(1000, 260), new Vector2(0, 620));
        UiParts.Picture(title, "Rays", EffectSprites.Sunburst, Color.FromHex("#FFD23F") with { A = 0.5f }, new Vector2(700)).GameObject.AddComponent<Rotator>().speed = 25;
        var look = TextLook.Bold(150) with { Face = Color.FromHex("#FFE45C") };
        LetterRow.Create(title, "newObject".Localize(), look, 940, 0.06f);
    }

    /// <summary>A green button with the sign of a video, beating to be pressed; it pops in first.</summary>
    static Button Claim(Transform parent)
    {
        var holder = Pops(UiParts.Box(parent, "Claim", new Vector2(600, 180), new Vector2(0, -560)), 0.1f);
        var face = UiParts.Picture(holder, "Claim button", null, claimGreen, new Vector2(600, 180));
        (face.CornerRadius, face.OutlineWidth, face.OutlineColor, face.RaycastTarget) = (60, 9, claimEdge, true);
        var beat = face.GameObject.AddComponent<HeartBit>();
        (beat.size, beat.speed) = (0.05f, 6f);
        UiParts.Picture(face.Transform, "Video", EffectSprites.Play, Color.White, new Vector2(96), new Vector2(-185, 0));
        var look = TextLook.Bold(92) with { Outline = claimEdge, Shade = claimEdge };
        OutlinedText.Create(face.Transform, "Label", "claim".Localize(), look, new Vector2(360, 140), shrinkToFit: true);
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick += static () => AdvertisementManager._Instance?.ShowReward(StandRig.RewardMode);
        return button;
    }

    /// <summary>A quiet text button that turns the gift down; it comes last, so the claim is seen first.</summary>
    static Button Skip(Transform parent, StandScript script)
    {
        var holder = Pops(UiParts.Box(parent, "Skip", new Vector2(520, 120), new Vector2(0, -790)), skipDelay);
        var area = UiParts.Picture(holder, "Skip button", null, Color.Clear, new Vector2(520, 120));
        area.RaycastTarget = true;
        var look = TextLook.Bold(74) with { Face = new Color(1, 1, 1, 0.9f) };
        OutlinedText.Create(area.Transform, "Label", "noThanks".Localize(), look, new Vector2(500, 100), shrinkToFit: true);
        var button = area.GameObject.AddComponent<Button>();
        button.OnClick += script.CloseStand;
        return button;
    }

    static RectTransform Pops(RectTransform holder, float delay)
    {
        var pop = holder.GameObject.AddComponent<PopObject>();
        (pop.startScale, pop.endScale, pop.ease, pop.delay, pop.time) = (Vector3.Zero, Vector3.One, Ease.OutBack, delay, 0.4f);
        return holder;
    }
}
