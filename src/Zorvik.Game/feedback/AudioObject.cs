using Zorvik.Engine.Audio;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>One sound slot: a scene object with an audio source and its clip, silent while the player has sound off.</summary>
public sealed class AudioObject : Component
{
    public AudioSource? aSource;

    /// <summary>Plays once by itself when the scene starts (the music).</summary>
    public bool startAtBegining;

    protected override void Start()
    {
        if (startAtBegining) Play();
    }

    /// <summary>Starts the clip from its beginning at pitch 1, restarting it if it is sounding.</summary>
    public void Play()
    {
        if (!GameMaster.sfx) return;
        var source = ASourceGet();
        source.Pitch = 1f;
        source.Play();
    }

    /// <summary>Starts the clip at a random pitch from _min to _max.</summary>
    public void PlayWithPitch(float _min, float _max)
    {
        if (!GameMaster.sfx) return;
        var source = ASourceGet();
        source.Pitch = Runtime.Random.Range(_min, _max);
        source.Play();
    }

    /// <summary>Starts the clip at pitch 1 after _time seconds.</summary>
    public void Play(float _time)
    {
        if (!GameMaster.sfx) return;
        var source = ASourceGet();
        source.Pitch = 1f;
        source.PlayDelayed(_time);
    }

    /// <summary>Starts the clip at pitch 1 unless it is already sounding.</summary>
    public void PlayOnce()
    {
        if (!GameMaster.sfx) return;
        var source = ASourceGet();
        if (source.IsPlaying) return;
        source.Pitch = 1f;
        source.Play();
    }

    /// <summary>The audio source on this object, looked up on first use and kept.</summary>
    public AudioSource ASourceGet() =>
        aSource ??= GetComponent<AudioSource>() ?? throw new InvalidOperationException($"Sound slot '{GameObject.Name}' has no audio source.");
}
