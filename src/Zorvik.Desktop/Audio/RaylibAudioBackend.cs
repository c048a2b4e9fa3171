using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvik.Engine;
using Zorvik.Engine.Audio;

namespace Zorvik.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on raylib's sound device as one audio stream, filled from raylib's audio thread,
/// so raylib itself mixes nothing and a slow frame never leaves a gap in the sound.
/// </summary>
sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The mix the device's thread asks for; raylib's stream callback takes no state of its own.</summary>
    static AudioMixer? heard;

    /// <summary>
    /// What raylib (5.5, under Raylib-cs 7.0.2) multiplies each channel of a centred stream by: its pan law,
    /// 0.5 p (3 - p²) at p = 1/2. The stream is filled that much louder (its float frames may pass 1; raylib
    /// refuses a stream volume above 1), so the device hears the engine's mix, limiter and all, at its own
    /// level; the device test fails if raylib changes its law.
    /// </summary>
    const float centrePanLevel = 0.6875f;

    readonly AudioMixer mixer = new();
    readonly AudioStream stream;

    RaylibAudioBackend()
    {
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, AudioMixer.Channels);
        heard = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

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

    /// <summary>The mixer reads the clips' own samples; there is nothing to upload.</summary>
    public void Load(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, bool loop) => mixer.Play(clip, volume, pitch, loop);

    public void SetVoice(int voice, float volume, float pitch) => mixer.Change(voice, volume, pitch);

    public void Stop(int voice) => mixer.Stop(voice);

    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    public void SetMasterVolume(float volume) => mixer.MasterVolume = volume;

    /// <summary>The device's thread keeps the stream fed; the frame loop has nothing to do.</summary>
    public void Update() { }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        heard = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        try
        {
            if (heard is not { } mixer)
            {
                output.Clear();
                return;
            }
            mixer.Render(output);
            foreach (ref var sample in output) sample /= centrePanLevel;
        }
        catch (Exception)
        {
            // An exception must not cross into the device's native thread; a moment of silence is the lesser fault.
            output.Clear();
        }
    }
}
