using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>
/// The power-ups' pieces of the in-game overlay: the offer buttons in the lower right corner below the plate,
/// where the thumb rests, each with its power-up's picture, a video badge and a countdown ring; and the flying
/// coin and key, which start from the middle of the screen.
/// </summary>
static class PowerUpOverlay
{
    /// <summary>Names of the offer buttons, in the order of the manager's list.</summary>
    public static readonly string[] OfferNames = ["Bomb Offer", "Magnet Offer", "Helper Offer"];

    public const string FlyingCoinName = "Flying Coin";
    public const string FlyingKeyName = "Flying Key";

    static readonly Vector2 bottomRight = new(1, 0);
    static readonly Vector2 offerPlace = new(-170, 210);
    const float ringSize = 250;
    const float offerSize = 196;
    const float flyingSize = 170;

    /// <summary>A manager with its buttons, pick-ups and templates, for the caller to attach; every piece starts hidden.</summary>
    public static PowerUpManager Build(Transform layer, GameObject magnet, GameObject bomb)
    {
        var bombPicture = MeshPictures.SpriteOf(bomb.GetComponent<MeshRenderer>()!.Mesh!);
        var magnetPicture = magnet.GetComponent<ObjScript>()!.picture!;
        (GameObject Holder, Button Button)[] offers =
        [
            Offer(OfferNames[0], layer, bombPicture, Palette.Slate, Palette.SlateLip, static () => PowerUpManager._Instance?.ShowBombRV()),
            Offer(OfferNames[1], layer, magnetPicture, Palette.Blue, Palette.BlueLip, static () => PowerUpManager._Instance?.ShowMagnetRV()),
            Offer(OfferNames[2], layer, MeshPictures.SpriteOf(HelperHandRig.Mesh), Palette.Green, Palette.GreenLip, static () => PowerUpManager._Instance?.ShowHelperRV()),
        ];
        var coin = Flying(FlyingCoinName, layer, FlyModel.fly_coin, Icons.Coin, 0);
        var key = Flying(FlyingKeyName, layer, FlyModel.fly_key, Icons.Key, MathF.PI / 4);
        return new PowerUpManager
        {
            powerups = [.. offers.Select(static offer => offer.Holder)],
            offerButtons = [.. offers.Select(static offer => offer.Button)],
            magnet = magnet,
            bomb = bomb,
            flyCoin = coin.GameObject,
            flyKey = key.GameObject,
            flyCoinButton = coin,
            flyKeyButton = key,
        };
    }

    /// <summary>The buttons that offer a video, for the ad manager's list.</summary>
    public static IEnumerable<Button> VideoButtons(PowerUpManager manager) =>
        manager.offerButtons.Append(manager.flyCoinButton).Append(manager.flyKeyButton).OfType<Button>();

    /// <summary>The holder and its button; the ring runs down behind the button, and it pops in each time it shows.</summary>
    static (GameObject Holder, Button Button) Offer(string name, Transform layer, Sprite picture, Color face, Color lip, Action onClick)
    {
        var holder = Anchored(name + " Holder", layer, bottomRight, offerPlace, new Vector2(ringSize));
        holder.Pivot = new Vector2(0.5f);
        holder.GameObject.AddComponent(new PopObject { time = 0.35f });
        Fill(Element("Ring Track", holder, Vector2.Zero, new Vector2(ringSize)), Palette.TrackDark, ringSize / 2).RaycastTarget = false;
        var ring = Fill(Element("Ring", holder, Vector2.Zero, new Vector2(ringSize)), Palette.Gold, ringSize / 2);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.RaycastTarget = false;
        var button = Button(name, holder, Vector2.Zero, new Vector2(offerSize), face, lip, onClick);
        Icon("Picture", button.Content, picture, new Vector2(0, 4), offerSize * 0.78f, Color.White);
        VideoBadge(holder, new Vector2(ringSize * 0.36f, ringSize * 0.36f));
        holder.GameObject.AddComponent<PowerUpTimer>().filler = ring;
        holder.GameObject.SetActive(false);
        return (holder.GameObject, button.Button);
    }

    /// <summary>A gold pick-up on a soft halo that takes the tap: its button.</summary>
    static Button Flying(string name, Transform layer, FlyModel model, Sprite icon, float turn)
    {
        var rect = Element(name, layer, Vector2.Zero, new Vector2(flyingSize));
        Fill(rect, new Color(1f, 1f, 1f, 0.45f), flyingSize / 2);
        var picture = Icon("Picture", rect, icon, Vector2.Zero, flyingSize * 0.78f, Palette.Gold);
        picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        VideoBadge(rect, new Vector2(flyingSize * 0.38f, -flyingSize * 0.38f));
        var fly = rect.GameObject.AddComponent<FlyingObject>();
        fly.model = model;
        var button = rect.GameObject.AddComponent<Button>();
        button.Colors = new ButtonColors(Color.White, Color.White, Color.White, Color.White);
        button.OnClick += fly.GetFly;
        rect.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The mark that taking it plays a video.</summary>
    static void VideoBadge(Transform parent, Vector2 at)
    {
        var badge = Fill(Element("Video Badge", parent, at, new Vector2(76)), Palette.Red, 38);
        badge.OutlineWidth = 5;
        badge.OutlineColor = Color.White;
        badge.RaycastTarget = false;
        Icon("Video", badge.RectTransform, Icons.Video, Vector2.Zero, 48, Color.White);
    }
}
