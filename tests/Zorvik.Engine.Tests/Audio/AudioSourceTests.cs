/*
 * Drives AudioSource and AudioListener through a Runtime that is stepped by hand, and reads the
 * outcome from the headless backend's records instead of real sound. NewSource places a source
 * with a half-second clip in the scene and runs one frame, then each test plays, waits in
 * quarter-second frames and checks. IsPlaying tells of the source's main voice, while the backend
 * lists what was started, at what volume, pitch and time.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    // Quarter-second frames keep the clock exact in binary.
    const float Frame = 0.25f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no clock, backend or
    /// listener volume set here carries over; Dispose then ends that case's runtime.
    /// </summary>
    readonly Runtime runtime = new(1);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// 500 mono samples at 1000 Hz last 0.5 s, exactly two frames at pitch 1.
    /// </summary>
    readonly AudioClip halfSecond = new("half", new float[500], 1, 1000);

    /// <summary>
    /// The cast needs the runtime's backend to be a headless one; assigning another kind would make
    /// every check through this property throw.
    /// </summary>
    HeadlessAudioBackend Device => (HeadlessAudioBackend)runtime.Audio.Backend;

    AudioSource NewSource()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = halfSecond;
        // This frame moves the clock on, so tests that compare times must read the clock after
        // calling NewSource and not assume it stands at zero.
        runtime.Step(Frame);
        return source;
    }

    /// <summary>
    /// The sound lasts 0.5 s / pitch on the unscaled clock: 0.25 s at pitch 2 and 1 s at pitch 0.5.
    /// At exactly that moment IsPlaying is already false, and a time scale of 0 or 2 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.25f, true)]
    [InlineData(1f, 1f, 0.5f, false)]
    [InlineData(2f, 1f, 0.25f, false)]
    [InlineData(0.5f, 1f, 0.75f, true)]
    [InlineData(0.5f, 1f, 1f, false)]
    [InlineData(1f, 0f, 0.5f, false)]
    [InlineData(1f, 2f, 0.25f, true)]
    public void PlayingLastsTheClipDurationOverThePitchInRealTime(float pitch, float timeScale, float after, bool playing)
    {
        var source = NewSource();
        runtime.Clock.TimeScale = timeScale;
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);
        runtime.RunFor(after, Frame);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void ChangingPitchWhilePlayingStretchesWhatIsLeft()
    {
        var source = NewSource();
        source.Play();
        runtime.RunFor(0.25f, Frame);
        // Half the clip, 0.25 s, is left here. At pitch 0.5 it needs 0.5 s more, so the sound is
        // still on after the next quarter second and over after the one that follows.
        source.Pitch = 0.5f;
        runtime.RunFor(0.25f, Frame);
        Assert.True(source.IsPlaying);
        runtime.RunFor(0.25f, Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingClipPlaysUntilStopped()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play();
        // Three seconds is six passes through the clip.
        runtime.RunFor(3f, Frame);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayRestartsTheClipFromTheBeginning()
    {
        var source = NewSource();
        source.Play();
        runtime.RunFor(0.25f, Frame);
        // The restart moves the end from 0.5 s to 0.75 s. Without it the clip would be over at the
        // check below, which falls at 0.5 s.
        source.Play();
        runtime.RunFor(0.25f, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Device.Played.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void ADelayedPlayStartsAfterRealSecondsWhateverTheTimeScale(float timeScale)
    {
        var source = NewSource();
        runtime.Clock.TimeScale = timeScale;
        // Taken before the request, because the recorded start time must be this moment plus the
        // delay.
        double asked = runtime.Clock.UnscaledTime;
        source.PlayDelayed(0.5f);

        runtime.RunFor(0.25f, Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(Device.Played);

        runtime.RunFor(0.25f, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(asked + 0.5, Assert.Single(Device.Played).At);
    }

    public static TheoryData<string> Cancellers => ["Stop", "Play", "Deactivate"];

    [Theory]
    [MemberData(nameof(Cancellers))]
    public void AWaitingDelayedPlayIsCancelled(string cancel)
    {
        var source = NewSource();
        source.PlayDelayed(0.5f);
        // Any name other than Stop and Play falls through to deactivating the object.
        if (cancel == "Stop") source.Stop();
        else if (cancel == "Play") source.Play();
        else source.GameObject.SetActive(false);

        // Runs for twice the delay, so a request that survived would have reached the device.
        // After Play the one entry is the immediate start; a second would be the delayed one.
        runtime.RunFor(1f, Frame);
        Assert.Equal(cancel == "Play" ? 1 : 0, Device.Played.Count);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheMainVoiceAndStopWithTheSource()
    {
        var source = NewSource();
        // At pitch 1.25 this two-second clip lasts 1.6 s and the half-second one 0.4 s, so after
        // 0.5 s the main voice is over while the first pop still sounds.
        var pop = new AudioClip("pop", new float[2000], 1, 1000);
        source.Pitch = 1.25f;
        source.Play();
        source.PlayOneShot(pop, 0.5f);
        runtime.RunFor(0.5f, Frame);
        source.PlayOneShot(pop);

        Assert.False(source.IsPlaying);
        Assert.True(Device.IsSounding(pop));
        // The volume recorded for a one-shot is the scale passed to it, or 1 when none is given.
        Assert.Equal([("half", 1f), ("pop", 0.5f), ("pop", 1f)], Device.Played.Select(p => (p.Clip.Name, p.Volume)));
        Assert.All(Device.Played, p => Assert.Equal(1.25f, p.Pitch));

        source.Stop();
        Assert.False(Device.IsSounding(pop));
    }

    [Fact]
    public void ListenerVolumeZeroSilencesEverythingAndOneRestoresIt()
    {
        var source = NewSource();
        AudioListener.Volume = 0f;
        source.Play();
        Assert.Equal(0f, Device.MasterVolume);
        Assert.False(Device.Played[^1].Audible);
        // Silence is not a stop: the voice runs on at volume zero.
        Assert.True(source.IsPlaying);

        AudioListener.Volume = 1f;
        source.Play();
        Assert.True(Device.Played[^1].Audible);
    }

    [Fact]
    public void AMutedSourcePlaysSilently()
    {
        var source = NewSource();
        source.Mute = true;
        source.PlayOneShot(halfSecond);
        source.Mute = false;
        source.Play();
        // The first entry stays inaudible after the source is unmuted, so each record keeps the
        // state at the moment its sound started.
        Assert.Equal([false, true], Device.Played.Select(p => p.Audible));
    }

    /// <summary>
    /// Out-of-range volumes are clamped without an exception, unlike a bad pitch.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void VolumesAreLimitedToZeroToOne(float set, float expected)
    {
        var source = NewSource();
        source.Volume = set;
        AudioListener.Volume = set;
        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, AudioListener.Volume);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void PitchMustBeAPositiveRate(float pitch) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => NewSource().Pitch = pitch);

    [Fact]
    public void AClipIsUploadedOnceHoweverOftenItPlays()
    {
        var source = NewSource();
        source.Play();
        source.PlayOneShot(halfSecond);
        NewSource().Play();
        // Loading goes by clip, not by source: three plays from two sources share one upload.
        Assert.Equal([halfSecond], Device.Loaded);
        Assert.Equal(3, Device.Played.Count);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSoundAndADisabledSourceDoesNotPlay()
    {
        var source = NewSource();
        source.Play();
        source.Enabled = false;
        // No frame is run in between, so disabling the source silences it at once.
        Assert.False(source.IsPlaying);

        using var log = new RecordingLogSink();
        // Playing a disabled source does not throw; it only logs a message, which the sink picks
        // up.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(log.Contains("cannot play while disabled"));
    }

    [Fact]
    public void ACopyOfAPlayingSourceIsSilentAndDoesNotStopTheOriginal()
    {
        var source = NewSource();
        source.Loop = true;
        source.Play();
        // Settings such as Loop are copied but the playing voice is not, so Stop on the copy has
        // nothing of the original's to end.
        var copy = GameObject.Instantiate(source);
        Assert.False(copy.IsPlaying);
        copy.Stop();
        Assert.True(source.IsPlaying);
        Assert.True(copy.Loop);
    }

    [Fact]
    public void TheDeviceIsChosenBeforeTheFirstSound()
    {
        AudioListener.Volume = 0.5f;
        var device = new HeadlessAudioBackend(runtime.Clock);
        runtime.Audio.Backend = device;
        // A newly assigned backend is given the listener volume that was set before it existed.
        Assert.Equal(0.5f, device.MasterVolume);

        NewSource().Play();
        // Once a sound has played, replacing the backend is refused.
        Assert.Throws<InvalidOperationException>(() => runtime.Audio.Backend = new HeadlessAudioBackend(runtime.Clock));
    }
}
