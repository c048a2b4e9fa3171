using System.Diagnostics.CodeAnalysis;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Audio;

/// <summary>Plays clips from a scene object: one main voice plus any number of overlapping one-shots.</summary>
/// <remarks>
/// Volume, pitch and mute apply at once to what is playing; loop applies from the next play. Delays are real
/// seconds, like the sound itself. Disabling or destroying the source stops it and cancels a delayed play.
/// </remarks>
public sealed class AudioSource : Component
{
    float volume = 1f;
    float pitch = 1f;
    bool mute;
    [DoNotCopy] int? voice;
    [DoNotCopy] double? startAt;
    [DoNotCopy] List<(int Voice, float Scale)>? oneShots;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>0 to 1; values outside are limited.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = AudioChecks.Volume(value, nameof(value));
            Refresh();
        }
    }

    /// <summary>Playback rate: 2 is an octave up and lasts half as long.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = AudioChecks.Pitch(value, nameof(value));
            Refresh();
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Refresh();
        }
    }

    /// <summary>The main voice is sounding; a delayed play counts once it has started, one-shots never.</summary>
    public bool IsPlaying => voice is int v && Runtime.Audio.IsPlaying(v);

    /// <summary>Starts the clip from its beginning, restarting it if it is playing.</summary>
    public void Play()
    {
        startAt = null;
        StopMain();
        if (!CanPlay(Clip)) return;
        voice = Runtime.Audio.Start(Clip, Loudness(1f), pitch, Loop);
    }

    /// <summary>Stops the main voice and starts the clip after the given real seconds.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!(seconds > 0f)) { Play(); return; }
        StopMain();
        if (!CanPlay(Clip)) return;
        startAt = Runtime.Audio.Now + seconds;
        Runtime.Audio.Wait(this);
    }

    /// <summary>Plays a clip once over whatever the source is playing, scaled by the given volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        float scale = AudioChecks.Volume(volumeScale, nameof(volumeScale));
        if (!CanPlay(clip)) return;
        oneShots ??= [];
        oneShots.RemoveAll(s => !Runtime.Audio.IsPlaying(s.Voice));
        oneShots.Add((Runtime.Audio.Start(clip, Loudness(scale), pitch, false), scale));
    }

    /// <summary>Stops the main voice, the one-shots and a waiting delayed play.</summary>
    public void Stop()
    {
        startAt = null;
        StopMain();
        if (oneShots is null) return;
        foreach (var shot in oneShots) Runtime.Audio.Stop(shot.Voice);
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts a delayed play once due; true when nothing is left waiting.</summary>
    internal bool StartIfDue(double now)
    {
        if (startAt is not double at) return true;
        if (now < at) return false;
        Play();
        return true;
    }

    bool CanPlay([NotNullWhen(true)] AudioClip? clip)
    {
        if (clip is null) Log.Warning($"AudioSource on '{GameObject.Name}' has no clip to play.");
        else if (!IsActiveAndEnabled) Log.Warning($"AudioSource on '{GameObject.Name}' cannot play while disabled.");
        else return true;
        return false;
    }

    float Loudness(float scale) => mute ? 0f : volume * scale;

    void StopMain()
    {
        if (voice is int v) Runtime.Audio.Stop(v);
        voice = null;
    }

    void Refresh()
    {
        if (voice is int v) Runtime.Audio.Change(v, Loudness(1f), pitch);
        if (oneShots is null) return;
        foreach (var shot in oneShots) Runtime.Audio.Change(shot.Voice, Loudness(shot.Scale), pitch);
    }
}
