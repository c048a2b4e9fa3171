/*
 * Checks the game's sound slots through the headless audio backend, whose Played list holds the
 * sounds that were started. CreateManager sets the sound switch, builds the manager and steps one
 * frame, so with sound on the music is already in that list before a test plays anything. The
 * tests then start a slot and read the newest entry, compare counts, or run the clock past a delay
 * or the end of a clip.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Game.Tests;

public sealed class AudioManagerTests : GameTest
{
    /// <summary>
    /// A power of two is exact in binary, so steps add up without rounding: 16 make 0.25 s and 32
    /// make 0.5 s.
    /// </summary>
    const float Frame = 1f / 64f;

    HeadlessAudioBackend Device => (HeadlessAudioBackend)Runtime.Audio.Backend;

    /// <summary>The manager as the scene builds it, past its first frame (the music has had its chance to start).</summary>
    AudioManager CreateManager(bool sfx = true)
    {
        // Must be set before the first frame, in which the music decides whether to start.
        GameMaster.sfx = sfx;
        var manager = AudioManager.Create(SoundBank.Default);
        Runtime.Step(Frame);
        return manager;
    }

    /// <summary>
    /// Looks the slot up by field name so that theories can pass it as a string; renaming a field
    /// in AudioManager breaks the cases that name it.
    /// </summary>
    static AudioObject SlotOf(AudioManager manager, string slot) =>
        (AudioObject)typeof(AudioManager).GetField(slot)!.GetValue(manager)!;

    /// <summary>
    /// Pairs a field name with its clip name. The music slot is left out because the test expects a
    /// sound that does not loop.
    /// </summary>
    public static TheoryData<string, string> Slots => new()
    {
        { "buttonSFX", "click" },
        { "instantitateSFX", "pop" },
        { "boxCompleteSFX", "box close" },
        { "bombSparkleSFX", "fuse sparkle" },
        { "bombExplodeSFX", "explosion" },
        { "completeSFX", "fanfare" },
        { "wrongSFX", "buzz" },
        { "correctSFX", "chime" },
        { "failedSFX", "failure sting" },
        { "magnetSFX", "power-up" },
        { "moneySFX", "coins" },
        { "bonusTimeSFX", "bonus jingle" },
        { "wooshSFX", "whoosh" },
        { "noTickSFX", "no tick" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void EachSlotPlaysItsOwnClipAtPitchOneWhenSoundIsOn(string slot, string clip)
    {
        var manager = CreateManager();

        SlotOf(manager, slot).Play();

        // The newest entry is the slot's own play, as the music was started earlier, in
        // CreateManager.
        var played = Device.Played[^1];
        Assert.Equal(clip, played.Clip.Name);
        Assert.Equal(1f, played.Pitch);
        Assert.False(played.Loop);
    }

    /// <summary>
    /// Three slots times four ways to start a sound give 12 cases.
    /// </summary>
    public static TheoryData<string, string> SilentPlays()
    {
        var plays = new TheoryData<string, string>();
        foreach (var slot in new[] { "buttonSFX", "correctSFX", "bgm" })
            foreach (var operation in new[] { "Play", "PlayWithPitch", "Play after a delay", "PlayOnce" })
                plays.Add(slot, operation);
        return plays;
    }

    [Theory]
    [MemberData(nameof(SilentPlays))]
    public void WithSoundOffNoSlotPlaysIncludingTheMusicAtLaunch(string slot, string operation)
    {
        var sound = SlotOf(CreateManager(sfx: false), slot);

        if (operation == "Play") sound.Play();
        else if (operation == "PlayWithPitch") sound.PlayWithPitch(0.8f, 1.2f);
        else if (operation == "Play after a delay") sound.Play(0.25f);
        else sound.PlayOnce();
        // Half a second outlasts the 0.25 s delay, so a delayed start that ignored the switch
        // would show up.
        Runtime.RunFor(0.5f, Frame);

        Assert.Empty(Device.Played);
    }

    [Fact]
    public void TheMusicStartsByItselfWhenTheSceneStartsAndLoops()
    {
        var manager = CreateManager();

        var music = Assert.Single(Device.Played);
        Assert.Equal("music", music.Clip.Name);
        Assert.True(music.Loop);
        Runtime.RunFor(20f, 0.25f);
        Assert.True(manager.bgm.ASourceGet().IsPlaying);
    }

    [Fact]
    public void PlayOnceLeavesASoundingSlotAloneAndPlayRestartsIt()
    {
        var pop = CreateManager().instantitateSFX;
        pop.PlayOnce();
        // The count already includes the music and the first pop, so the checks below are relative
        // to it.
        int started = Device.Played.Count;

        pop.PlayOnce();
        Assert.Equal(started, Device.Played.Count);

        pop.Play();
        Assert.Equal(started + 1, Device.Played.Count);
        // By now the pop has ended, so PlayOnce is free to start it again.
        Runtime.RunFor(0.25f, Frame);
        pop.PlayOnce();
        Assert.Equal(started + 2, Device.Played.Count);
    }

    [Fact]
    public void ADelayedPlayStartsAfterItsSecondsAtPitchOne()
    {
        var chime = CreateManager().correctSFX;
        // Leaves the source at pitch 1.5, so the delayed Play has to set it back to 1.
        chime.PlayWithPitch(1.5f, 1.5f);
        double asked = Runtime.Clock.UnscaledTime;

        chime.Play(0.5f);
        Runtime.RunFor(0.25f, Frame);
        // Halfway through the delay nothing may sound, neither the delayed start nor the earlier
        // play at 1.5.
        Assert.False(chime.ASourceGet().IsPlaying);
        Runtime.RunFor(0.5f, Frame);

        var played = Device.Played[^1];
        Assert.Equal(asked + 0.5, played.At, 2);
        Assert.Equal(1f, played.Pitch);
    }

    [Fact]
    public void CorrectPlaysGetIndependentPitchesFromPointEightToOnePointTwoAndPlayIsBackAtOne()
    {
        var chime = CreateManager().correctSFX;

        for (int i = 0; i < 200; i++) chime.PlayWithPitch(0.8f, 1.2f);
        chime.Play();

        var pitches = Device.Played.Where(p => p.Clip.Name == "chime").Select(p => p.Pitch).ToList();
        Assert.All(pitches[..^1], pitch => Assert.InRange(pitch, 0.8f, 1.2f));
        Assert.NotEqual(pitches[0], pitches[1]);
        // The outer bands of 0.02 are each a twentieth of the range. With even draws, 200 plays
        // miss a given band with a chance of 0.95^200, about 1 in 28,000.
        Assert.True(pitches[..^1].Min() < 0.82f && pitches[..^1].Max() > 1.18f, "the pitches cover the range");
        Assert.Equal(1f, pitches[^1]);
    }

    [Fact]
    public void ASourceGetFindsTheSourceOnceAndKeepsItWhateverTheSettings()
    {
        var click = CreateManager(sfx: false).buttonSFX;

        var source = click.ASourceGet();

        Assert.Same(click.GetComponent<AudioSource>(), source);
        Assert.Same(source, click.aSource);
        Assert.Same(source, click.ASourceGet());
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndTheFirstStaysTheInstance()
    {
        var first = CreateManager();

        var second = AudioManager.Create(SoundBank.Default);
        // Gives the second manager the frame in which its music would start if it were still
        // alive.
        Runtime.Step(Frame);

        Assert.Same(first, AudioManager._Instance);
        Assert.True(second.IsDestroyed);
        Assert.Single(Device.Played, p => p.Clip.Name == "music");
    }
}
