using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The sounds of getting something: money, a power-up, a bonus.</summary>
static class RewardSounds
{
    /// <summary>Two coins, each a quick pair of bell notes a fourth apart.</summary>
    public static AudioClip Coins(ClipSynth s) =>
        Coin(s, "B5", "E6").Mix(Coin(s, "E6", "A6").Gain(0.7f), 0.11f).ToClip("coins");

    /// <summary>A rising glide that bursts into a sparkle of bells.</summary>
    public static AudioClip PowerUp(ClipSynth s)
    {
        var rise = s.Sweep(Waveform.Sine, 300f, 1200f, 0.4f).Shape(new Envelope(0.02f, 0f, 1f, 0.1f)).Gain(0.25f);
        var sparkle = Voices.Arpeggio(s, 0.06f, ["C6", "E6", "G6", "C7"], hz => Voices.Bell(s, hz, 0.4f, 0.1f).Gain(0.18f));
        return rise.Mix(sparkle, 0.18f).ToClip("power-up");
    }

    /// <summary>A bright little tune on mallets, ending on a ringing octave.</summary>
    public static AudioClip BonusJingle(ClipSynth s)
    {
        var run = Voices.Arpeggio(s, 0.085f, ["G5", "C6", "E6", "G6", "E6"], hz => Voices.Mallet(s, hz, 0.2f, 0.08f).Gain(0.3f));
        var ending = Voices.Chord(s, ["G6", "C7"], hz => Voices.Bell(s, hz, 0.5f, 0.15f).Gain(0.2f));
        return run.Mix(ending, 0.43f).ToClip("bonus jingle");
    }

    static Signal Coin(ClipSynth s, string first, string second) =>
        Voices.Bell(s, Notes.Hz(first), 0.07f, 0.05f).Then(Voices.Bell(s, Notes.Hz(second), 0.4f, 0.1f)).Gain(0.35f);
}
