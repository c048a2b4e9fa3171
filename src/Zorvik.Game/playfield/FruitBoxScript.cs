using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>The juice-level box: each fruit splashes, turns into juice of its colour and is gone a second later.</summary>
public sealed class FruitBoxScript : BoxScript
{
    public ParticleSystem? splashParticle;
    public GameObject? juiceObj;

    /// <summary>Fruits that fill the box to the brim.</summary>
    const float fullDepthCount = 10;

    const float juiceSeconds = 1;

    /// <summary>Each box tints its own juice, not every box made from the same template.</summary>
    protected override void Awake()
    {
        if (juiceObj?.GetComponent<MeshRenderer>() is { Material: { } material } renderer) renderer.Material = material.Clone();
    }

    public override void AddToBox(ObjScript obj)
    {
        base.AddToBox(obj);
        if (splashParticle is not null) splashParticle.StartColor = obj.objColor;
        if (inputParticle is not null) inputParticle.StartColor = obj.objColor;
        splashParticle?.Play();
        GrowJuice(obj.objColor);
        boxInput?.objs.Remove(obj.GameObject);
        inBoxList.Remove(obj);
        GameObject.Destroy(obj.GameObject, juiceSeconds);
    }

    /// <summary>The juice takes the latest fruit's colour and rises by a tenth of its depth for each fruit.</summary>
    void GrowJuice(Color color)
    {
        if (juiceObj is null) return;
        if (juiceObj.GetComponent<MeshRenderer>()?.Material is { } material) material.Color = color;
        juiceObj.Transform.KillTweens();
        juiceObj.Transform.TweenLocalScale(new Vector3(1, 1, currentCount / fullDepthCount), juiceSeconds).SetEase(Ease.OutElastic);
    }

    /// <summary>The done mark shows the model's picture.</summary>
    public override void CloseLead()
    {
        base.CloseLead();
        if (doneSprite?.GetComponent<PictureRenderer>() is { } mark) mark.Sprite = sr?.Sprite;
    }
}
