/*
 * Checks the effects that ParticleManager plays: praise graphics, the juice banner, keys flying to
 * the key row, sparks, placed bursts and the floating text. A test builds an EffectsStage, asks
 * for an effect, moves the clock with RunFor, and looks at what is active, emitting or heard.
 * Stage sets the system language before it builds the stage, because the GameMaster created in
 * there picks the language from it. Most run times are chosen to fall just before or just after
 * the moment an effect should end.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class ParticleManagerTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>The game picks the language from the system's at start-up.</summary>
    EffectsStage Stage(string language = Languages.English)
    {
        Platform.SystemLanguage = new FixedSystemLanguage(language == Languages.SimplifiedChinese ? "zh-CN" : "en-US");
        return new EffectsStage(Runtime);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(4.9f)]
    public void APraiseAskedForWhileOneShowsIsIgnored(float secondAt)
    {
        var stage = Stage();
        stage.Particles.TextParticleShow();
        var first = Assert.Single(stage.ShowingPraise());

        Runtime.RunFor(secondAt);
        stage.Particles.TextParticleShow();

        Assert.Equal([first], stage.ShowingPraise());
        // Brings the total to 5.05 s since the first request. Had the second one, say at 2 s,
        // restarted the time, the praise would stay until 7 s.
        Runtime.RunFor(5.05f - secondAt);
        Assert.Empty(stage.ShowingPraise());
    }

    [Fact]
    public void AfterFiveSecondsAPraiseShowsAgainDrawnFromAllOfThem()
    {
        var stage = Stage();
        var shown = new HashSet<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            stage.Particles.TextParticleShow();
            shown.Add(Assert.Single(stage.ShowingPraise()));
            // Waits until the praise is gone, as a request made while it shows is ignored. Forty
            // rounds give a random draw ample chance to reach each graphic.
            Runtime.RunFor(5.05f);
        }

        Assert.Equal(stage.Particles.texts.Count, shown.Count);
    }

    [Theory]
    [InlineData(Languages.English, 0)]
    [InlineData(Languages.SimplifiedChinese, 1)]
    public void ThePraiseAndTheJuiceBannerFollowTheLanguage(string language, int banner)
    {
        var stage = Stage(language);
        var particles = stage.Particles;

        particles.TextParticleShow();
        particles.JuicyMixShow();

        // The graphics are named after their text in the current language, so the words are
        // translated before the names are compared.
        var words = PraiseGraphics.Words.Select(w => LocalizationTable.Instance.TextsOf(language)[w.Key]);
        Assert.Contains(Assert.Single(stage.ShowingPraise()).Name, words);
        Assert.Equal(language == Languages.SimplifiedChinese, ReferenceEquals(particles.texts, particles.chinaTexts));
        // Exactly one banner may be active: index 0 for English, index 1 for Chinese.
        Assert.Equal([banner], Enumerable.Range(0, particles.juicyMixGraphics.Count).Where(i => particles.juicyMixGraphics[i].ActiveSelf));
    }

    [Fact]
    public void APickedKeyBurstsAtOnceAndLandsInTheKeyRowTwoAndAHalfSecondsLater()
    {
        var stage = Stage();
        var picked = new Vector3(2, 0.5f, 1);
        double start = Runtime.Clock.Time;

        stage.Particles.KeyParticlePlay(picked);

        var burst = stage.Particles.keyParticle!;
        Assert.Equal(picked, burst.Transform.Position);
        Assert.True(burst.IsEmitting);
        Assert.Equal([start], stage.TimesPlayed(stage.Sounds.bonusTimeSFX));
        var key = Assert.Single(FlyingKeys());
        Assert.Equal(picked, key.Transform.Position);

        Runtime.RunFor(2.5f, Frame / 2);
        Assert.Single(FlyingKeys());
        // The key lives in the world and the row on a canvas, so they are compared as screen
        // points, to within 1 pixel.
        Assert.Equal(stage.KeyRow.ScreenRect.Center, Screen(stage, key.Transform.Position), new Vector2Tolerance(1f));
        Assert.Empty(stage.TimesPlayed(stage.Sounds.instantitateSFX));

        // Passes from 2.5 s to 2.54 s, over the moment at about 2.53 s when the key vanishes and
        // the pop sounds.
        Runtime.RunFor(0.04f, Frame / 2);
        Assert.Empty(FlyingKeys());
        Assert.Equal(2.53, Assert.Single(stage.TimesPlayed(stage.Sounds.instantitateSFX)) - start, Frame);
    }

    [Fact]
    public void KeysPickedOneAfterTheOtherEachFlyTheirOwnWay()
    {
        var stage = Stage();
        stage.Particles.KeyParticlePlay(new Vector3(-2, 0.5f, 0));
        Runtime.RunFor(1);
        stage.Particles.KeyParticlePlay(new Vector3(2, 0.5f, 0));

        Assert.Equal(2, FlyingKeys().Count);
        // Now 2.6 s after the first pick and 1.6 s after the second, so only the first key has
        // landed. One more second brings the second key to 2.6 s.
        Runtime.RunFor(1.6f);
        Assert.Single(FlyingKeys());
        Runtime.RunFor(1);
        Assert.Empty(FlyingKeys());
        Assert.Equal(2, stage.TimesPlayed(stage.Sounds.instantitateSFX).Count);
    }

    /// <summary>
    /// Finds keys by name among the scene's root objects, so the tests depend on that name and on
    /// keys having no parent.
    /// </summary>
    List<GameObject> FlyingKeys() => [.. Runtime.Scenes.ActiveScene.RootObjects.Where(r => r.Name == "Flying key")];

    static Vector2 Screen(EffectsStage stage, Vector3 world)
    {
        var point = stage.Camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingTheSparksLeavesNothingEmittingAndNoneRunningUnchanged(bool running)
    {
        var stage = Stage();
        var sparks = stage.Particles.sparkParticle!;
        if (running) stage.Particles.PlaySparkParticle(true);
        Runtime.RunFor(1);
        // Counted before the stop, to show below that living particles are not removed by it.
        int alive = sparks.ParticleCount;

        stage.Particles.PlaySparkParticle(false);

        Assert.False(sparks.GameObject.GetComponentsInChildren<ParticleSystem>().Exists(s => s.IsEmitting));
        Assert.Equal(alive, sparks.ParticleCount);
        // Makes sure the running case really had particles, and the other one none.
        Assert.Equal(running, alive > 0);
        // Two seconds let the remaining particles die, after which the system must report that it
        // has stopped.
        Runtime.RunFor(2);
        Assert.False(sparks.IsPlaying);
    }

    public static TheoryData<string> PlacedBursts => ["bomb", "hand"];

    [Theory]
    [MemberData(nameof(PlacedBursts))]
    public void ABurstNamedWithAPlacePlaysThere(string burst)
    {
        var stage = Stage();
        var at = new Vector3(1.5f, 0.5f, -2);

        var system = burst == "bomb" ? stage.Particles.bombParticle! : stage.Particles.handParticle!;
        if (burst == "bomb") stage.Particles.PlayBombParticle(at);
        else stage.Particles.PlayHandParticle(at);
        // The particles are counted only after a frame has run, which gives the burst time to
        // emit.
        Runtime.Step(Frame);

        Assert.Equal(at, system.Transform.Position);
        Assert.All(system.GameObject.GetComponentsInChildren<ParticleSystem>(), s => Assert.True(s.ParticleCount > 0));
    }

    [Fact]
    public void AFloatingTextShowsItsTextPopsAfreshOverAnotherAndHidesItself()
    {
        var stage = Stage();
        var holder = stage.Particles.textHolder!;

        stage.Particles.TextParticleShow("Level 7");
        Runtime.RunFor(0.8f);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
        stage.Particles.TextParticleShow("+$30");

        Assert.Equal("+$30", stage.Particles.textParticle!.Text);
        // Checked without a frame in between: the new text must drop the full scale of the old one
        // at once.
        Assert.Equal(new Vector3(0, 0, 1), holder.Transform.LocalScale);
        // This is 2.1 s after the first text but 1.3 s after the second. A text hides between 1.3
        // s and 1.8 s, so the first one's pending hide must not take the second away.
        Runtime.RunFor(1.3f);
        Assert.True(holder.ActiveSelf);
        Runtime.RunFor(0.5f);
        Assert.False(holder.ActiveSelf);
    }
}
