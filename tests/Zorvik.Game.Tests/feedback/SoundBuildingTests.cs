/*
 * Checks that note names give their frequencies in hertz, and that a loop track wraps a tone that
 * runs past its end.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Game.Tests;

public sealed class SoundBuildingTests
{
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.63)]
    [InlineData("F#5", 739.99)]
    [InlineData("Eb4", 311.13)]
    [InlineData("B2", 123.47)]
    [InlineData("C7", 2093.0)]
    public void NoteNamesAreEqualTemperedFrequencies(string note, double hz) => Assert.Equal(hz, Notes.Hz(note), 0.01);

    [Fact]
    public void WhatRingsPastTheEndOfALoopComesBackInAtTheStart()
    {
        var synth = new ClipSynth(1000);
        var tone = synth.Tone(Waveform.Sine, 10f, 0.5f);
        var track = new LoopTrack(1000, 1f);

        // At 1000 samples a second the tone has 500 samples and starts at 750: 250 fit before the
        // end, the other 250 land at 0 to 249, and the middle stays silent.
        track.Add(tone, 0.75f);
        var loop = track.ToClip("loop").Samples;

        Assert.Equal(1000, loop.Length);
        Assert.Equal(tone.Samples[..250].ToArray(), loop[750..].ToArray());
        Assert.Equal(tone.Samples[250..].ToArray(), loop[..250].ToArray());
        Assert.All(loop[250..750].ToArray(), s => Assert.Equal(0f, s));
    }
}
