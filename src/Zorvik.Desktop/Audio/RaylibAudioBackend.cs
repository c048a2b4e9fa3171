using Raylib_cs;
using Zorvik.Engine;
using Zorvik.Engine.Audio;

namespace Zorvik.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on raylib's sound device. Each voice is an alias of its clip's sound, so
/// voices of one clip overlap with their own volume and pitch; finished aliases are kept for reuse.
/// </summary>
sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed record Voice(AudioClip Clip, Sound Alias, bool Loop);

    readonly Dictionary<AudioClip, Sound> sounds = [];
    readonly Dictionary<AudioClip, Stack<Sound>> spare = [];
    readonly Dictionary<int, Voice> voices = [];
    readonly List<int> finished = [];
    int lastVoice;

    RaylibAudioBackend() { }

    /// <summary>The device's backend, or null (after one warning) when there is no sound device.</summary>
    public static RaylibAudioBackend? Open()
    {
        // raylib's and ALSA's own complaints would drown ours.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No audio device; the game runs silently.");
        return null;
    }

    public unsafe void Load(AudioClip clip)
    {
        if (sounds.ContainsKey(clip)) return;
        // The first field of raylib's wave counts frames, whatever the binding calls it.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = (uint)clip.Channels, Data = samples };
            sounds.Add(clip, Raylib.LoadSoundFromWave(wave));
        }
        spare.Add(clip, new Stack<Sound>());
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Load(clip);
        var alias = spare[clip].TryPop(out var reused) ? reused : Raylib.LoadSoundAlias(sounds[clip]);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        voices.Add(++lastVoice, new Voice(clip, alias, loop));
        return lastVoice;
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Alias, volume);
        Raylib.SetSoundPitch(v.Alias, pitch);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        spare[v.Clip].Push(v.Alias);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || Raylib.IsSoundPlaying(v.Alias));

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    /// <summary>Restarts looping voices that reached their end and retires the others.</summary>
    public void Update()
    {
        finished.Clear();
        foreach (var (id, voice) in voices)
        {
            if (Raylib.IsSoundPlaying(voice.Alias)) continue;
            if (voice.Loop) Raylib.PlaySound(voice.Alias);
            else finished.Add(id);
        }
        foreach (var id in finished) Stop(id);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) Raylib.UnloadSoundAlias(voice.Alias);
        foreach (var aliases in spare.Values)
            foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        spare.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
