/*
 * Checks how gamepad reports turn into pointer and key input. xUnit builds the class anew for each
 * test and theory row, so each one has its own runtime, disposed afterwards. Frame hands a pad
 * report to the input state and then steps the runtime, so the report is in place before the
 * components update. Watcher, a component in that world, writes down what game code would see on
 * each update, and the tests compare its lists with the expected sequence.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Input;

public class GamepadTests : IDisposable
{
    sealed class Watcher : Component
    {
        public Key Watched;
        public readonly List<bool> Down = [];
        public readonly List<string> Pointer = [];

        /// <summary>
        /// The order of the pointer checks matters: a frame on which several are true is recorded
        /// as the first that matches, so a press shows as "down" even if the pointer also counts as
        /// held.
        /// </summary>
        protected internal override void Update()
        {
            var input = Runtime.Input;
            Down.Add(input.KeyDown(Watched));
            Pointer.Add(input.PointerDown ? "down" : input.PointerUp ? "up" : input.PointerHeld ? "held" : "free");
        }
    }

    readonly Runtime runtime = new(seed: 1);

    public GamepadTests() => runtime.Screen.Resize(540, 960);

    public void Dispose() => runtime.Dispose();

    InputState Input => runtime.Input;

    /// <summary>One frame with the pad as given and the mouse resting where it was put.</summary>
    void Frame(GamepadReport pad)
    {
        Input.ReportGamepad(pad);
        runtime.Step(1f / 60f);
    }

    [Fact]
    public void TheStickMovesACursorThatSpeedsUpAndAHoldsAndLetsGoThePointerThere()
    {
        // The wider screen leaves room for sixty frames of travel from x = 100.
        runtime.Screen.Resize(1920, 1080);
        Input.SetPointer(new Vector2(100, 480), false);
        runtime.Step(1f / 60f);
        var right = new GamepadReport(new Vector2(0.6f, 0), false, false, false, false, false, false, false);
        for (int i = 0; i < 30; i++) Frame(right);
        float firstHalf = Input.PointerPosition.X - 100;
        for (int i = 0; i < 30; i++) Frame(right);
        // At a steady speed both halves would cover the same distance, so the factor of 1.5 below
        // passes only if the cursor gathers speed.
        float secondHalf = Input.PointerPosition.X - 100 - firstHalf;

        Assert.True(Input.Cursor.Shown);
        Assert.Equal(480, Input.PointerPosition.Y);
        Assert.True(secondHalf > firstHalf * 1.5f, $"{firstHalf} then {secondHalf} pixels");

        var at = Input.PointerPosition;
        // Added only now, so its lists hold just the three frames that follow.
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        var press = new GamepadReport(Vector2.Zero, true, false, false, false, false, false, false);
        Frame(press);
        Frame(press);
        // A default report has the stick at rest and no button down, which lets go of A.
        Frame(default);
        Assert.Equal(["down", "held", "up"], watcher.Pointer);
        Assert.Equal(at, Input.PointerPosition);

        // Moving the mouse takes the pointer back from the stick and hides the cursor.
        Input.SetPointer(new Vector2(300, 300), false);
        runtime.Step(1f / 60f);
        Assert.False(Input.Cursor.Shown);
        Assert.Equal(new Vector2(300, 300), Input.PointerPosition);
    }

    [Fact]
    public void AStickAtTheScreensEdgeKeepsTheCursorOnIt()
    {
        var upLeft = new GamepadReport(new Vector2(-1, -1), false, false, false, false, false, false, false);
        // Five seconds of full deflection; the exact zero below needs the position to be clamped
        // on both axes.
        for (int i = 0; i < 300; i++) Frame(upLeft);
        Assert.Equal(Vector2.Zero, Input.PointerPosition);
    }

    public static TheoryData<string, Key> Buttons => new()
    {
        { "B", Key.Escape }, { "Start", Key.Pause }, { "Up", Key.Up }, { "Down", Key.Down }, { "Left", Key.Left }, { "Right", Key.Right },
        { "A without the cursor", Key.Enter },
    };

    /// <summary>A button is a key going down once, on the frame it is pressed, however long it is held.</summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void AButtonGoesDownAsItsKeyOnceAsItIsPressed(string button, Key key)
    {
        // The row for A has no arm of its own and lands in the default one, as would a new row
        // whose name is not listed here.
        var pad = button switch
        {
            "B" => new GamepadReport { B = true }, "Start" => new GamepadReport { Start = true }, "Up" => new GamepadReport { Up = true },
            "Down" => new GamepadReport { Down = true }, "Left" => new GamepadReport { Left = true }, "Right" => new GamepadReport { Right = true },
            _ => new GamepadReport { A = true },
        };
        var watcher = new GameObject("Watcher").AddComponent<Watcher>();
        watcher.Watched = key;
        // The stick stays at rest throughout, so no cursor is shown and A acts as Enter instead of
        // pressing the pointer.
        for (int i = 0; i < 3; i++) Frame(pad);
        Assert.Equal([true, false, false], watcher.Down);
        Assert.False(Input.PointerHeld);
    }
}
