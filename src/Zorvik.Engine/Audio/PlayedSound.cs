namespace Zorvik.Engine.Audio;

/// <summary>One voice started on the headless backend: which clip, when (unscaled seconds), how loud, how high.</summary>
public readonly record struct PlayedSound(AudioClip Clip, double At, float Volume, float Pitch, bool Loop, float MasterVolume)
{
    /// <summary>Could be heard when it started: neither the voice nor the master volume was 0.</summary>
    public bool Audible => Volume * MasterVolume > 0f;
}
