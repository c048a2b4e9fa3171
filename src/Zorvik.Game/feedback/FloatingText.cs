using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The floating text in the middle of the screen, for level titles and money: it pops in, stays a moment and shrinks away.</summary>
public static class FloatingText
{
    static readonly Vector2 place = new(0, 40);
    static readonly Vector2 size = new(1000, 220);
    const float fontSize = 165f;

    /// <summary>The hidden holder and the label whose text the effects set.</summary>
    public static (GameObject Holder, Label Text) Create(Transform layer)
    {
        var holder = UiParts.Hidden(layer, "Floating text", size, place);
        var pop = holder.GameObject.AddComponent<PopAndGone>();
        (pop.popEase, pop.popTime, pop.stayTime, pop.goneEase, pop.goneTime) = (Ease.OutBack, 0.3f, 1.2f, Ease.InBack, 0.25f);
        UiParts.Picture(holder, "Glow", EffectSprites.Glow, Color.White with { A = 0.45f }, new Vector2(820, 300));
        var look = TextLook.Bold(fontSize) with { Face = Color.FromHex("#FFE45C") };
        var text = OutlinedText.Create(holder, "Text", "", look, size, shrinkToFit: true);
        return (holder.GameObject, text);
    }
}
