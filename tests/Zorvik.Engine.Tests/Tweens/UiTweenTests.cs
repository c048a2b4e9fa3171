/*
 * Tweens a panel's position, colour and fill amount, checks the finished values, then kills what
 * still runs.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.Tweens;

public class UiTweenTests
{
    [Fact]
    public void ElementTweensLandOnTheirEndAndStopWithTheirObject()
    {
        using var runtime = new Runtime(1);
        var rect = RectTransform.Create("panel");
        var image = rect.GameObject.AddComponent<Image>();
        rect.AnchoredPosition = new(600, 0);
        rect.TweenAnchoredPosition(Vector2.Zero, 0.5f).SetDelay(0.2f).SetEase(Ease.OutSine);
        image.TweenColor(Color.Clear, 1);
        image.TweenFillAmount(0.25f, 0.5f).SetEase(Ease.InOutSine);

        // Position ends at 0.2 + 0.5 = 0.7 and fill at 0.5, while the one-second colour tween is
        // still running. Killing by the rect must stop it, though it was started on the image.
        runtime.RunFor(0.75f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(0.25f, image.FillAmount);

        runtime.Tweens.Kill(rect);
        var colour = image.Color;
        runtime.RunFor(0.5f);
        Assert.Equal(colour, image.Color);
        Assert.Equal(0, runtime.Tweens.Count);
    }
}
