using Zorvik.Engine;
using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The bomb's fizzing fuse and its blast.</summary>
static class BombSounds
{
    /// <summary>How long the fuse fizzes before the bomb starts pulling.</summary>
    const float fuseSeconds = 3f;

    /// <summary>A soft high hiss sprinkled with crackles, for the length of the fuse.</summary>
    public static AudioClip FuseSparkle(ClipSynth s)
    {
        var hiss = Voices.HighPass(s.Noise(fuseSeconds), 2500f).LowPass(9000f)
            .Shape(new Envelope(0.05f, 0f, 1f, 0.4f)).Gain(0.15f);
        var places = new Rng(7);
        for (int i = 0; i < 90; i++)
        {
            var crackle = Voices.HighPass(s.Noise(places.Range(0.004f, 0.01f)), 1500f).LowPass(7000f).Decay(0.002f).Gain(places.Range(0.1f, 0.3f));
            hiss = hiss.Mix(crackle, places.Range(0.05f, fuseSeconds - 0.45f));
        }
        return hiss.ToClip("fuse sparkle");
    }

    /// <summary>A deep thump under a roar of noise that darkens as it dies, opened by a sharp crack that small speakers can give.</summary>
    public static AudioClip Explosion(ClipSynth s)
    {
        var roar = s.Noise(1.2f).LowPass(3000f, 120f).LowPass(5000f).Shape(Envelope.Percussive(0.003f, 0.3f)).Decay(0.25f);
        var thump = s.Sweep(Waveform.Sine, 110f, 38f, 0.6f).Shape(Envelope.Percussive(0.003f, 0.2f)).Decay(0.15f);
        var crack = Voices.HighPass(s.Noise(0.5f), 400f).LowPass(4000f).Shape(Envelope.Percussive(0.002f, 0.2f)).Decay(0.1f);
        return roar.Gain(0.4f).Mix(thump.Gain(0.36f)).Mix(crack.Gain(0.6f)).ToClip("explosion");
    }
}
