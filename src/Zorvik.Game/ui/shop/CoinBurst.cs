using System.Numerics;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>A few coins that spring out of a price and fly into the money counter, over everything else in the panel.</summary>
static class CoinBurst
{
    public const string CoinName = "Burst Coin";

    const int coins = 6;
    const float coinSize = 72, spread = 90, outSeconds = 0.22f, flySeconds = 0.45f, stagger = 0.05f;

    /// <summary>Starts the burst in the panel from one element's middle to another's; each coin is gone once it lands.</summary>
    public static void Fly(RectTransform panel, RectTransform from, RectTransform to)
    {
        var (start, end) = (LocalOf(panel, from), LocalOf(panel, to));
        for (int i = 0; i < coins; i++)
        {
            float angle = MathF.Tau * i / coins, delay = i * stagger;
            var coin = UiParts.Picture(panel, CoinName, Icons.Coin, Palette.Gold, new Vector2(coinSize), start).RectTransform;
            var scattered = start + spread * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            coin.TweenAnchoredPosition(scattered, outSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
                coin.TweenAnchoredPosition(end, flySeconds).SetDelay(delay).SetEase(Ease.InQuad)
                    .OnComplete(() => GameObject.Destroy(coin.GameObject)));
        }
    }

    /// <summary>The element's middle as a position in the panel, measured from the panel's middle, up positive.</summary>
    static Vector2 LocalOf(RectTransform panel, RectTransform element)
    {
        var (outer, inner) = (panel.ScreenRect, element.ScreenRect);
        float scale = outer.Width / MathF.Max(panel.Rect.Width, 1);
        var offset = (inner.Center - outer.Center) / scale;
        return new Vector2(offset.X, -offset.Y);
    }
}
