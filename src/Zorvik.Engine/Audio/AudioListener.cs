namespace Zorvik.Engine.Audio;

/// <summary>The ears of the running game: one overall volume for every sound.</summary>
public static class AudioListener
{
    /// <summary>Overall volume, 0 (silent) to 1; set at once on everything playing.</summary>
    public static float Volume
    {
        get => Runtime.Current.Audio.ListenerVolume;
        set => Runtime.Current.Audio.ListenerVolume = value;
    }
}
