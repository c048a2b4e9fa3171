using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>The sound of the interface's buttons and switches.</summary>
static class InterfaceSounds
{
    /// <summary>A short wooden tock.</summary>
    public static AudioClip Click(ClipSynth s) =>
        Voices.Mallet(s, Notes.Hz("G5"), 0.06f, 0.012f).Gain(0.5f).ToClip("click");
}
