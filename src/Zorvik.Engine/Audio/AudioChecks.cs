namespace Zorvik.Engine.Audio;

/// <summary>Checks of volume and pitch values handed to the audio.</summary>
static class AudioChecks
{
    /// <summary>The volume limited to 0..1; not-a-number is refused.</summary>
    public static float Volume(float volume, string name) =>
        float.IsNaN(volume) ? throw new ArgumentOutOfRangeException(name) : Math.Clamp(volume, 0f, 1f);

    /// <summary>A playback rate: positive and finite.</summary>
    public static float Pitch(float pitch, string name) =>
        pitch > 0f && float.IsFinite(pitch) ? pitch : throw new ArgumentOutOfRangeException(name, "Pitch is a positive playback rate.");
}
