/*
 * Checks how keys move the focus among buttons, press them and pass between focus scopes, in a UI
 * runtime stepped frame by frame. Each test builds its own Bench, whose constructor lays out the
 * panel, adds the scope and runs one frame, so a focus is already chosen. Press feeds one key and
 * one frame, and the test then reads Focus or the Clicks list that the buttons append to. Focus
 * and ring are separate: a button can hold the focus while no ring shows, and the key that brings
 * the ring up does not move the focus.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class KeyboardFocusTests
{
    /// <summary>Four buttons in two rows, made out of reading order, and one that cannot be pressed.</summary>
    sealed class Bench : IDisposable
    {
        public readonly UiBench Ui = new();
        public readonly FocusScope Scope;
        public readonly Button TopLeft, TopRight, BottomLeft, BottomRight, Off;
        public readonly List<string> Clicks = [];

        public Bench()
        {
            var panel = UiBench.Panel(Ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(800, 800));
            var root = (RectTransform)panel.Transform;
            BottomRight = Make(root, new Vector2(150, -200), "bottom right");
            Off = Make(root, new Vector2(0, 0), "off");
            TopRight = Make(root, new Vector2(150, 220), "top right"); // a little higher, still the same row
            BottomLeft = Make(root, new Vector2(-150, -200), "bottom left");
            TopLeft = Make(root, new Vector2(-150, 200), "top left");
            Off.Interactable = false;
            Scope = panel.GameObject.AddComponent<FocusScope>();
            // Off comes first but is not interactable, so the focus passes it over and starts on
            // BottomRight.
            Scope.FirstFocus = [Off, BottomRight];
            Frame();
        }

        Button Make(RectTransform root, Vector2 at, string name)
        {
            var button = Ui.Button(root, at, name);
            button.OnClick += () => Clicks.Add(name);
            return button;
        }

        public KeyboardFocus Focus => Ui.Ui.Focus;

        public void Frame() => Ui.Runtime.Step(1f / 60f);

        public void Press(Key key, bool shift = false)
        {
            // Shift is reported before the frame that handles the key and let go after it, so it
            // does not carry over into the next Press.
            Ui.Runtime.Input.ReportShift(shift);
            Ui.Runtime.Input.PressKey(key);
            Frame();
            Ui.Runtime.Input.ReportShift(false);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void TheFirstKeyShowsTheRingOnTheFirstFocusAndLaterOnesMoveInReadingOrderRoundTheEnds()
    {
        using var bench = new Bench();
        Assert.Equal(bench.BottomRight, bench.Focus.Focused);
        Assert.Null(bench.Focus.Ring);

        bench.Press(Key.Tab);
        Assert.Equal(bench.BottomRight, bench.Focus.Focused);
        Assert.NotNull(bench.Ui.Ui.BuildDrawList().FocusRing);

        // From BottomRight, the last in reading order, the first Tab wraps round to TopLeft. Off
        // sits in the middle of the panel and is skipped.
        var visited = new List<Button?>();
        for (int i = 0; i < 4; i++)
        {
            bench.Press(Key.Tab);
            visited.Add(bench.Focus.Focused);
        }
        Assert.Equal([bench.TopLeft, bench.TopRight, bench.BottomLeft, bench.BottomRight], visited);

        (Key Key, bool Shift, Button Lands)[] steps =
            [(Key.Tab, true, bench.BottomLeft), (Key.Up, false, bench.TopRight), (Key.Left, false, bench.TopLeft), (Key.Right, false, bench.TopRight), (Key.Down, false, bench.BottomLeft)];
        // The arrows walk the same order as Tab, not the geometry: Up from BottomLeft lands on
        // TopRight, the one before it, though TopLeft is the button above.
        foreach (var (key, shift, lands) in steps)
        {
            bench.Press(key, shift);
            Assert.Equal(lands, bench.Focus.Focused);
        }
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedButtonAndThePointerHidesTheRingWithoutLosingTheFocus()
    {
        using var bench = new Bench();
        // Enter presses even with no ring showing, and it brings the ring up too: the Tab after it
        // already moves on to TopLeft.
        bench.Press(Key.Enter);
        bench.Press(Key.Tab);
        bench.Press(Key.Space);
        Assert.Equal(["bottom right", "top left"], bench.Clicks);

        bench.Ui.Pointer(new Vector2(20, 20), held: false);
        Assert.Null(bench.Focus.Ring);
        Assert.Equal(bench.TopLeft, bench.Focus.Focused);
        bench.Press(Key.Tab);
        Assert.Equal(bench.TopLeft, bench.Focus.Focused);
        Assert.NotNull(bench.Focus.Ring);
    }

    [Fact]
    public void AScopeDrawnOverAnotherTakesTheKeysAndGivesThemBackWhenItHides()
    {
        using var bench = new Bench();
        bench.Press(Key.Tab);
        bench.Press(Key.Tab);
        var overCanvas = bench.Ui.AddCanvas("Over", sortOrder: 1);
        var question = UiBench.Panel((RectTransform)overCanvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 300));
        var no = bench.Ui.Button((RectTransform)question.Transform, new Vector2(0, -50), "no");
        question.GameObject.AddComponent<FocusScope>();
        bench.Frame();
        Assert.Equal(no, bench.Focus.Focused);

        question.GameObject.SetActive(false);
        bench.Frame();
        // The focus starts again from FirstFocus; it does not return to TopLeft, where the second
        // Tab had left it.
        Assert.Equal(bench.BottomRight, bench.Focus.Focused);

        // With this scope hidden as well, Enter has no target, so Clicks stays empty.
        bench.Scope.GameObject.SetActive(false);
        bench.Press(Key.Enter);
        Assert.Null(bench.Focus.Scope);
        Assert.Null(bench.Focus.Focused);
        Assert.Empty(bench.Clicks);
    }
}
