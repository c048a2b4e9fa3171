using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The instruments the game's sounds are played on; each note starts and ends in silence.</summary>
static class Voices
{
    /// <summary>A struck bell: a sine with two soft overtones that die away faster than the note.</summary>
    public static Signal Bell(ClipSynth s, float hz, float seconds, float halfLife) =>
        s.Tone(Waveform.Sine, hz, seconds).Decay(halfLife)
            .Mix(s.Tone(Waveform.Sine, 2f * hz, seconds).Decay(halfLife / 2f).Gain(0.3f))
            .Mix(s.Tone(Waveform.Sine, 3f * hz, seconds).Decay(halfLife / 3f).Gain(0.1f))
            .Shape(Envelope.Percussive(0.003f, 0.02f));

    /// <summary>A wooden bar under a soft mallet: a sine with the quick, high knock of its fourth partial.</summary>
    public static Signal Mallet(ClipSynth s, float hz, float seconds, float halfLife) =>
        s.Tone(Waveform.Sine, hz, seconds).Decay(halfLife)
            .Mix(s.Tone(Waveform.Sine, 4f * hz, seconds).Decay(0.015f).Gain(0.2f))
            .Shape(Envelope.Percussive(0.002f, 0.03f));

    /// <summary>A round horn-like tone: a filtered triangle with its octave, swelling in and easing out.</summary>
    public static Signal Horn(ClipSynth s, float hz, float seconds) =>
        s.Tone(Waveform.Triangle, hz, seconds).Mix(s.Tone(Waveform.Sine, 2f * hz, seconds).Gain(0.3f))
            .LowPass(MathF.Min(4f * hz, 3000f))
            .Shape(new Envelope(0.015f, 0.12f, 0.7f, MathF.Min(0.15f, seconds / 2f)));

    /// <summary>Noise with only the part above the given frequency left.</summary>
    public static Signal HighPass(Signal sound, float hz) => sound.Mix(sound.LowPass(hz).Gain(-1f));

    /// <summary>Named notes played on a voice one after another, a step apart, each let ring over the next.</summary>
    public static Signal Arpeggio(ClipSynth s, float step, string[] notes, Func<float, Signal> voice)
    {
        var sound = s.Silence(0f);
        for (int i = 0; i < notes.Length; i++) sound = sound.Mix(voice(Notes.Hz(notes[i])), i * step);
        return sound;
    }

    /// <summary>Named notes struck together on a voice.</summary>
    public static Signal Chord(ClipSynth s, string[] notes, Func<float, Signal> voice) => Arpeggio(s, 0f, notes, voice);
}
