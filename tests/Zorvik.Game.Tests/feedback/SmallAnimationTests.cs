/*
 * Runs the small animation components through chosen spans of game time and compares the scale,
 * rotation or active state they reach with values worked out by hand. Each test builds an object,
 * sets the component's fields, lets the runtime advance by frames and then asserts. The PopAndGone
 * tests share the timings set in Popper, and the last test covers CheckBlurBG, which keeps or
 * drops an image's sprite according to the platform's API level.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Tests;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

public sealed class SmallAnimationTests : GameTest
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// Only x and y collapse; z stays at 1 through the whole pop, which is why the expected scales
    /// below keep it.
    /// </summary>
    static readonly Vector3 Flat = new(0, 0, 1);

    /// <summary>Delay 0.5, pop 0.2, stay 1 from the pop's start, gone 0.3: hidden 1.8 s after the show.</summary>
    static PopAndGone Popper(bool disableGone)
    {
        var go = new GameObject("Praise");
        // Switched off while the fields are set, so each test's own SetActive(true) is the show
        // that the delay counts from.
        go.SetActive(false);
        var pop = go.AddComponent<PopAndGone>();
        (pop.popEase, pop.goneEase) = (Ease.Linear, Ease.Linear);
        (pop.delayTime, pop.popTime, pop.stayTime, pop.goneTime) = (0.5f, 0.2f, 1f, 0.3f);
        pop.disableGone = disableGone;
        return pop;
    }

    /// <summary>
    /// The pop runs from 0.5 to 0.7 s and the shrinking from 0.5 + 1 = 1.5 to 1.8 s. So 0.25 is
    /// still in the delay, 0.6 is halfway up, 1.2 is in the stay and 1.65 is halfway down.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.2f, 1f)]
    [InlineData(1.65f, 0.5f)]
    public void PopAndGoneScalesInStaysAndShrinks(float at, float scale)
    {
        var pop = Popper(disableGone: true);
        pop.GameObject.SetActive(true);

        // The pop grows by 5 a second, so a full frame moves the scale by 0.083, more than the
        // tolerance of 0.03; a tenth of a frame moves it by 0.008.
        Runtime.RunFor(at, Frame / 10);

        Assert.Equal(new Vector3(scale, scale, 1), pop.Transform.LocalScale, new Vector3Tolerance(0.03f));
        Assert.True(pop.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PopAndGoneEndsFlatAndHidesOnlyWhenAsked(bool disableGone, bool activeAtEnd)
    {
        var pop = Popper(disableGone);
        pop.GameObject.SetActive(true);

        Runtime.RunFor(1.85f);

        Assert.Equal(Flat, pop.Transform.LocalScale);
        Assert.Equal(activeAtEnd, pop.GameObject.ActiveSelf);
    }

    [Fact]
    public void PopAndGoneShownAgainAfterHidingReplaysFromFlat()
    {
        var pop = Popper(disableGone: true);
        pop.GameObject.SetActive(true);
        Runtime.RunFor(2f);

        // The object has hidden itself by now, so this is a real activation. The scale must be
        // flat at once, before any frame runs, or the full-size graphic could flash.
        pop.GameObject.SetActive(true);
        Assert.Equal(Flat, pop.Transform.LocalScale);
        Runtime.RunFor(1.2f);

        Assert.Equal(Vector3.One, pop.Transform.LocalScale);
    }

    [Fact]
    public void PopAndGoneHiddenInTheMiddleAndShownAgainStartsAfresh()
    {
        var pop = Popper(disableGone: true);
        pop.GameObject.SetActive(true);
        Runtime.RunFor(0.6f);

        // Hidden at 0.6 s, halfway through the pop. After the new show, 0.4 s is still within the
        // delay, so any scale but flat would mean the old run went on. The new run is then checked
        // on both sides of its end at 1.8 s: active at 1.75, hidden at 1.9.
        pop.GameObject.SetActive(false);
        pop.GameObject.SetActive(true);
        Runtime.RunFor(0.4f);

        Assert.Equal(Flat, pop.Transform.LocalScale);
        Runtime.RunFor(1.35f);
        Assert.True(pop.GameObject.ActiveSelf);
        Runtime.RunFor(0.15f);
        Assert.False(pop.GameObject.ActiveSelf);
    }

    [Fact]
    public void PopAndGoneShownAgainAndAgainAllocatesNothing()
    {
        var pop = Popper(disableGone: true);
        var runs = Allocations.UntilClean(() =>
        {
            pop.GameObject.SetActive(true);
            // Two seconds outlast the 1.8 s sequence, so each run ends hidden and the next
            // SetActive(true) starts a full replay.
            Runtime.RunFor(2f);
            Assert.False(pop.GameObject.ActiveSelf);
        });

        Allocations.AssertOneClean(runs);
    }

    [Fact]
    public void PopObjectShownWhileItsTweenRunsRestartsFromItsStartScale()
    {
        var go = new GameObject("Button");
        go.SetActive(false);
        var pop = go.AddComponent<PopObject>();
        (pop.startScale, pop.endScale, pop.ease, pop.delay, pop.time) = (new Vector3(0.2f), new Vector3(1.2f), Ease.Linear, 0.1f, 1f);
        go.SetActive(true);
        // After the 0.1 s delay the linear tween has run 0.5 of its 1 s, so the scale is 0.2 + 0.5
        // * (1.2 - 0.2) = 0.7. The same sum holds after the restart.
        Runtime.RunFor(0.6f);
        Assert.Equal(0.7f, go.Transform.LocalScale.X, 0.02f);

        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new Vector3(0.2f), go.Transform.LocalScale);
        Runtime.RunFor(0.6f);
        Assert.Equal(0.7f, go.Transform.LocalScale.X, 0.02f);
        Runtime.RunFor(1f);
        Assert.Equal(new Vector3(1.2f), go.Transform.LocalScale);
    }

    /// <summary>
    /// The expected factor is 1 + 0.1 * sin(2t): 1.1 at a quarter of pi, 0.9 at three quarters, and
    /// 1 between and at the end. It multiplies startScale on all three axes, z included.
    /// </summary>
    [Theory]
    [InlineData(MathF.PI / 4, 1.1f)]
    [InlineData(MathF.PI / 2, 1f)]
    [InlineData(3 * MathF.PI / 4, 0.9f)]
    [InlineData(MathF.PI, 1f)]
    public void HeartBitBreathesBetweenNineAndElevenTenthsOnceEveryPiSeconds(float at, float scale)
    {
        var beat = new GameObject("Heart").AddComponent<HeartBit>();
        beat.startScale = new Vector3(2, 2, 1);

        Runtime.RunFor(at, at / 64);

        Assert.Equal(new Vector3(2 * scale, 2 * scale, scale), beat.Transform.LocalScale, new Vector3Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void RotatorTurnsAtItsRateWhateverTheFrameRate(int framesPerSecond)
    {
        var rotator = new GameObject("Sun").AddComponent<Rotator>();
        (rotator.speed, rotator.axis) = (45, new Vector3(0, 2, 0));

        Runtime.RunFor(1, 1f / framesPerSecond);

        Assert.Equal(45, rotator.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void RotatorTurnsAboutItsOwnAxis()
    {
        var rotator = new GameObject("Sun").AddComponent<Rotator>();
        rotator.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        (rotator.speed, rotator.axis) = (90, Vector3.UnitZ);

        Runtime.RunFor(1, 1f / 64);

        // The starting tilt tells the two kinds of turn apart: about the object's own z axis,
        // UnitX ends where the tilt puts UnitY, while about the parent's z axis it would end on
        // UnitY itself.
        var turned = Vector3.Transform(Vector3.UnitX, rotator.Transform.LocalRotation);
        var expected = Vector3.Transform(Vector3.UnitY, Euler.ToQuaternion(new Vector3(90, 0, 0)));
        Assert.Equal(expected, turned, new Vector3Tolerance(1e-3f));
    }

    /// <summary>
    /// The step is rotMeasure times rotSpeed, 0.5 * 4 = 2 degrees, taken per frame and not per
    /// second: 30 frames give 60 degrees and 60 give 120.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(60, 120)]
    public void RotateScriptTurnsTwiceAsFarAtTwiceTheFrameRate(int framesPerSecond, float degrees)
    {
        var rotate = new GameObject("Wheel").AddComponent<RotateScript>();
        (rotate.rotMeasure, rotate.rotSpeed) = (new Vector3(0, 0, 0.5f), new Vector3(0, 0, 4));

        Runtime.RunFor(1, 1f / framesPerSecond);

        Assert.Equal(degrees, rotate.Transform.LocalEulerAngles.Z, 0.05f);
    }

    /// <summary>
    /// The angle is 10 + 30 * sin(t), so it swings about the starting 10 degrees; at three halves
    /// of pi it is -20, which reads back as 340.
    /// </summary>
    [Theory]
    [InlineData(MathF.PI / 2, 40)]
    [InlineData(MathF.PI, 10)]
    [InlineData(3 * MathF.PI / 2, 340)]
    public void SinRotateRocksAboutTheRotationItStartedWith(float at, float degrees)
    {
        var rock = new GameObject("Sticker").AddComponent<SinRotate>();
        rock.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        (rock.speed, rock.measure) = (Vector3.One, new Vector3(0, 0, 30));

        Runtime.RunFor(at, at / 64);

        Assert.Equal(degrees, rock.Transform.LocalEulerAngles.Z, 0.05f);
    }

    /// <summary>
    /// The limit lies between 25 and 26. Levels come as functions so that a read can throw; a
    /// failed read keeps the blur but must log an error.
    /// </summary>
    public static TheoryData<string, Func<int?>, bool, bool> ApiLevels => new()
    {
        { "Android 8.0", () => 26, true, false },
        { "Android 7.1", () => 25, false, false },
        { "Android 5", () => 21, false, false },
        { "the desktop", CheckBlurBG.NoApiLevel, true, false },
        { "a failed read", () => throw new InvalidOperationException("no such class"), true, true },
    };

    [Theory]
    [MemberData(nameof(ApiLevels))]
    public void CheckBlurBGKeepsTheBlurOnlyWhereItIsFastEnough(string platform, Func<int?> apiLevel, bool blurKept, bool errorLogged)
    {
        CheckBlurBG.ApiLevel = apiLevel;
        var image = RectTransform.Create("Blur " + platform).GameObject.AddComponent<Image>();
        var blur = new Sprite("blur", "panel/blur", 4, 4);
        image.Sprite = blur;
        image.GameObject.AddComponent<CheckBlurBG>();

        Runtime.Step(Frame);

        Assert.Equal(blurKept ? blur : null, image.Sprite);
        Assert.Equal(errorLogged, Log.Lines.Any(l => l.Level == LogLevel.Error));
        Assert.Equal(errorLogged, Log.Lines.Count > 0);
    }
}
