using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The background tune: four bars in C (C, A minor, F, G) on mallets over a soft bass, looping.</summary>
static class BackgroundMusic
{
    /// <summary>Seconds of one beat.</summary>
    const float beat = 0.5f;
    const int beatsPerBar = 4;

    static readonly string[] roots = ["C3", "A2", "F2", "G2"];
    static readonly string[][] chords = [["C4", "E4", "G4"], ["A3", "C4", "E4"], ["F3", "A3", "C4"], ["G3", "B3", "D4"]];

    /// <summary>Start and length in beats of each melody note.</summary>
    static readonly (float At, string Note, float Beats)[] melody =
    [
        (0, "E5", 1), (1, "G5", 1), (2, "C6", 1.5f), (3.5f, "A5", 0.5f),
        (4, "C6", 1), (5, "A5", 1), (6, "E5", 1.5f), (7.5f, "G5", 0.5f),
        (8, "A5", 1), (9, "C6", 1), (10, "C6", 0.5f), (10.5f, "D6", 0.5f), (11, "C6", 1),
        (12, "D6", 1), (13, "B5", 0.5f), (13.5f, "A5", 0.5f), (14, "G5", 2),
    ];

    public static AudioClip Loop(ClipSynth s)
    {
        var track = new LoopTrack(s.SampleRate, roots.Length * beatsPerBar * beat);
        for (int bar = 0; bar < roots.Length; bar++)
        {
            float start = bar * beatsPerBar * beat;
            var bass = Bass(s, Notes.Hz(roots[bar]));
            track.Add(bass, start);
            track.Add(bass, start + 2 * beat);
            var chord = Voices.Chord(s, chords[bar], hz => Voices.Mallet(s, hz, 0.3f, 0.08f).Gain(0.045f));
            track.Add(chord, start + beat);
            track.Add(chord, start + 3 * beat);
        }
        var shaker = Voices.HighPass(s.Noise(0.04f), 5000f).Decay(0.01f).Gain(0.035f);
        for (int eighth = 0; eighth < roots.Length * beatsPerBar; eighth++) track.Add(shaker, (eighth + 0.5f) * beat);
        foreach (var (at, note, beats) in melody)
            track.Add(Voices.Mallet(s, Notes.Hz(note), beats * beat + 0.25f, 0.22f).Gain(0.15f), at * beat);
        return track.ToClip("music");
    }

    /// <summary>A round, plucked bass note: a sine with a little of its octave.</summary>
    static Signal Bass(ClipSynth s, float hz) =>
        s.Tone(Waveform.Sine, hz, 0.95f).Mix(s.Tone(Waveform.Sine, 2f * hz, 0.95f).Gain(0.25f))
            .Shape(Envelope.Percussive(0.01f, 0.1f)).Decay(0.4f).Gain(0.2f);
}
