using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>
/// The level stage with the game's power-up overlay on a canvas of its own, the game's helper hand and bomb,
/// and an ad manager on a scripted ad kit whose first video has loaded.
/// </summary>
sealed class PowerUpStage
{
    public PowerUpStage(Runtime runtime, bool videoReady = true, params (string Key, string Value)[] settings)
    {
        Runtime = runtime;
        Level = new LevelStage(runtime, [("delayBetweenFlies", "30"), .. settings]);
        var canvas = RectTransform.Create("Overlay");
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = PanelsBuilder.ReferenceResolution;
        Manager = PowerUpOverlay.Build(canvas, LevelStage.ObjectTemplate(Models.Magnet), BombTemplate.Create(new Material(Color.White)));
        Manager.helperHand = HelperHandRig.Build().GameObject;
        new GameObject("PowerUpManager").AddComponent(Manager);
        Videos = new AdvertisementManager { adClient = Ads, buttons = [.. PowerUpOverlay.VideoButtons(Manager)] };
        new GameObject("AdvertisementManager").AddComponent(Videos);
        Runtime.Step(Frame);
        if (!videoReady) return;
        Ads.Latest.FinishLoading();
        Videos.CheckConnection();
    }

    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; }
    public LevelStage Level { get; }
    public PowerUpManager Manager { get; }
    public AdvertisementManager Videos { get; }
    internal ScriptedAdClient Ads { get; } = new();

    public GameObject? ShownOffer => Manager.powerups.Find(static p => p.ActiveSelf);

    public bool AnythingShown => ShownOffer is not null || Manager.flyCoin!.ActiveSelf || Manager.flyKey!.ActiveSelf;

    /// <summary>Steps frames until the condition holds and returns the game seconds it took; null when it did not within the time given.</summary>
    public double? SecondsUntil(Func<bool> condition, float atMost)
    {
        double start = Runtime.Clock.Time;
        while (!condition())
        {
            if (Runtime.Clock.Time - start > atMost) return null;
            Runtime.Step(Frame);
        }
        return Runtime.Clock.Time - start;
    }
}
