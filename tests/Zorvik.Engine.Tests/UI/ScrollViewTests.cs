using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 400 x 400 masked view in the middle of a 1080 x 1920 screen (x 340 to 740, y 760 to 1160) over content
    // 1000 high: button A near its top shows at y 860, button B 600 lower is out of view at y 1460.
    static readonly Vector2 Middle = new(540, 960);
    static readonly Vector2 OnA = new(540, 860);
    static readonly Vector2 OnB = new(540, 1460);
    static readonly Vector2 Outside = new(100, 960);

    sealed class Bench
    {
        public readonly UiBench Ui = new();
        public readonly ScrollView View;
        public readonly RectTransform Content;
        public int ClicksA, ClicksB;

        public Bench()
        {
            var viewport = UiBench.Element(Ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(400), name: "View");
            viewport.GameObject.AddComponent<RectMask>();
            Content = UiBench.Element(viewport, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 1000), new Vector2(0.5f, 1), "Content");
            View = viewport.GameObject.AddComponent<ScrollView>();
            View.Content = Content;
            var a = Ui.Button(Content, Vector2.Zero, "A");
            Place(a, -100);
            a.OnClick += () => ClicksA++;
            var b = Ui.Button(Content, Vector2.Zero, "B");
            Place(b, -700);
            b.OnClick += () => ClicksB++;
        }

        static void Place(Button button, float fromTop)
        {
            var rect = (RectTransform)button.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2(0, fromTop);
        }

        public float Scrolled => Content.AnchoredPosition.Y;

        public void Wheel(Vector2 at, float notches)
        {
            Ui.Runtime.Input.SetScroll(notches);
            Ui.Pointer(at, held: false);
        }

        /// <summary>Down at one point, up at another, moving there over a few frames.</summary>
        public void Press(Vector2 down, Vector2 up)
        {
            Ui.Pointer(down, held: true);
            for (int step = 1; step <= 4; step++) Ui.Pointer(Vector2.Lerp(down, up, step / 4f), held: true);
            Ui.Pointer(up, held: false);
        }
    }

    [Fact]
    public void WhatTheMaskHidesIsNeitherDrawnOutsideItNorHitUntilScrolledIntoView()
    {
        var bench = new Bench();

        bench.Press(OnB, OnB);
        var b = bench.Ui.Ui.BuildDrawList().Items.ToArray().Single(i => i.Graphic.GameObject.Name == "B");

        Assert.Equal(0, bench.ClicksB);
        Assert.Null(bench.Ui.Ui.Raycast(OnB));
        Assert.Equal(new Rect(340, 760, 400, 400), b.Clip);

        bench.Wheel(Middle, -5);
        bench.Press(new Vector2(540, 860), new Vector2(540, 860));

        Assert.Equal(1, bench.ClicksB);
    }

    /// <summary>Wheel turns in a row, where the pointer is, the content's anchored y after them.</summary>
    [Theory]
    [InlineData(new float[] { -1 }, true, 120)]
    [InlineData(new float[] { -2, 1 }, true, 120)]
    [InlineData(new float[] { -10 }, true, 600)]
    [InlineData(new float[] { 1 }, true, 0)]
    [InlineData(new float[] { -3 }, false, 0)]
    public void TheWheelOverTheViewScrollsByStepsWithinTheContent(float[] turns, bool over, float scrolled)
    {
        var bench = new Bench();

        foreach (float notches in turns) bench.Wheel(over ? Middle : Outside, notches);

        Assert.Equal(scrolled, bench.Scrolled, 3);
    }

    /// <summary>Wheel turns before the press, how far the press moves down, the content's anchored y after it, whether A clicked.</summary>
    [Theory]
    [InlineData(0, -200, 200, 0)]
    [InlineData(0, -5, 0, 1)]
    [InlineData(-10, 300, 300, 0)]
    [InlineData(0, 300, 0, 0)]
    public void ADragScrollsWithThePointerWithinTheContentAndNoLongerClicksThePressedButton(float notches, float dy, float scrolled, int clicks)
    {
        var bench = new Bench();
        if (notches != 0) bench.Wheel(Middle, notches);

        bench.Press(OnA, OnA + new Vector2(0, dy));

        Assert.Equal(scrolled, bench.Scrolled, 3);
        Assert.Equal(clicks, bench.ClicksA);
    }
}
