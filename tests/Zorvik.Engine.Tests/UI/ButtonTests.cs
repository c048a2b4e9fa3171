/*
 * Drives buttons with pointer positions and held flags and checks clicks, states and tints. Bench
 * puts buttons A and B on a UiBench canvas and counts their clicks; Tap plays a whole press, drag
 * and release through it. Tests change the scene first, by disabling, covering or copying a
 * button, and then tap or call Click. Each test makes its own Bench, so the counts start at 0.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class ButtonTests
{
    // Two 200 x 100 buttons on a 1080 x 1920 screen: A centred at (540, 760), B at (540, 1160).
    static readonly Vector2 OnA = new(540, 760);
    static readonly Vector2 OnB = new(540, 1160);
    /// <summary>
    /// A point outside both buttons: A spans x 440 to 640 and y 710 to 810.
    /// </summary>
    static readonly Vector2 Nowhere = new(20, 20);

    sealed class Bench
    {
        public readonly UiBench Ui = new();
        public readonly Button A;
        public readonly Button B;
        public int ClicksA;
        public int ClicksB;

        public Bench()
        {
            // Anchored y points up while screen y points down: 200 above the centre at 960 is 760
            // on the screen.
            A = Ui.Button(Ui.Root, new Vector2(0, 200), "A");
            B = Ui.Button(Ui.Root, new Vector2(0, -200), "B");
            A.OnClick += () => ClicksA++;
            B.OnClick += () => ClicksB++;
        }

        /// <summary>
        /// Moves to the end point while still held before letting go there, so a drag is a separate
        /// step from the release. whileHeld runs between press and move, for changes in the middle
        /// of a tap.
        /// </summary>
        public void Tap(Vector2 down, Vector2 up, Action? whileHeld = null)
        {
            Ui.Pointer(down, held: true);
            whileHeld?.Invoke();
            Ui.Pointer(up, held: true);
            Ui.Pointer(up, held: false);
        }
    }

    /// <summary>
    /// The strings are matched by the switch in the test below. The plain tap has no case there and
    /// uses the defaults, so a new row needs a case of its own with the same spelling.
    /// </summary>
    public static TheoryData<string, int> Taps => new()
    {
        { "down and up on A", 1 },
        { "down on A, up on B", 0 },
        { "down on B, up on A", 0 },
        { "down outside, up on A", 0 },
        { "down on A, up outside", 0 },
        { "A not interactable", 0 },
        { "A inactive", 0 },
        { "A switched off while held", 0 },
        { "A's group not interactable", 0 },
        { "modal veil over A", 0 },
        { "veil that lets hits through", 1 },
        { "label over A", 1 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ClicksOnlyWhenDownAndUpOnTheSameInteractableButton(string tap, int clicks)
    {
        var bench = new Bench();
        var (down, up) = (OnA, OnA);
        Action? whileHeld = null;
        switch (tap)
        {
            case "down on A, up on B": up = OnB; break;
            case "down on B, up on A": down = OnB; break;
            case "down outside, up on A": down = Nowhere; break;
            case "down on A, up outside": up = Nowhere; break;
            case "A not interactable": bench.A.Interactable = false; break;
            case "A inactive": bench.A.GameObject.SetActive(false); break;
            case "A switched off while held": whileHeld = () => bench.A.Interactable = false; break;
            // The group sits on the root, a parent of A, so this checks that a button obeys the
            // groups above it.
            case "A's group not interactable": bench.Ui.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "modal veil over A": Veil(bench); break;
            case "veil that lets hits through": Veil(bench).GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "label over A": AddLabel(bench.A, "Play"); break;
        }

        bench.Tap(down, up, whileHeld);

        Assert.Equal(clicks, bench.ClicksA);
        // B must stay at 0 in every row, also when the press or the release is on it.
        Assert.Equal(0, bench.ClicksB);
    }

    [Fact]
    public void ButtonOnAModalPanelClicksWhileTheOneBelowDoesNot()
    {
        var bench = new Bench();
        var modal = bench.Ui.AddCanvas("Modal", sortOrder: 10);
        UiBench.Panel((RectTransform)modal.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(2000, 4000), "Veil");
        // Same offset as A, so one tap point lies on both buttons, and added after the veil so
        // that the veil does not cover it.
        var close = bench.Ui.Button((RectTransform)modal.Transform, new Vector2(0, 200), "Close");
        int closes = 0;
        close.OnClick += () => closes++;

        bench.Tap(OnA, OnA);

        Assert.Equal((1, 0), (closes, bench.ClicksA));
    }

    /// <summary>
    /// A plain call of a multicast event stops at the first exception. Here the counter added by
    /// Bench, before the failing handler, and the one added after it must both run.
    /// </summary>
    [Fact]
    public void AFailingHandlerDoesNotStopTheOthers()
    {
        var bench = new Bench();
        bench.A.OnClick += () => throw new InvalidOperationException("boom");
        int later = 0;
        bench.A.OnClick += () => later++;

        bench.Tap(OnA, OnA);

        Assert.Equal((1, 1), (bench.ClicksA, later));
    }

    /// <summary>A key that stands for a button clicks it exactly when the pointer could.</summary>
    [Theory]
    [InlineData("ready", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("inactive", 0)]
    [InlineData("group not interactable", 0)]
    public void ClickFromCodeHonoursTheInteractableFlag(string state, int clicks)
    {
        var bench = new Bench();
        switch (state)
        {
            case "not interactable": bench.A.Interactable = false; break;
            case "inactive": bench.A.GameObject.SetActive(false); break;
            case "group not interactable": bench.Ui.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
        }

        bench.A.Click();

        Assert.Equal(clicks, bench.ClicksA);
    }

    /// <summary>
    /// The steps build on each other, because what a held pointer does depends on where it was
    /// pressed.
    /// </summary>
    [Fact]
    public void StateFollowsThePointerAndTintsTheButton()
    {
        var bench = new Bench();
        Assert.Equal(ButtonState.Normal, bench.A.State);

        bench.Ui.Pointer(OnA, held: false);
        Assert.Equal(ButtonState.Highlighted, bench.A.State);

        bench.Ui.Pointer(OnA, held: true);
        Assert.Equal(ButtonState.Pressed, bench.A.State);
        // The tint is the button's own gray multiplied by the colour for its state. Item 0 is A,
        // which was added first.
        Assert.Equal(Color.Gray * ButtonColors.Default.Pressed, bench.Ui.Ui.BuildDrawList().Items[0].Color);

        bench.Ui.Pointer(OnB, held: true);
        Assert.Equal((ButtonState.Normal, ButtonState.Normal), (bench.A.State, bench.B.State)); // dragged off, nothing else lights up

        // The press began on A, so B lights up only once the pointer is released over it.
        bench.Ui.Pointer(OnB, held: false);
        Assert.Equal(ButtonState.Highlighted, bench.B.State);

        // The state is read without another pointer step, so it must change along with the flag.
        bench.A.Interactable = false;
        Assert.Equal(ButtonState.Disabled, bench.A.State);
        Assert.Equal(Color.Gray * ButtonColors.Default.Disabled, bench.Ui.Ui.BuildDrawList().Items[0].Color);
    }

    [Fact]
    public void CopiesOfAButtonTemplateNeedTheirOwnHandlers()
    {
        var bench = new Bench();
        var copy = GameObject.Instantiate(bench.A, bench.Ui.Root);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(0, 600); // centred at (540, 360)

        bench.Tap(new Vector2(540, 360), new Vector2(540, 360));

        // The handler on A counts into ClicksA. Had it been copied along, tapping the copy would
        // have raised that count to 1.
        Assert.Equal(0, bench.ClicksA);
    }

    /// <summary>
    /// Larger than the screen and added after the buttons, so it lies over both. The image is
    /// returned so that a caller can add a group to its object.
    /// </summary>
    static Image Veil(Bench bench) =>
        UiBench.Panel(bench.Ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(2000, 4000), "Veil");

    static void AddLabel(Button button, string text)
    {
        var rt = RectTransform.Create("Label", (RectTransform)button.Transform);
        // Anchors at opposite corners with no extra size stretch the label over the whole button.
        // As a raycast target it takes the hit itself, and the button must still get the click.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.RaycastTarget = true;
    }
}

