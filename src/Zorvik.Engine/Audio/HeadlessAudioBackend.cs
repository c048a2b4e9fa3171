using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zorvik.Engine.Time;

namespace Zorvik.Engine.Audio;

/// <summary>
/// A backend without a device: voices last their clip's duration divided by the pitch on the clock's
/// unscaled time, and every voice started is recorded for tests.
/// </summary>
public sealed class HeadlessAudioBackend(GameClock clock) : IAudioBackend
{
    // Kept by value in the table, so that starting a sound allocates nothing once the table has room.
    struct Voice(AudioClip clip, bool loop, float pitch, double now)
    {
        public readonly AudioClip Clip = clip;
        public readonly bool Loop = loop;
        public float Pitch = pitch;
        /// <summary>Clip seconds played up to <see cref="Since"/>.</summary>
        public double Played;
        public double Since = now;

        public readonly double PositionAt(double now) => Played + (now - Since) * Pitch;
    }

    readonly Dictionary<int, Voice> voices = [];
    readonly List<PlayedSound> played = [];
    readonly List<AudioClip> loaded = [];
    int lastVoice;

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Every clip uploaded, in order.</summary>
    public IReadOnlyList<AudioClip> Loaded => loaded;

    public float MasterVolume { get; private set; } = 1f;

    public void Load(AudioClip clip) => loaded.Add(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        voices[++lastVoice] = new Voice(clip, loop, pitch, clock.UnscaledTime);
        played.Add(new PlayedSound(clip, clock.UnscaledTime, volume, pitch, loop, MasterVolume));
        return lastVoice;
    }

    public void SetVoice(int voice, float volume, float pitch)
    {
        ref var v = ref CollectionsMarshal.GetValueRefOrNullRef(voices, voice);
        if (Unsafe.IsNullRef(ref v)) return;
        double now = clock.UnscaledTime;
        v.Played = v.PositionAt(now);
        v.Since = now;
        v.Pitch = pitch;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || v.PositionAt(clock.UnscaledTime) < v.Clip.Duration);

    /// <summary>Some voice of the clip is playing now.</summary>
    public bool IsSounding(AudioClip clip)
    {
        foreach (var (id, v) in voices)
            if (v.Clip == clip && IsPlaying(id)) return true;
        return false;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <summary>Forgets finished voices.</summary>
    public void Update()
    {
        foreach (var id in voices.Keys)
            if (!IsPlaying(id)) voices.Remove(id);
    }
}
