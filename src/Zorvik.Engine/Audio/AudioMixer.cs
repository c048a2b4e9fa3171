namespace Zorvik.Engine.Audio;

/// <summary>
/// Mixes every voice into one stereo stream of float frames: each voice's level and pitch, fades instead of
/// hard stops, loops that run on without a seam, the master volume on top and a safety limiter last.
/// </summary>
/// <remarks>
/// Thread-safe: a device's audio thread renders while the main thread starts, changes and stops voices.
/// Ids are issued once and never reused, so a stale id simply answers "not playing".
/// </remarks>
public sealed class AudioMixer(int sampleRate = AudioMixer.DefaultSampleRate)
{
    /// <summary>The rate the game's sounds are made at and mixed at.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Frames are interleaved left and right.</summary>
    public const int Channels = 2;

    /// <summary>How long a stopped voice fades out, and how long a change of level or of the master volume takes.</summary>
    /// <remarks>Short enough to feel immediate, long enough that the cut makes no click.</remarks>
    public const float FadeSeconds = 0.005f;

    readonly Lock gate = new();
    MixVoice[] voices = new MixVoice[32];
    int count;
    int lastId;
    Ramp master = new(1f);
    readonly Limiter limiter = new(sampleRate);

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    /// <summary>Frames a sound is heard later than it is mixed: the safety limiter's look-ahead.</summary>
    public int LatencyFrames => limiter.LatencyFrames;

    int FadeFrames => Math.Max(1, (int)MathF.Round(FadeSeconds * SampleRate));

    /// <summary>Overall volume on top of every voice, 0 to 1; a change fades in over <see cref="FadeSeconds"/>.</summary>
    public float MasterVolume
    {
        get
        {
            lock (gate) return (float)master.Target;
        }
        set
        {
            float volume = AudioChecks.Volume(value, nameof(value));
            lock (gate) master.To(volume, FadeFrames);
        }
    }

    /// <summary>Voices being mixed, fading tails included.</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate) return count;
        }
    }

    /// <summary>Starts a voice of the clip from its beginning and returns its id.</summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        float level = AudioChecks.Volume(volume, nameof(volume));
        double step = AudioChecks.Pitch(pitch, nameof(pitch)) * clip.SampleRate / (double)SampleRate;
        lock (gate)
        {
            if (count == voices.Length) Array.Resize(ref voices, count * 2);
            voices[count++] = new MixVoice(++lastId, clip, level, step, loop);
            return lastId;
        }
    }

    /// <summary>Changes a voice's volume and pitch, each over <see cref="FadeSeconds"/>.</summary>
    public void Change(int voice, float volume, float pitch)
    {
        float level = AudioChecks.Volume(volume, nameof(volume));
        float rate = AudioChecks.Pitch(pitch, nameof(pitch));
        lock (gate)
        {
            int i = IndexOf(voice);
            if (i < 0) return;
            voices[i].RampTo(level, FadeFrames);
            voices[i].GlideTo(rate * voices[i].Clip.SampleRate / (double)SampleRate, FadeFrames);
        }
    }

    /// <summary>Stops the voice: it fades out over <see cref="FadeSeconds"/> and answers "not playing" at once.</summary>
    public void Stop(int voice)
    {
        lock (gate)
        {
            int i = IndexOf(voice);
            if (i < 0) return;
            voices[i].Id = 0;
            voices[i].RampTo(0f, FadeFrames);
        }
    }

    /// <summary>True from the start until the voice is stopped, or for a clip that does not loop, until its end.</summary>
    public bool IsPlaying(int voice)
    {
        lock (gate)
        {
            int i = IndexOf(voice);
            return i >= 0 && !voices[i].Ended;
        }
    }

    /// <summary>Some voice of the clip is playing (not merely fading out).</summary>
    public bool IsPlaying(AudioClip clip)
    {
        lock (gate)
        {
            for (int i = 0; i < count; i++)
                if (voices[i].Clip == clip && !voices[i].Stopped && !voices[i].Ended) return true;
            return false;
        }
    }

    /// <summary>
    /// The clip as a mixer of the given rate plays it alone at the volume and pitch 1: once, to its end, or
    /// looping the given number of times round; from the clip's first frame, the limiter's delay taken out.
    /// </summary>
    public static float[] Alone(AudioClip clip, float volume, int? loops = null, int sampleRate = DefaultSampleRate)
    {
        var mixer = new AudioMixer(sampleRate);
        mixer.Play(clip, volume, 1f, loops is not null);
        var heard = new List<float>();
        var block = new float[1024 * Channels];
        void Mix(long frames)
        {
            for (; frames > 0; frames -= block.Length / Channels)
            {
                var part = block.AsSpan(0, (int)Math.Min(frames, block.Length / Channels) * Channels);
                mixer.Render(part);
                heard.AddRange(part);
            }
        }
        if (loops is int times) Mix((long)Math.Round(clip.FrameCount * (double)sampleRate / clip.SampleRate * times));
        else
            while (mixer.VoiceCount > 0) Mix(block.Length / Channels);
        Mix(mixer.LatencyFrames);
        return [.. heard.Skip(mixer.LatencyFrames * Channels)];
    }

    /// <summary>Mixes the next frames into the interleaved output, which it overwrites.</summary>
    public void Render(Span<float> output)
    {
        if (output.Length % Channels != 0) throw new ArgumentException("The output holds whole stereo frames.", nameof(output));
        output.Clear();
        lock (gate)
        {
            for (int i = count - 1; i >= 0; i--)
                if (!voices[i].MixInto(output)) Remove(i);
            ApplyMaster(output);
            limiter.Process(output);
        }
    }

    /// <summary>Moves every voice on by the given frames without mixing them, for a device that nobody hears.</summary>
    public void Skip(long frames)
    {
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        lock (gate)
        {
            for (int i = count - 1; i >= 0; i--)
                if (!voices[i].Skip(frames)) Remove(i);
            master.Skip(frames);
        }
    }

    void ApplyMaster(Span<float> output)
    {
        for (int f = 0; f < output.Length; f += Channels)
        {
            float level = (float)master.Next();
            output[f] *= level;
            output[f + 1] *= level;
        }
    }

    int IndexOf(int voice)
    {
        if (voice <= 0) return -1;
        for (int i = 0; i < count; i++)
            if (voices[i].Id == voice) return i;
        return -1;
    }

    void Remove(int i)
    {
        voices[i] = voices[--count];
        voices[count] = default;
    }
}
