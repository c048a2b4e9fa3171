using Zorvik.Engine.Time;

namespace Zorvik.Engine.Audio;

/// <summary>The runtime's audio: the backend in use, the listener volume and the plays waiting for their delay.</summary>
/// <remarks>
/// Sound runs on real time: the time scale neither slows playing voices nor stretches delays.
/// </remarks>
public sealed class AudioSystem
{
    readonly GameClock clock;
    readonly HashSet<AudioClip> loaded = [];
    readonly List<AudioSource> waiting = [];
    IAudioBackend backend;
    float listenerVolume = 1f;
    bool anyVoiceStarted;

    internal AudioSystem(GameClock clock)
    {
        this.clock = clock;
        backend = new HeadlessAudioBackend(clock);
    }

    /// <summary>The device; headless until the host sets its own, which it must do before the first sound.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            if (anyVoiceStarted) throw new InvalidOperationException("The audio backend is chosen before the first sound plays.");
            backend = value;
            loaded.Clear();
            backend.SetMasterVolume(listenerVolume);
        }
    }

    /// <summary>Overall volume of everything heard, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = AudioChecks.Volume(value, nameof(value));
            backend.SetMasterVolume(listenerVolume);
        }
    }

    internal double Now => clock.UnscaledTime;

    internal int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (loaded.Add(clip)) backend.Load(clip);
        anyVoiceStarted = true;
        return backend.Play(clip, volume, pitch, loop);
    }

    internal void Change(int voice, float volume, float pitch) => backend.SetVoice(voice, volume, pitch);
    internal void Stop(int voice) => backend.Stop(voice);
    internal bool IsPlaying(int voice) => backend.IsPlaying(voice);

    /// <summary>Keeps the source until its delayed play is due.</summary>
    internal void Wait(AudioSource source)
    {
        if (!waiting.Contains(source)) waiting.Add(source);
    }

    /// <summary>Starts the delayed plays that are due, then lets the device do its frame's work.</summary>
    internal void Update()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].StartIfDue(Now)) waiting.RemoveAt(i);
        backend.Update();
    }
}
