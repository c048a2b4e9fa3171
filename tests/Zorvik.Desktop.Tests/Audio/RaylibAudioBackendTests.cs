using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvik.Desktop.Audio;
using Zorvik.Engine.Audio;

namespace Zorvik.Desktop.Tests;

/// <summary>The desktop's sound through raylib and ALSA to ALSA's null device, which takes the sound like a card and plays it nowhere.</summary>
[Collection(WindowCollection.Name)]
public sealed unsafe partial class RaylibAudioBackendTests : IDisposable
{
    static long framesHeard;
    static float loudestHeard;

    readonly string alsaConfig = Path.GetTempFileName();

    public RaylibAudioBackendTests()
    {
        // ALSA reads its configuration in native code, so the variable goes into the C library's environment.
        File.WriteAllText(alsaConfig, "pcm.!default { type null }\n");
        Assert.Equal(0, setenv("ALSA_CONFIG_PATH", alsaConfig, 1));
    }

    public void Dispose() => File.Delete(alsaConfig);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [Fact]
    public void TheDeviceHearsTheEnginesMixAsOneStream()
    {
        using var device = RaylibAudioBackend.Open();
        Assert.NotNull(device);
        (framesHeard, loudestHeard) = (0, 0f);
        Raylib.AttachAudioMixedProcessor(&Listen);
        try
        {
            // A steady half-scale tone, looping: the device hears it at its level, raylib's pan law undone.
            float[] tone = [.. Enumerable.Range(0, 44100).Select(static i => 0.5f * MathF.Sin(2 * MathF.PI * 441 * i / 44100f))];
            int voice = device.Play(new AudioClip("tone", tone, 1, 44100), 1f, 1f, loop: true);
            // The null device takes frames as fast as they come, its first ones silent while the stream starts.
            WaitForFrames(10 * 44100);

            Assert.True(device.IsPlaying(voice));
            Assert.InRange(Volatile.Read(ref loudestHeard), 0.49f, 0.51f);
        }
        finally
        {
            Raylib.DetachAudioMixedProcessor(&Listen);
        }
    }

    /// <summary>Waits until the device has taken the frames; the time limit only keeps a broken device from hanging the run.</summary>
    static void WaitForFrames(long frames)
    {
        var waited = Stopwatch.StartNew();
        while (Interlocked.Read(ref framesHeard) < frames && waited.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(10);
        Assert.True(Interlocked.Read(ref framesHeard) >= frames, $"the device took {framesHeard} frames");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Listen(void* buffer, uint frames)
    {
        // raylib mixes in 32-bit float stereo.
        var samples = new ReadOnlySpan<float>(buffer, (int)frames * 2);
        float loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest > loudestHeard) loudestHeard = loudest;
        Interlocked.Add(ref framesHeard, frames);
    }
}
