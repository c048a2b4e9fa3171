using Zorvik.Engine.Time;

namespace Zorvik.Engine.Audio;

/// <summary>
/// A backend without a device: the engine's mixer runs on the clock's unscaled time, sample-exact, and every
/// voice started is listed for tests. With a recorder, the mix it makes is handed over as it goes.
/// </summary>
/// <remarks>
/// Before each call the mix is brought up to the clock's time, so a voice starts at the moment it was asked
/// for. Without a recorder nobody hears the mix, so the voices are only moved on, not mixed.
/// </remarks>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    const int blockFrames = 1024;

    readonly GameClock clock;
    readonly IAudioRecorder? recorder;
    readonly AudioMixer mixer = new();
    readonly float[] block;
    readonly List<PlayedSound> played = [];
    readonly List<AudioClip> loaded = [];
    long mixed;

    public HeadlessAudioBackend(GameClock clock, IAudioRecorder? recorder = null)
    {
        this.clock = clock;
        this.recorder = recorder;
        block = recorder is null ? [] : new float[blockFrames * AudioMixer.Channels];
        mixed = Due;
    }

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Every clip uploaded, in order.</summary>
    public IReadOnlyList<AudioClip> Loaded => loaded;

    public float MasterVolume => mixer.MasterVolume;

    public void Load(AudioClip clip) => loaded.Add(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        CatchUp();
        played.Add(new PlayedSound(clip, clock.UnscaledTime, volume, pitch, loop, MasterVolume));
        return mixer.Play(clip, volume, pitch, loop);
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        CatchUp();
        mixer.Change(voice, volume, pitch);
    }

    public void Stop(int voice)
    {
        CatchUp();
        mixer.Stop(voice);
    }

    public bool IsPlaying(int voice)
    {
        CatchUp();
        return mixer.IsPlaying(voice);
    }

    /// <summary>Some voice of the clip is playing now.</summary>
    public bool IsSounding(AudioClip clip)
    {
        CatchUp();
        return mixer.IsPlaying(clip);
    }

    public void SetMasterVolume(float volume)
    {
        CatchUp();
        mixer.MasterVolume = volume;
    }

    public void Update() => CatchUp();

    /// <summary>Mixed frames the clock's time asks for.</summary>
    long Due => (long)Math.Round(clock.UnscaledTime * mixer.SampleRate);

    void CatchUp()
    {
        long due = Due;
        if (recorder is null)
        {
            if (due > mixed) mixer.Skip(due - mixed);
            mixed = Math.Max(mixed, due);
            return;
        }
        while (mixed < due)
        {
            var frames = block.AsSpan(0, (int)Math.Min(blockFrames, due - mixed) * AudioMixer.Channels);
            mixer.Render(frames);
            recorder.Write(frames);
            mixed += frames.Length / AudioMixer.Channels;
        }
    }
}
