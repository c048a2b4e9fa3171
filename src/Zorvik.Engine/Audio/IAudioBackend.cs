namespace Zorvik.Engine.Audio;

/// <summary>The sound device behind the engine's audio: plays voices of uploaded clips.</summary>
/// <remarks>
/// A voice is one playing instance of a clip, named by an id the backend issues and never reuses, so a stale
/// id simply answers "not playing". Volumes are 0 to 1; pitch is the playback rate (2 plays an octave up in
/// half the time). All calls come from the main thread.
/// </remarks>
public interface IAudioBackend
{
    /// <summary>Uploads a clip; called once for each clip before its first voice.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice of the clip from its beginning and returns its id.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Changes a playing voice's volume and pitch.</summary>
    void SetVoice(int voice, float volume, float pitch);

    /// <summary>Stops the voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    /// <summary>True while the voice sounds: until stopped, and for a clip that does not loop, until its end.</summary>
    bool IsPlaying(int voice);

    /// <summary>Overall volume applied on top of every voice.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Called once a frame, for devices that need feeding or must restart looping voices.</summary>
    void Update();
}
