namespace Zorvik.Game;

/// <summary>The device's vibrator: durations in milliseconds, amplitudes on the device scale 1 to 255.</summary>
/// <remarks>A device without amplitude control renders the durations and does what it can with the rest.</remarks>
public interface IVibrator
{
    /// <summary>One vibration of the given length and strength.</summary>
    void OneShot(long milliseconds, int amplitude);

    /// <summary>
    /// Segments played one after the other, segment i lasting timings[i] at amplitudes[i]; repeat is the
    /// index to loop back to, or -1 to play once. The arrays may be reused by the caller after the call.
    /// </summary>
    void Waveform(long[] timings, int[] amplitudes, int repeat);
}
