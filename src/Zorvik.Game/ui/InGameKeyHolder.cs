using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

/// <summary>The in-game row of key icons, one shown for each key held.</summary>
public sealed class InGameKeyHolder : Component
{
    public List<GameObject> keys = [];

    static readonly Vector3 popFrom = new(2, 2, 1);

    /// <summary>The held keys drop into place one after another.</summary>
    protected override void OnEnable()
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            key.Transform.LocalScale = popFrom;
            bool held = i < GameMaster.keyCount;
            key.SetActive(held);
            if (held) key.Transform.TweenLocalScale(1, 1).SetDelay(i * 0.2f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Shows as many keys as are held; a newly shown one settles from where it was.</summary>
    public void SetKeys()
    {
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            bool held = i < GameMaster.keyCount;
            key.SetActive(held);
            if (!held) continue;
            key.Transform.KillTweens();
            key.Transform.TweenLocalScale(1, 0.6f).SetEase(Ease.InBack);
        }
    }
}
