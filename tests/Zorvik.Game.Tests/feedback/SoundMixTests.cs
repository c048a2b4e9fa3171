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

        // The music started with the scene's first frame; from there the mix is the loop over and over, at its level.
        var heard = recording.Left.AsSpan((int)Math.Round(Frame * Rate));
        Assert.True(heard.Length > 2 * music.Length);
        for (int i = 0; i < heard.Length; i++)
            if (heard[i] != music[i % music.Length] * bgm.Volume) Assert.Fail($"the mix leaves the loop {i} frames in");
        Assert.True(LongestQuiet(heard) < Rate / 1000, "no run of silence");
    }

    /// <summary>The longest run of samples below -80 dBFS.</summary>
    static int LongestQuiet(ReadOnlySpan<float> samples)
    {
        int longest = 0, run = 0;
        foreach (var s in samples) longest = Math.Max(longest, run = MathF.Abs(s) < 1e-4f ? run + 1 : 0);
        return longest;
    }
}
