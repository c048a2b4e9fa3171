using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The sounds that end a level: won or failed.</summary>
static class LevelSounds
{
    /// <summary>Three quick horn notes up a major triad into a held chord with a bell on top.</summary>
    public static AudioClip Fanfare(ClipSynth s)
    {
        var pickup = Voices.Arpeggio(s, 0.11f, ["G4", "C5", "E5"], hz => Voices.Horn(s, hz, 0.16f).Gain(0.3f));
        var chord = Voices.Chord(s, ["C5", "E5", "G5", "C6"], hz => Voices.Horn(s, hz, 0.9f).Gain(0.2f));
        var top = Voices.Bell(s, Notes.Hz("C7"), 0.8f, 0.2f).Gain(0.12f);
        return pickup.Mix(chord.Mix(top), 0.33f).ToClip("fanfare");
    }

    /// <summary>A gentle fall down a minor triad, the last note sagging a little as it fades.</summary>
    public static AudioClip FailureSting(ClipSynth s)
    {
        var fall = Voices.Arpeggio(s, 0.2f, ["G4", "Eb4"], hz => Voices.Horn(s, hz, 0.22f).Gain(0.45f));
        var last = s.Sweep(Waveform.Triangle, Notes.Hz("C4"), Notes.Hz("B3"), 0.6f).LowPass(900f)
            .Shape(new Envelope(0.015f, 0.2f, 0.6f, 0.35f)).Gain(0.45f);
        return fall.Mix(last, 0.4f).ToClip("failure sting");
    }
}
