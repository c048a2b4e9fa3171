using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The sounds of objects on the plate and of the boxes that take them in.</summary>
static class PlayfieldSounds
{
    /// <summary>A bubble popping: a quick upward sine blip, short enough to follow a stream of objects.</summary>
    public static AudioClip Pop(ClipSynth s) =>
        s.Sweep(Waveform.Sine, 380f, 1100f, 0.07f).Shape(Envelope.Percussive(0.002f, 0.03f)).Decay(0.03f)
            .Gain(0.45f).ToClip("pop");

    /// <summary>A rising major arpeggio on bells.</summary>
    public static AudioClip Chime(ClipSynth s) =>
        Voices.Arpeggio(s, 0.055f, ["C6", "E6", "G6"], hz => Voices.Bell(s, hz, 0.45f, 0.12f).Gain(0.3f))
            .ToClip("chime");

    /// <summary>
    /// A low, soft buzz: two detuned triangles beating a dozen times a second, sinking a little, with a reedy
    /// square an octave up that carries it on speakers too small for its low notes.
    /// </summary>
    public static AudioClip Buzz(ClipSynth s)
    {
        var low = s.Sweep(Waveform.Triangle, 155f, 135f, 0.32f).Mix(s.Sweep(Waveform.Triangle, 167f, 146f, 0.32f)).LowPass(800f);
        var reed = s.Sweep(Waveform.Square, 310f, 270f, 0.32f).LowPass(1800f).LowPass(2400f).Gain(0.6f);
        return low.Mix(reed).Shape(new Envelope(0.012f, 0f, 1f, 0.1f)).Gain(0.28f).ToClip("buzz");
    }

    /// <summary>Two soft low mallet tocks, the second lower: "not that one", quiet enough to repeat.</summary>
    public static AudioClip NoTick(ClipSynth s) =>
        Voices.Mallet(s, Notes.Hz("E4"), 0.07f, 0.015f).Gain(0.6f)
            .Mix(Voices.Mallet(s, Notes.Hz("C4"), 0.08f, 0.018f).Gain(0.5f), 0.09f).ToClip("no tick");

    /// <summary>A lid thudding shut under a strummed bright chord.</summary>
    public static AudioClip BoxClose(ClipSynth s)
    {
        var thud = s.Sweep(Waveform.Sine, 220f, 110f, 0.12f).Shape(Envelope.Percussive(0.002f, 0.04f)).Decay(0.03f).Gain(0.6f);
        var chord = Voices.Arpeggio(s, 0.02f, ["C6", "E6", "G6", "C7"], hz => Voices.Bell(s, hz, 0.7f, 0.15f).Gain(0.2f));
        return thud.Mix(chord, 0.03f).ToClip("box close");
    }

    /// <summary>Air swelling past: noise whose filter opens as it rises and falls away.</summary>
    public static AudioClip Whoosh(ClipSynth s) =>
        s.Noise(0.45f).LowPass(250f, 2800f).LowPass(4000f).Shape(new Envelope(0.2f, 0f, 1f, 0.25f)).Gain(1.1f)
            .ToClip("whoosh");
}
