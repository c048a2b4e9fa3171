using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The praise words shown at random after good moves: each word a graphic of bouncing sticker letters over a
/// turning sunburst, with sparkles pulsing around it. It pops in, shrinks away and waits to be hidden.
/// </summary>
public static class PraiseGraphics
{
    /// <summary>The praise words' localization keys with each word's colour.</summary>
    public static readonly (string Key, string Colour)[] Words =
    [
        ("praiseGreat", "#FFD93B"),
        ("praiseAwesome", "#FF7AC6"),
        ("praisePerfect", "#6CF08A"),
        ("praiseAmazing", "#59D8FF"),
        ("praiseSuper", "#FF9F43"),
        ("praiseWow", "#C9A2FF"),
        ("praiseExcellent", "#FFE45C"),
        ("praiseFantastic", "#FF6B6B"),
    ];

    static readonly Vector2 place = new(0, 170);
    static readonly Vector2 size = new(1000, 420);
    const float fontSize = 190f;
    const float letterStagger = 0.07f;

    /// <summary>Where each sparkle sits around the word, how big it is and how fast it pulses.</summary>
    static readonly (Vector2 At, float Size, float Beat)[] sparkles =
    [
        (new(-400, 110), 150, 3.1f), (new(390, 140), 180, 4.3f), (new(-300, -140), 110, 5.2f), (new(330, -130), 130, 3.7f), (new(40, 185), 100, 4.8f),
    ];

    /// <summary>Every praise graphic in the language, hidden, in the order of <see cref="Words"/>.</summary>
    public static List<GameObject> Create(Transform layer, string language)
    {
        var texts = LocalizationTable.Instance.TextsOf(language);
        return [.. Words.Select(w => Create(layer, texts[w.Key], Color.FromHex(w.Colour)))];
    }

    static GameObject Create(Transform layer, string word, Color colour)
    {
        var root = UiParts.Hidden(layer, word, size, place);
        var pop = root.GameObject.AddComponent<PopAndGone>();
        (pop.popEase, pop.popTime, pop.stayTime, pop.goneEase, pop.goneTime, pop.disableGone) = (Ease.OutBack, 0.35f, 1.7f, Ease.InBack, 0.3f, false);

        var rays = UiParts.Picture(root, "Rays", EffectSprites.Sunburst, colour with { A = 0.8f }, new Vector2(900));
        rays.GameObject.AddComponent<Rotator>().speed = 35;
        UiParts.Picture(root, "Glow", EffectSprites.Glow, Color.White with { A = 0.85f }, new Vector2(820, 460));

        var look = TextLook.Bold(fontSize) with { Face = colour };
        var letters = LetterRow.Create(root, word, look, size.X - 60, letterStagger);
        var rock = letters.GameObject.AddComponent<SinRotate>();
        (rock.speed, rock.measure) = (new Vector3(0, 0, 2.4f), new Vector3(0, 0, 4));

        foreach (var (at, side, beat) in sparkles) Sparkle(root, at, side, beat);
        return root.GameObject;
    }

    static void Sparkle(Transform parent, Vector2 at, float side, float beat)
    {
        var sparkle = UiParts.Picture(parent, "Sparkle", EffectSprites.Sparkle, Color.FromHex("#FFF3A8"), new Vector2(side), at);
        var heart = sparkle.GameObject.AddComponent<HeartBit>();
        (heart.size, heart.speed) = (0.35f, beat);
        sparkle.GameObject.AddComponent<Rotator>().speed = beat * 20;
    }
}
