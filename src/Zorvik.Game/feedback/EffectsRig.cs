using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Builds the game's effects: the particle manager with its particle systems and the flying key, and a canvas
/// over the panels holding the floating text, the praise graphics in both languages and the juice banners.
/// </summary>
public static class EffectsRig
{
    /// <summary>The effects canvas draws over canvases of lower order.</summary>
    public const int CanvasOrder = 20;

    /// <summary>
    /// The manager, registered as the one instance. Box bursts play above the box row, the bonus sparks over
    /// the plate, and the money burst in front of the main camera, which carries it.
    /// </summary>
    public static ParticleManager Create(Transform mainCamera, Vector3 boxRow, Vector3 plate)
    {
        var go = new GameObject(nameof(ParticleManager));
        // Wired while hidden, so the manager wakes with its lists set.
        go.SetActive(false);
        var manager = go.AddComponent<ParticleManager>();
        var place = go.Transform;
        manager.bombParticle = EffectParticles.Explosion(place);
        manager.boxCompleteParticle = EffectParticles.Confetti(place, boxRow + new Vector3(0, 1.5f, 0));
        manager.moneyParticle = EffectParticles.Coins(place, boxRow + new Vector3(0, 1f, 0));
        manager.handParticle = EffectParticles.Puff(place);
        manager.sparkParticle = EffectParticles.Twinkles(place, plate + new Vector3(0, 2.5f, 0));
        manager.moneyCamParticle = EffectParticles.CoinShower(mainCamera);
        manager.keyParticle = EffectParticles.StarBurst(place);
        manager.keyParticlePrefab = FlyingKey.Template();

        var layer = Layer();
        (manager.textHolder, manager.textParticle) = FloatingText.Create(layer);
        manager.texts = PraiseGraphics.Create(layer, Languages.English);
        manager.chinaTexts = PraiseGraphics.Create(layer, Languages.SimplifiedChinese);
        manager.juicyMixGraphics = JuiceBanner.Create(layer);
        go.SetActive(true);
        return manager;
    }

    /// <summary>A canvas of its own, scaled to the screen's width so the widest word always fits.</summary>
    static RectTransform Layer()
    {
        var canvas = RectTransform.Create("Effects");
        canvas.GameObject.AddComponent<Canvas>().SortOrder = CanvasOrder;
        canvas.GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0;
        return canvas;
    }
}
