/*
 * Builds one hidden banner per language up front, so showing the title later only means switching
 * an object on. Each banner is stacked from back to front: rays, two tails, the ribbon, the
 * letters as children of the ribbon, then the fruits. The root's pop component times the whole
 * banner, while the letters and fruits run their own staggered pops inside it.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game;

/// <summary>The title of a juice level: an orange ribbon with the title over turning rays, fruits hopping above it.</summary>
public static class JuiceBanner
{
    public const string TitleKey = "juicyMix";

    static readonly Vector2 place = new(0, 120);
    static readonly Vector2 size = new(1000, 560);
    static readonly Color ribbon = Color.FromHex("#FF8A1F");
    static readonly Color ribbonEdge = Color.FromHex("#7A2E00");
    static readonly Color ribbonTail = Color.FromHex("#E0530B");
    static readonly string[] fruits = [nameof(Models.Strawberry_01), nameof(Models.Peach_01), nameof(Models.WaterMelon_01), nameof(Models.Grape_01)];
    /// <summary>
    /// Paired with the fruits by index, so a fruit added without a place here throws while the
    /// banner is built.
    /// </summary>
    static readonly Vector2[] fruitPlaces = [new(-330, 175), new(-115, 225), new(115, 225), new(330, 175)];

    /// <summary>The banners for the languages, hidden: English first, Chinese second.</summary>
    public static List<GameObject> Create(Transform layer) =>
        [Create(layer, Languages.English), Create(layer, Languages.SimplifiedChinese)];

    static GameObject Create(Transform layer, string language)
    {
        var root = UiParts.Hidden(layer, "Juicy mix " + language, size, place);
        var pop = root.GameObject.AddComponent<PopAndGone>();
        (pop.popEase, pop.popTime, pop.stayTime, pop.goneEase, pop.goneTime) = (Ease.OutBack, 0.45f, 2.6f, Ease.InBack, 0.35f);

        UiParts.Picture(root, "Rays", EffectSprites.Sunburst, ribbon with { A = 0.5f }, new Vector2(950)).GameObject.AddComponent<Rotator>().speed = 30;
        Tail(root, -1);
        Tail(root, 1);
        var band = UiParts.Picture(root, "Ribbon", null, ribbon, new Vector2(780, 210), new Vector2(0, -20));
        (band.CornerRadius, band.OutlineWidth, band.OutlineColor) = (40, 10, ribbonEdge);
        var look = TextLook.Bold(145) with { Outline = ribbonEdge, Shade = ribbonEdge };
        // Reads the title from the given language's table, not the loaded one, since both banners
        // are built together; a language without this key throws here. The 720 limit leaves 30
        // units free at each end of the 780 wide ribbon.
        LetterRow.Create(band.Transform, LocalizationTable.Instance.TextsOf(language)[TitleKey], look, 720, 0.06f);
        // Delays run 0.25, 0.35, 0.45 and 0.55 s, so the last fruit has settled at 1.35 s, well
        // within the banner's 2.6 s stay.
        for (int i = 0; i < fruits.Length; i++) Fruit(root, fruits[i], fruitPlaces[i], 0.25f + 0.1f * i);
        return root.GameObject;
    }

    /// <summary>A ribbon end tucked behind the band, on the left (-1) or the right (1).</summary>
    static void Tail(Transform parent, int side)
    {
        // Centred 350 out and 200 wide, a tail reaches about 450, so some 60 units show past the
        // ribbon's edge at 390.
        var tail = UiParts.Picture(parent, "Tail", null, ribbonTail, new Vector2(200, 150), new Vector2(side * 350, -65));
        (tail.CornerRadius, tail.OutlineWidth, tail.OutlineColor) = (24, 10, ribbonEdge);
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, -side * 12);
    }

    static void Fruit(Transform parent, string model, Vector2 at, float delay)
    {
        var recipe = ModelCatalogue.All.First(r => r.Model == model);
        var fruit = UiParts.Picture(parent, model, MeshPictures.SpriteOf(recipe.Mesh), Color.White, new Vector2(190), at);
        var pop = fruit.GameObject.AddComponent<PopObject>();
        (pop.startScale, pop.endScale, pop.ease, pop.delay, pop.time) = (Vector3.Zero, Vector3.One, Ease.OutElastic, delay, 0.8f);
        // The delay also sets the swing rate, from 4 for the first fruit to 5.2 for the last, so
        // they drift out of step.
        var wobble = fruit.GameObject.AddComponent<SinRotate>();
        (wobble.speed, wobble.measure) = (new Vector3(0, 0, 3f + delay * 4), new Vector3(0, 0, 12));
    }
}
