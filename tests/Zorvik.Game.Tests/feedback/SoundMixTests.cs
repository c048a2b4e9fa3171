using Zorvik.Engine.Audio;

namespace Zorvik.Game.Tests;

/// <summary>The game's slots heard through the engine's mixer, as the headless backend records it.</summary>
public sealed class SoundMixTests : GameTest
{
    const float Frame = 0.01f;
    const int Rate = 44100;

    /// <summary>The slots as the scene builds them, on a backend recording the mix, the music silenced unless asked for.</summary>
    AudioManager Record(MixRecording recording, bool music = false)
    {
        GameMaster.sfx = true;
        Runtime.Audio.Backend = new HeadlessAudioBackend(Runtime.Clock, recording);
        var manager = AudioManager.Create(SoundBank.Default);
        manager.bgm.ASourceGet().Mute = !music;
        Runtime.Step(Frame);
        return manager;
    }

    /// <summary>Energy above 12 kHz in the mix of the deliveries, a frame apart, and of the second after them.</summary>
    double HighEnergyOfDeliveries(int deliveries, float pitch)
    {
        var recording = new MixRecording();
        var chime = Record(recording).correctSFX;
        for (int i = 0; i < deliveries; i++)
        {
            chime.PlayWithPitch(pitch, pitch);
            Runtime.Step(Frame);
        }
        Runtime.RunFor(1f, Frame);
        return Spectrum.EnergyAbove(recording.Left, Rate, 12000);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1f)]
    [InlineData(1.2f)]
    public void TenDeliveriesWithinATenthOfASecondClickNoMoreThanOneCleanChime(float pitch)
    {
        double clean = HighEnergyOfDeliveries(1, pitch);
        Restart(1);
        double ten = HighEnergyOfDeliveries(10, pitch);

        Assert.True(ten <= clean * Math.Pow(10, 0.3), $"ten deliveries carry {10 * Math.Log10(ten / clean):F1} dB more above 12 kHz than one");
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 23f)]
    [InlineData(0.3f)]
    public void TheMusicRunsOnAcrossItsSeamWhateverTheFrameRate(float frame)
    {
        var recording = new MixRecording();
        var bgm = Record(recording, music: true).bgm.ASourceGet();
        var music = SoundBank.Default.Music.Samples;
        Runtime.RunFor(2.5f * (float)SoundBank.Default.Music.Duration, frame);

        // The music started with the scene's first frame, heard a limiter's look-ahead later; from there the mix is the loop over and over, at its level.
        var heard = recording.Left.AsSpan((int)Math.Round(Frame * Rate) + new AudioMixer(Rate).LatencyFrames);
        Assert.True(heard.Length > 2 * music.Length);
        for (int i = 0; i < heard.Length; i++)
            if (heard[i] != music[i % music.Length] * bgm.Volume) Assert.Fail($"the mix leaves the loop {i} frames in");
        Assert.True(LongestQuiet(heard) < Rate / 1000, "no run of silence");
    }

    /// <summary>The busiest moment of play: ten deliveries within a tenth of a second, a box closing, the music under them.</summary>
    float[] WorstCase()
    {
        var recording = new MixRecording();
        var sounds = Record(recording, music: true);
        Runtime.RunFor(1f, Frame);
        for (int i = 0; i < 10; i++)
        {
            sounds.correctSFX.PlayWithPitch(0.8f, 1.2f);
            if (i == 9) sounds.boxCompleteSFX.Play();
            Runtime.Step(Frame);
        }
        Runtime.RunFor(1.5f, Frame);
        return recording.Samples;
    }

    [Fact]
    public void TheLimiterHoldsTheBusiestMomentUnderOneDecibelBelowFullScale()
    {
        float peak = WorstCase().Max(MathF.Abs);
        Assert.True(peak <= MathF.Pow(10f, -1f / 20f), $"the mix peaks at {20 * MathF.Log10(peak):F2} dBFS");
    }

    [Fact]
    public void ASoundPlayedAloneIsNotTouchedByTheLimiter()
    {
        var manager = AudioManager.Create(SoundBank.Default);
        foreach (var slot in manager.Slots)
        {
            var source = slot.ASourceGet();
            var clip = source.Clip!.Samples;
            var played = SoundExport.AsPlayed(slot);
            for (int i = 0; i < played.Length / 2; i++)
                if (played[2 * i] != clip[i % clip.Length] * source.Volume && i < clip.Length * (source.Loop ? 2 : 1))
                    Assert.Fail($"{slot.GameObject.Name} differs from its clip at its level {i} frames in");
        }
    }

    /// <summary>The longest run of samples below -80 dBFS.</summary>
    static int LongestQuiet(ReadOnlySpan<float> samples)
    {
        int longest = 0, run = 0;
        foreach (var s in samples) longest = Math.Max(longest, run = MathF.Abs(s) < 1e-4f ? run + 1 : 0);
        return longest;
    }
}
